using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// What the undo button asks of this level. There is no guidance here, so the button is never held back.
public sealed partial class MannequinController : IUndoOwner
{
    int IUndoOwner.Cash => Cash;

    bool IUndoOwner.UndoModeOn => revertPressed;

    // A press while undressing ends the mode; otherwise it pays and starts it.
    bool IUndoOwner.UndoCanStart => !revertPressed;

    bool IUndoOwner.GuidanceRunning => false;

    void IUndoOwner.SetUndoMode(bool on) => SetUndressing(on);

    void IUndoOwner.RefreshCash(int delta) => RefreshCash(delta);

    bool IUndoOwner.TakeGuidedPress(UndoButton button) => false;
}
