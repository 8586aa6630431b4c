using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// What the HUD components ask of this level. There are no tasks and no guidance here, so whatever the wardrobe
// levels hold back for them is never held back.
public sealed partial class MannequinController : IUndoOwner, IProgressOwner, ILevelEndOwner, ICashOwner, IStartScreenOwner
{
    bool IHudOwner.ShowingSuccess => GameManager.showSuccess;

    int IUndoOwner.Cash => cash.Cash;

    bool IUndoOwner.UndoModeOn => revertPressed;

    // A press while undressing ends the mode; otherwise it pays and starts it.
    bool IUndoOwner.UndoCanStart => !revertPressed;

    bool IUndoOwner.GuidanceRunning => false;

    float ILevelEndOwner.Rate => progressBar.Rate;

    bool ILevelEndOwner.TaskRunning => false;

    bool ILevelEndOwner.FinishHeld => false;

    bool ILevelEndOwner.GuidanceRunning => false;

    SceneObject? ICashOwner.PopupRoot => ui;

    void IHudOwner.Feedback() => GameManager.TouchFeedback();

    void IHudOwner.PlaySound(string key) => GameManager.PlaySound(key);

    void IUndoOwner.SetUndoMode(bool on) => SetUndressing(on);

    void IUndoOwner.RefreshCash(int delta) => cash.Refresh(delta);

    bool IUndoOwner.TakeGuidedPress(UndoButton button) => false;

    float ILevelEndOwner.OpenGroupFillRate() => 0f;

    void ICashOwner.OpenCashOffer() => World.Services.Get<ICashOffer>("the cash bar")?.Open(ui);
}
