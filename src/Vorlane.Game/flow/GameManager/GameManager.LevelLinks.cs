using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// What the HUD reads from the built level.
public sealed partial class GameManager
{
    /// <summary>The open wardrobe's fill rate averaged with its related wardrobes; 0 when none is open.</summary>
    public float OpenGroupFillRate()
    {
        var open = levelController?.curWardrobe;
        if (open is null)
        {
            return 0f;
        }

        var sum = open.GetFillRate();
        foreach (var related in open.relatedWardrobe)
        {
            sum += related.GetFillRate();
        }

        return sum / (open.relatedWardrobe.Count + 1);
    }

    private bool LevelIs(LevelState state) => levelController is { } level && level.state == state;

    private void SetLevelState(LevelState state) => levelController?.SetState(state);
}
