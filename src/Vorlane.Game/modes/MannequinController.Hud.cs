using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The HUD beyond the shared one: the undo button switches the undressing mode on and off where it stands, and
// the plain cash effect has its own size. On squat screens the finish and undo buttons move up.
public sealed partial class MannequinController
{
    /// <summary>Where the undo button waits off the right edge.</summary>
    public const float RevertHiddenX = 100f;

    /// <summary>The plain money effect is drawn this much larger here (the wardrobe levels double it).</summary>
    public const float PlainCashEffectScale = 1.25f;

    private readonly UndoButton undo;

    public MannequinController()
        : base(SpecialKey, "the mannequin level", new BonusHudLook(PlainCashEffectScale: PlainCashEffectScale)) =>
        undo = new UndoButton(this) { HiddenX = RevertHiddenX, GrownX = null, ReadyLookSlides = false };

    public UndoButton Undo => undo;

    protected override void UseModeHud(GameHud sceneHud) => undo.Use(sceneHud.revert);

    protected override void InitModeHud() => undo.Init();

    protected override void SyncModeHud() => undo.Sync();

    protected override void HideModeHud() => ShowRevert(false);

    protected override void WireModeButtons() => Subscribe(SceneHud?.revert, undo.OnClicked);

    protected override void AdaptModeHud()
    {
        Shift(SceneHud?.finish, 150f);
        Shift(SceneHud?.revert, 150f);
    }

    // The row leaves when the level is full, by play or by the complete video.
    protected override void OnLevelFilled() => SendBasketsAway();
}
