using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The progress counts lipsticks brought home. Each landing is shown at once, so a swap that brings two home is
// two steps of the bar with a star rule each.
public sealed partial class LipStickController
{
    public const float Star1Height = 0.25f;
    public const float Star2Height = 0.55f;
    public const float Star3Height = 1.0f;

    private float total;

    /// <summary>The lipsticks out of place at level start.</summary>
    public float Total => total;

    public void ChangeProgress(float value)
    {
        Bar.Change(value);
        Bar.Sync();
    }
}
