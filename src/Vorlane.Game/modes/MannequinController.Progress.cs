using Vorlane.Engine.Tweening;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The progress counts worn pieces. The undo button is out while anything is worn.
public sealed partial class MannequinController
{
    public const float Star1Height = ProgressBar.DefaultStar1Height;
    public const float Star2Height = ProgressBar.DefaultStar2Height;
    public const float Star3Height = ProgressBar.DefaultStar3Height;

    /// <summary>Where the row goes (local z) when the level is won.</summary>
    public const float BasketsAwayZ = -25f;

    private float total;

    /// <summary>The pieces in all baskets at set-up.</summary>
    public float Total => total;

    /// <summary>A mannequin put a piece on (+1) or took one off (−1).</summary>
    public void ChangeProgress(float value)
    {
        Bar.Change(value);
        undo.Request(Bar.Progress > 0f);
    }

    private void SendBasketsAway() => basketNode?.DoLocalMoveZ(BasketsAwayZ, 0.25f);
}
