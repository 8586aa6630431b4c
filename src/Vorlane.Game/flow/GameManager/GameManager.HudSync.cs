namespace Vorlane.Game.Flow;

// The HUD follows the level's state once a frame. Progress, the bar, the finish, undo and restart
// buttons, the praise and the balance can be changed through members that only record the change;
// whatever the HUD has not shown yet is shown here, so it never lags more than a frame behind.
public sealed partial class GameManager
{
    // Made once: a method group passed each frame would be a new delegate each frame.
    private Func<System.Collections.IEnumerator, Vorlane.Engine.Routines.Routine>? startRoutine;

    protected override void LateUpdate()
    {
        SyncHud();
    }

    private void SyncHud()
    {
        progressBar.Sync();
        levelEnd.Sync();
        praise.Sync(startRoutine ??= StartRoutine);
        undo.Sync();

        // The display room hides it while the camera is at the showcase and brings it back after.
        var restartWanted = showRestart && !AtDisplay;
        if (restart is not null && restart.SceneObject.ActiveSelf != restartWanted)
        {
            restart.SceneObject.SetActive(restartWanted);
        }

        cash.Sync();
    }
}
