using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The progress counts worn pieces. The undo button is out while anything is worn, and the third star wins at once.
public sealed partial class MannequinController
{
    public const float Star1Height = ProgressBar.DefaultStar1Height;
    public const float Star2Height = ProgressBar.DefaultStar2Height;
    public const float Star3Height = ProgressBar.DefaultStar3Height;
    public const float CompleteHeight = 0.75f;

    /// <summary>Where the row goes (local z) when the level is won.</summary>
    public const float BasketsAwayZ = -25f;

    private float total;

    /// <summary>The pieces in all baskets at set-up.</summary>
    public float Total => total;

    /// <summary>The pieces worn.</summary>
    public float Progress => progressBar.Progress;

    /// <summary>The share of the pieces worn.</summary>
    public float Rate => progressBar.Rate;

    /// <summary>A mannequin put a piece on (+1) or took one off (−1).</summary>
    public void ChangeProgress(float value)
    {
        progressBar.Change(value);
        undo.Request(progressBar.Progress > 0f);
    }

    void IProgressOwner.OnRateShown(float rate) => levelEnd.ShowComplete(rate >= CompleteHeight);

    void IProgressOwner.OnFirstStar(bool lit) => levelEnd.ShowNext(lit);

    void IProgressOwner.OnFilled()
    {
        SendBasketsAway();
        StartRoutine(ShowSuccess());
    }

    private void SendBasketsAway() => basketNode?.DoLocalMoveZ(BasketsAwayZ, 0.25f);
}
