using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The bar's rules as in the wardrobe levels: the complete button from three quarters, the next button with
// the first star, and the third star wins at once.
public abstract partial class BonusLevelController
{
    public const float CompleteHeight = 0.75f;

    /// <summary>What the mode counts done.</summary>
    public float Progress => progressBar.Progress;

    /// <summary>The share of it done.</summary>
    public float Rate => progressBar.Rate;

    void IProgressOwner.OnRateShown(float rate) => levelEnd.ShowComplete(rate >= CompleteHeight);

    void IProgressOwner.OnFirstStar(bool lit) => levelEnd.ShowNext(lit);

    void IProgressOwner.OnFilled()
    {
        OnLevelFilled();
        StartRoutine(ShowSuccess());
    }

    /// <summary>What the scene does when the level is full, played out or by the complete video, before the completion sequence.</summary>
    protected virtual void OnLevelFilled()
    {
    }
}
