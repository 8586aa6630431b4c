using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow;

// The progress bar's names on the manager, and what its marks mean in a wardrobe level.
public sealed partial class GameManager : IProgressOwner
{
    public const float Star1Height = ProgressBar.DefaultStar1Height;
    public const float Star2Height = ProgressBar.DefaultStar2Height;
    public const float Star3Height = ProgressBar.DefaultStar3Height;
    public const float CompleteHeight = 0.75f;

    /// <summary>Height of the bar in UI units.</summary>
    public const float BarHeight = ProgressBar.BarHeight;

    /// <summary>Where the bar stands on the left edge once slid in.</summary>
    public const float BarShownX = ProgressBar.ShownX;

    /// <summary>Padding of the bar's mask (left, bottom, right, top); the top padding hides the unfilled part.</summary>
    public Vector4 padding => progressBar.Padding;

    /// <summary>Rest position of the bar's arrow.</summary>
    public Vector3 arrowPos => progressBar.ArrowPos;

    public ProgressBar Bar => progressBar;

    /// <summary>The level's total item weight.</summary>
    public float Total => progressBar.Total;

    /// <summary>The weight of the items standing in wardrobes.</summary>
    public float Progress => progressBar.Progress;

    public bool ProgressBarShown => progressBar.Requested;

    public bool StarLit(int star) => progressBar.StarLit(star);

    public void InitProgress() => progressBar.Init(levelController?.basketController?.Init() ?? 0f);

    /// <summary>The share of the level's weight placed so far; 0 before the level is built.</summary>
    public float GetPercentProgress() => progressBar.Rate;

    public void ChangeProgress(float value) => progressBar.Change(value);

    public void ShowProgressBar() => progressBar.RequestSlideIn();

    /// <summary>Shows a change of progress of <paramref name="value"/> that has already been added.</summary>
    public void UpdateProgressBar(float value) => progressBar.Show(value);

    public void SlideProgressBarIn() => progressBar.SlideIn();

    public void HideProgress() => progressBar.Hide();

    void IProgressOwner.OnRateShown(float rate) => ShowComplete(rate >= CompleteHeight);

    void IProgressOwner.OnFirstStar(bool lit)
    {
        if (!lit)
        {
            ShowNext(false);
        }
        else if (!GuidanceRunning)
        {
            ShowNext(true);
        }
    }

    // Guidance fills the first level up to Step10 itself and ends it there.
    void IProgressOwner.OnFilled()
    {
        if (!(needGuide && step < GuideStep.Step10))
        {
            HideUI();
            StartRoutine(MoveBackCamera(1.5f, LevelFinish, hideBasket: true));
        }
    }
}
