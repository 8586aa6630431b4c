using Vorlane.Game.Base.Events;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// What the keyboard needs of the level beyond its buttons.
public sealed partial class GameManager
{
    /// <summary>The button that leaves the open close-up for the overview (the finish button), while it is out; else null.</summary>
    public UGUIEvent? CloseUpExit =>
        levelController is { state: LevelState.Place or LevelState.Revert, curWardrobe: not null } && FinishShown && finish is { } button ? button : null;
}
