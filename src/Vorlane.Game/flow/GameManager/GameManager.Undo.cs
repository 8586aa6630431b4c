using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

// The undo button's names on the manager, and what undo means in a wardrobe level: the Revert state.
public sealed partial class GameManager : IUndoOwner
{
    public const string RevokeCountKey = UndoButton.RevokeCountKey;

    /// <summary>Where the undo button stands once slid in, and further in while it shows its grown look.</summary>
    public const float RevertShownX = UndoButton.DefaultShownX;

    public const float RevertGrownX = UndoButton.DefaultGrownX;

    public const int RevertCashPrice = UndoButton.CashPrice;

    public const int RevertVideoCharges = UndoButton.VideoCharges;

    private bool showRestart;

    /// <summary>Full size of the undo icon.</summary>
    public static System.Numerics.Vector2 defaultSize => UndoButton.DefaultSize;

    /// <summary>The price the button shows.</summary>
    public RevertPrice revertState => undo.Price;

    public int RevokeCount => undo.RevokeCount;

    public bool RevertShown => undo.Requested;

    public bool RestartShown => showRestart;

    bool IUndoOwner.UndoModeOn => LevelIs(LevelState.Revert);

    bool IUndoOwner.UndoCanStart => LevelIs(LevelState.Place);

    bool IUndoOwner.GuidanceRunning => GuidanceRunning;

    public void InitRevert() => undo.Init();

    public void ChangeRevertUI(int state) => undo.ShowPrice((RevertPrice)state);

    public void ShowRevert(bool value, Action? callBack = null)
    {
        undo.Request(value);
        callBack?.Invoke();
    }

    /// <summary>Slides the undo button out or away now; <paramref name="callBack"/> runs when it arrives.</summary>
    public void MoveRevertButton(bool value, Action? callBack = null) => undo.Move(value, callBack);

    public void ConsumeRevokeCount() => undo.ConsumeRevokeCount();

    public void AddRevokeCount(int count) => undo.AddRevokeCount(count);

    public void OnRevertClicked(PointerEventData? data, SceneObject? go) => undo.OnClicked(data, go);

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
        if (value && showSuccess)
        {
            return;
        }

        showRestart = value;
    }

    void IUndoOwner.SetUndoMode(bool on) => SetLevelState(on ? LevelState.Revert : LevelState.Place);

    // At Step8 guidance teaches undo: the press starts taking back without paying; other steps ignore it.
    bool IUndoOwner.TakeGuidedPress(UndoButton button)
    {
        if (!GuidanceRunning)
        {
            return false;
        }

        if (step == GuideStep.Step8)
        {
            EndStep(GuideStep.Step9);
            levelController?.basketController?.BlockRaycastAll(true);
            SetLevelState(LevelState.Revert);
            button.Grow();
        }

        return true;
    }
}
