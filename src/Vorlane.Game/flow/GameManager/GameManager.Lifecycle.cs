/*
 * Brings a level scene up and ties it to the consent overlay. OnSceneCreated takes over the shared
 * Instance, settles the run-wide flags, builds the level and wires the buttons last. OnEnable
 * creates the overlay and, after a short delay, registers GdprLevelEnd with it; OnDisable takes
 * that callback back.
 */
using System.Collections;
using Vorlane.Engine.Routines;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Flow;

// What a level scene does when it is made, in this order, and its hooks into the consent overlay.
public sealed partial class GameManager
{
    public const string BackgroundMusic = "BGM:bg";

    private static readonly WaitSeconds ConsentHookDelay = new(0.15f);

    private Action? gdprLevelEnd;

    /// <summary>The creation steps of the scene, run once its settings and HUD are in place.</summary>
    public void OnSceneCreated()
    {
        Instance = this;
        // ShowSuccess returns at once while this is true, so it must be cleared before the new
        // level can run its completion sequence.
        showSuccess = false;
        CheckRetention();
        PlayBackground(BackgroundMusic);
        // Must precede the analytics calls below, because TamberLevel reads curSpecialLevel: a key
        // of 5 is reported as 3005, and 0 gives the plain level number.
        MarkSpecialLevel();
        // inGame turns true at the first tap to start, so scenes loaded after that keep the
        // switches already read.
        if (!inGame)
        {
            InitSettings();
            NeedAdapt = World.Device.DeviceModel.StartsWith("iPad", StringComparison.Ordinal) || ScreenIsSquat();
        }

        ApplyLayout();
        InitCash();
        InitRevert();
        InitLevel();
        World.Services.Get<IDisplayRoom>("the level scene")?.Init(this);
        World.Services.Get<INoviceGuide>("the level scene")?.Init(this);
        // The bar's total comes from the level's basket controller, hence after InitLevel; with no
        // controller it is 0.
        InitProgress();
        if (loop == 0 && level == 2)
        {
            Common.ShowFirstTimeRate();
        }

        if (restartClicked)
        {
            TamberAnalyticsHelper.LevelRestart(TamberLevel, 0, 0);
        }
        else
        {
            TamberAnalyticsHelper.LevelStart(TamberLevel, 0, 0);
        }

        ShowSpecialLevelPopup();
        WireHudButtons();
        WireSceneButtons();
        // Cleared only after the report above has read it, so the next ordinary load counts as a
        // start.
        restartClicked = false;
    }

    /// <summary>The consent overlay ended the level from outside the game.</summary>
    public void GdprLevelEnd()
    {
        // Makes the next tap to start consider Common.LevelStart again although inGame is already
        // true.
        jumpGdpr = true;
        if (showSuccess)
        {
            // tempLevel is still this level until SaveNextLevel moves it on: level 5 stays 5
            // before that and becomes 6 after.
            LevelClose();
            curSpecialLevel = 0;
        }

        if (Common.InTheGame())
        {
            TamberAnalyticsHelper.LevelComplete(TamberLevel, 0, 0);
            Common.LevelEnd();
        }
    }

    public static void PlayBackground(string key) => GameSound.PlayBackground(key);

    protected override void OnEnable()
    {
        World.Services.Get<IConsentOverlay>("the level scene")?.Create();
        StartRoutine(HookConsentOverlay());
    }

    protected override void OnDisable()
    {
        // Null if the scene is disabled before the delayed hook ran; then there is nothing to
        // remove.
        if (gdprLevelEnd is not null)
        {
            World.Services.Get<IConsentOverlay>("the level scene")?.RemoveOutGameLevelEnd(gdprLevelEnd);
            gdprLevelEnd = null;
        }
    }

    private IEnumerator HookConsentOverlay()
    {
        yield return ConsentHookDelay;
        gdprLevelEnd ??= GdprLevelEnd;
        World.Services.Get<IConsentOverlay>("the level scene")?.SetOutGameLevelEnd(gdprLevelEnd);
    }

    private void MarkSpecialLevel()
    {
        if (special)
        {
            World.Store.SetInt(ProfileKeys.SpecialLevel(level), 1);
            curSpecialLevel = specialKey;
        }
        else
        {
            curSpecialLevel = 0;
        }
    }
}
