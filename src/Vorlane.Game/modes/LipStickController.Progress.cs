using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The progress counts lipsticks brought home. Each landing is shown at once, so a swap that brings two home is
// two steps of the bar with a star rule each; the third star wins at once.
public sealed partial class LipStickController
{
    public const float Star1Height = 0.25f;
    public const float Star2Height = 0.55f;
    public const float Star3Height = 1.0f;
    public const float CompleteHeight = 0.75f;

    private float total;

    /// <summary>The lipsticks out of place at level start.</summary>
    public float Total => total;

    /// <summary>The lipsticks that have landed on their places since.</summary>
    public float Progress => progressBar.Progress;

    public float Rate => progressBar.Rate;

    public void ChangeProgress(float value)
    {
        progressBar.Change(value);
        progressBar.Sync();
    }

    void IProgressOwner.OnRateShown(float rate) => levelEnd.ShowComplete(rate >= CompleteHeight);

    void IProgressOwner.OnFirstStar(bool lit) => levelEnd.ShowNext(lit);

    void IProgressOwner.OnFilled() => StartRoutine(ShowSuccess());
}
