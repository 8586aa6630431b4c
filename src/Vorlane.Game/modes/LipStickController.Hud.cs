using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// The HUD: the wardrobe levels' components with this level's settings. No undo button and no basket row;
// the stars stand lower, the skip offer waits for a quarter of the lipsticks, and the cash bar is the wardrobe levels'.
public sealed partial class LipStickController : IProgressOwner, ILevelEndOwner, ICashOwner, IStartScreenOwner
{
    private readonly ProgressBar progressBar;
    private readonly LevelEndButtons levelEnd;
    private readonly CashBar cash;
    private readonly StartScreen startScreen;
    private readonly LevelLabel label = new();
    private readonly DoorOverlay doors = new();
    private readonly BonusLevelFlow flow;
    private GameHud? hud;
    private bool showRestart = true;

    public LipStickController()
    {
        progressBar = new ProgressBar(this) { Star1Height = Star1Height, Star2Height = Star2Height, Star3Height = Star3Height };
        levelEnd = new LevelEndButtons(this) { SkipOfferBelow = Star1Height };
        // The plain money effect is doubled, as in the wardrobe levels (the mannequin level draws it smaller).
        cash = new CashBar(this);
        startScreen = new StartScreen(this);
        flow = new BonusLevelFlow(this, SpecialKey, "the lipstick level");
    }

    /// <summary>The HUD root; popups are made under it.</summary>
    public SceneObject? ui => hud?.SceneObject;

    public GameHud? SceneHud => hud;

    public ProgressBar Bar => progressBar;

    public LevelEndButtons LevelEnd => levelEnd;

    public CashBar CashBar => cash;

    /// <summary>The start screen is up and takes the tap.</summary>
    public bool WaitingForTap => startScreen.WaitingForTap;

    public bool RestartShown => showRestart;

    bool IHudOwner.ShowingSuccess => GameManager.showSuccess;

    float ILevelEndOwner.Rate => progressBar.Rate;

    bool ILevelEndOwner.TaskRunning => false;

    bool ILevelEndOwner.FinishHeld => false;

    bool ILevelEndOwner.GuidanceRunning => false;

    SceneObject? ICashOwner.PopupRoot => ui;

    /// <summary>Takes over the scene's HUD.</summary>
    public void UseHud(GameHud sceneHud)
    {
        hud = sceneHud;
        progressBar.Use(sceneHud.ProgressBarParts);
        levelEnd.Use(sceneHud.LevelEndParts);
        cash.Use(sceneHud.CashBarParts);
        startScreen.Use(sceneHud.StartScreenParts);
        label.Use(sceneHud.levelText_en);
        doors.Use(sceneHud.DoorOverlayParts);
        label.ShowBonus();
    }

    void IHudOwner.Feedback() => GameManager.TouchFeedback();

    void IHudOwner.PlaySound(string key) => GameManager.PlaySound(key);

    float ILevelEndOwner.OpenGroupFillRate() => 0f;

    void ICashOwner.OpenCashOffer() => World.Services.Get<ICashOffer>("the cash bar")?.Open(ui);

    // What was recorded during the frame is shown once, at its end, as in the wardrobe levels.
    protected override void LateUpdate()
    {
        progressBar.Sync();
        levelEnd.Sync();
        if (hud?.restart is { } restart && restart.SceneObject.ActiveSelf != showRestart)
        {
            restart.SceneObject.SetActive(showRestart);
        }

        cash.Sync();
    }

    private void ApplyLayout()
    {
        if (GameManager.NeedAdapt)
        {
            BonusLevelFlow.Shift(hud?.levelText, 50f, ui);
            foreach (var part in hud?.adaptionObjs ?? [])
            {
                part.LocalScale = new System.Numerics.Vector3(GameManager.AdaptScale);
            }

            foreach (var part in new Component?[] { hud?.next, hud?.next_rv, hud?.complete })
            {
                BonusLevelFlow.Shift(part, -100f, ui);
            }
        }

        if (Common.IsNotchDevice())
        {
            foreach (var part in new Component?[] { hud?.setting, hud?.restart, hud?.cashBar, hud?.complete, hud?.next, hud?.next_rv, hud?.levelText })
            {
                BonusLevelFlow.Shift(part, -GameManager.NotchDrop, ui);
            }
        }
    }
}
