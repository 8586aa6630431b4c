/*
 * Records whether undo and restart are to be shown, and leads out of undo mode.
 */
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

public sealed partial class GameManager
{
    private bool showRevert;
    private bool showRestart;

    public bool RevertShown => showRevert;

    public bool RestartShown => showRestart;

    public void ShowRevert(bool value, Action? callBack = null)
    {
        showRevert = value;
        // Runs at once, after the flag is set, so the callback already sees the new value.
        callBack?.Invoke();
    }

    /// <summary>Leaves undo mode: back from Revert to Place.</summary>
    public void ReleaseRevertButton()
    {
        if (levelController is { state: LevelState.Revert })
        {
            levelController.SetState(LevelState.Place);
        }
    }

    public void ShowRestart(bool value)
    {
        // Only showing is refused during the success sequence; hiding still goes through.
        if (value && showSuccess)
        {
            return;
        }

        showRestart = value;
    }
}
