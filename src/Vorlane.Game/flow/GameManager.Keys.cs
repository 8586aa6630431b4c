using Vorlane.Engine.Input;

namespace Vorlane.Game.Flow;

// Desktop keys for the HUD: Ctrl+Z presses undo, R asks for a restart.
public sealed partial class GameManager
{
    private void PollKeys()
    {
        var keys = PointerInput.Of(World);
        var control = keys.IsKeyDown(Key.LeftControl) || keys.IsKeyDown(Key.RightControl);
        if (control && keys.WasKeyPressed(Key.Z) && IsUsable(revert) && undo.Requested)
        {
            OnRevertClicked(null, revert!.SceneObject);
        }
        else if (!control && keys.WasKeyPressed(Key.R) && IsUsable(restart))
        {
            OnRestartClicked(null, restart!.SceneObject);
        }
    }

    // A key does what a tap on the button would, so only while the button could be tapped.
    private bool IsUsable(Base.Events.UGUIEvent? button) =>
        button is not null && !button.IsDestroyed && button.Interrupt == false && button.SceneObject.ActiveInHierarchy && !showSuccess;
}
