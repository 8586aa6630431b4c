using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Hint;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// The solver's hint: its button, and where it may be asked.
public sealed partial class GameManager
{
    public UGUIEvent? hintButton => hud?.hint;

    public HintDriver? Hint => GetComponent<HintDriver>();

    /// <summary>
    /// A hint can help now: a level in play with items left to place, no guidance teaching it, not at the level's end,
    /// the start screen, the display room or in undo mode.
    /// </summary>
    public bool HintAllowed =>
        levelController is { } level
        && !GuidanceRunning
        && !showSuccess
        && !WaitingForTap
        && !AtDisplay
        && door is not { BlocksRaycasts: true }
        && level.state is LevelState.Idle or LevelState.Place or LevelState.MoveCamera
        && level.basketController is { } row && AnyLeft(row.baskets);

    // Asked every frame, so without an enumerator.
    private static bool AnyLeft(List<Items.ItemBasket> baskets)
    {
        for (var i = 0; i < baskets.Count; i++)
        {
            if (baskets[i].Items.Count > 0)
            {
                return true;
            }
        }

        return false;
    }
}
