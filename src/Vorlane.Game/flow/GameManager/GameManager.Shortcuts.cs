using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// What the desktop keys act on in a wardrobe level.
public sealed partial class GameManager : IShortcutTarget
{
    SceneObject? IShortcutTarget.ShortcutHud => ui;

    UGUIEvent? IShortcutTarget.RestartButton => restart;

    UGUIEvent? IShortcutTarget.SettingsButton => setting;

    UGUIEvent? IShortcutTarget.BackButton => AtDisplay ? goBack : CloseUpExit;

    void IShortcutTarget.Restart() => OnRestartClicked(null, restart?.SceneObject);

    /// <summary>Outside undo mode this pays for one entry as the undo button does and goes back to placing afterwards.</summary>
    void IShortcutTarget.TakeBackLatest()
    {
        var level = levelController;
        var button = revert;
        if (level is null || button is null || GuidanceRunning || !KeyShortcuts.IsUsable(button) || !RevertShown
            || level.state is not (LevelState.Place or LevelState.Revert) || level.LatestTakeBack() is not { } item)
        {
            return;
        }

        var paidHere = level.state == LevelState.Place;
        var picked = level.curBasket;
        if (paidHere)
        {
            OnRevertClicked(null, button.SceneObject);
            if (level.state != LevelState.Revert)
            {
                return;
            }
        }

        var owner = item.wardrobeBase!;
        owner.ReduceFilledCubes(item.RevertToBasket());
        owner.CheckRevertItem();
        if (paidHere)
        {
            OnRevertClicked(null, button.SceneObject);
            // Undo mode put the basket down; placing goes on with the same one.
            if (picked is not null && level.state == LevelState.Place)
            {
                level.basketController?.PickAgain(picked);
            }
        }
    }
}
