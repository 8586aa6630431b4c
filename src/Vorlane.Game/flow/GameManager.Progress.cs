namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    private float progress;
    private bool showProgressbar;
    private bool finishShown;
    private bool isGreen;
    private int encourageCount;

    /// <summary>The weight of the items standing in wardrobes.</summary>
    public float Progress => progress;

    public bool ProgressBarShown => showProgressbar;

    public bool FinishShown => finishShown;

    /// <summary>The finish button says the open wardrobe group is full.</summary>
    public bool FinishIsGreen => isGreen;

    public int EncourageCount => encourageCount;

    public void ChangeProgress(float value) => progress += value;

    public void ShowProgressBar() => showProgressbar = true;

    public void ShowFinish(bool value, Action? callBack = null)
    {
        finishShown = value;
        callBack?.Invoke();
    }

    public void ChangeFinishState(bool green) => isGreen = green;

    public void ShowEncourage() => encourageCount++;
}
