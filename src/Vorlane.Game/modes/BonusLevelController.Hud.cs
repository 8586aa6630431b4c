using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// The HUD: the wardrobe levels' components, taken over from the scene's HUD and shown once per frame.
// There are no tasks and no guidance-held buttons here.
public abstract partial class BonusLevelController : IProgressOwner, ILevelEndOwner, ICashOwner, IStartScreenOwner
{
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

    /// <summary>The HUD root; popups are made under it.</summary>
    public SceneObject? ui => hud?.SceneObject;

    public GameHud? SceneHud => hud;

    public ProgressBar Bar => progressBar;

    public LevelEndButtons LevelEnd => levelEnd;

    public CashBar CashBar => cash;

    public StartScreen StartScreen => startScreen;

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
        ArgumentNullException.ThrowIfNull(sceneHud);
        hud = sceneHud;
        UseModeHud(sceneHud);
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

    /// <summary>The mode's own HUD parts, taken over before the shared ones.</summary>
    protected virtual void UseModeHud(GameHud sceneHud)
    {
    }

    /// <summary>The mode's own HUD parts, shown with the shared ones at the end of the frame.</summary>
    protected virtual void SyncModeHud()
    {
    }

    /// <summary>The mode's own layout moves on squat screens, after the shared ones.</summary>
    protected virtual void AdaptModeHud()
    {
    }

    // What was recorded during the frame is shown once, at its end, as in the wardrobe levels.
    protected override void LateUpdate()
    {
        progressBar.Sync();
        levelEnd.Sync();
        SyncModeHud();
        if (hud?.restart is { } restart && restart.SceneObject.ActiveSelf != showRestart)
        {
            restart.SceneObject.SetActive(showRestart);
        }

        cash.Sync();
    }

    // The HUD on squat screens and on screens narrower than 9:16. The screen tests are the process's, made by
    // the first wardrobe level: this level reads them as they are.
    private void ApplyLayout()
    {
        if (GameManager.NeedAdapt)
        {
            Shift(hud?.levelText, 50f);
            foreach (var part in hud?.adaptionObjs ?? [])
            {
                part.LocalScale = new Vector3(GameManager.AdaptScale);
            }

            Shift(hud?.next, -100f);
            Shift(hud?.next_rv, -100f);
            Shift(hud?.complete, -100f);
            AdaptModeHud();
        }

        if (Common.IsNotchDevice())
        {
            foreach (var part in new Component?[] { hud?.setting, hud?.restart, hud?.cashBar, hud?.complete, hud?.next, hud?.next_rv, hud?.levelText })
            {
                Shift(part, -GameManager.NotchDrop);
            }
        }
    }

    protected void Shift(Component? part, float up) => BonusLevelFlow.Shift(part, up, ui);
}
