using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Modes;

// The HUD: the wardrobe levels' components, set up as this level needs them. The undo button switches the
// undressing mode on and off where it stands; the plain cash effect has its own size; no task timer.
public sealed partial class MannequinController
{
    /// <summary>Where the undo button waits off the right edge.</summary>
    public const float RevertHiddenX = 100f;

    /// <summary>The plain money effect is drawn this much larger here (the wardrobe levels double it).</summary>
    public const float PlainCashEffectScale = 1.25f;

    private readonly UndoButton undo;
    private readonly ProgressBar progressBar;
    private readonly LevelEndButtons levelEnd;
    private readonly CashBar cash;
    private readonly StartScreen startScreen;
    private readonly LevelLabel label = new();
    private readonly DoorOverlay doors = new();
    private readonly BonusLevelFlow flow;
    private GameHud? hud;
    // The restart button is up from the start here: there is no guidance to keep it away.
    private bool showRestart = true;

    public MannequinController()
    {
        undo = new UndoButton(this) { HiddenX = RevertHiddenX, GrownX = null, ReadyLookSlides = false };
        progressBar = new ProgressBar(this);
        levelEnd = new LevelEndButtons(this);
        cash = new CashBar(this) { PlainEffectScale = PlainCashEffectScale };
        startScreen = new StartScreen(this);
        flow = new BonusLevelFlow(this, SpecialKey, "the mannequin level");
    }

    /// <summary>The HUD root; popups are made under it.</summary>
    public SceneObject? ui => hud?.SceneObject;

    public GameHud? SceneHud => hud;

    public UndoButton Undo => undo;

    public ProgressBar Bar => progressBar;

    public LevelEndButtons LevelEnd => levelEnd;

    public CashBar CashBar => cash;

    public StartScreen StartScreen => startScreen;

    /// <summary>The start screen is up and takes the tap.</summary>
    public bool WaitingForTap => startScreen.WaitingForTap;

    public bool RestartShown => showRestart;

    /// <summary>Takes over the scene's HUD.</summary>
    public void UseHud(GameHud sceneHud)
    {
        hud = sceneHud;
        undo.Use(sceneHud.revert);
        progressBar.Use(sceneHud.ProgressBarParts);
        levelEnd.Use(sceneHud.LevelEndParts);
        cash.Use(sceneHud.CashBarParts);
        startScreen.Use(sceneHud.StartScreenParts);
        label.Use(sceneHud.levelText_en);
        doors.Use(sceneHud.DoorOverlayParts);
        label.ShowBonus();
    }

    // What was recorded during the frame is shown once, at its end, as in the wardrobe levels.
    protected override void LateUpdate()
    {
        progressBar.Sync();
        levelEnd.Sync();
        undo.Sync();
        if (hud?.restart is { } restart && restart.SceneObject.ActiveSelf != showRestart)
        {
            restart.SceneObject.SetActive(showRestart);
        }

        cash.Sync();
    }
}
