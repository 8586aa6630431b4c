namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    private bool finishShown;
    private bool isGreen;
    private int encourageCount;

    public bool FinishShown => finishShown;

    /// <summary>The finish button says the open wardrobe group is full.</summary>
    public bool FinishIsGreen => isGreen;

    public int EncourageCount => encourageCount;

    public void ShowFinish(bool value, Action? callBack = null)
    {
        finishShown = value;
        callBack?.Invoke();
    }

    public void ChangeFinishState(bool green) => isGreen = green;

    public void ShowEncourage() => encourageCount++;
}
