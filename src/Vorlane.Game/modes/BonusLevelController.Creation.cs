using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// What the scene does when it is made, in this order, and its hook into the consent overlay. Unlike a
// wardrobe level there is no level to build, no display room, guidance or level-start offers.
public abstract partial class BonusLevelController
{
    /// <summary>The creation steps, run once the scene's parts and HUD are in place.</summary>
    public void OnSceneCreated()
    {
        Run.Current = this;
        GameManager.curSpecialLevel = specialKey;
        GameManager.showSuccess = false;
        BuildMode();
        GameManager.PlayBackground(GameManager.BackgroundMusic);
        ReadModeProfile();
        World.Store.SetInt(ProfileKeys.SpecialLevel(GameManager.level), 1);
        ApplyLayout();
        cash.Init();
        InitModeHud();
        progressBar.Init(CreationTotal);
        if (GameManager.inGame && !Run.ConsentEnded)
        {
            Common.LevelStart();
            if (Run.RestartClicked)
            {
                // After a restart the screen waits for its tap without the pulsing hint.
                startScreen.HideHint();
                Utils.ActiveObj(hud?.tapAni?.SceneObject, false);
            }
            else
            {
                OnTapToStartClicked(null, null);
            }
        }

        if (Run.RestartClicked)
        {
            TamberAnalyticsHelper.LevelRestart(AnalyticsLevel, 0, 0);
        }
        else
        {
            TamberAnalyticsHelper.LevelStart(AnalyticsLevel, 0, 0);
        }

        WireButtons();
        Run.RestartClicked = false;
    }

    /// <summary>The tap that starts play: the bar slides in at once, and the skip offer waits its 20 s.</summary>
    public void OnTapToStartClicked(PointerEventData? data, SceneObject? go)
    {
        if (!GameManager.inGame || Run.ConsentEnded)
        {
            Common.LevelStart();
        }

        Run.ConsentEnded = false;
        GameManager.inGame = true;
        startScreen.Hide();
        progressBar.RequestSlideIn();
        StartRoutine(levelEnd.ShowNextRV());
        OnPlayStarted();
    }

    /// <summary>The consent overlay ended the level from outside the game.</summary>
    public void GdprLevelEnd()
    {
        Run.ConsentEnded = true;
        flow.EndedByConsent();
    }

    /// <summary>The pieces the bar counts towards at creation.</summary>
    protected abstract float CreationTotal { get; }

    /// <summary>The mode's play area: what it binds before the music starts.</summary>
    protected virtual void BuildMode()
    {
    }

    /// <summary>What the mode reads from the profile before the visit is written down.</summary>
    protected virtual void ReadModeProfile()
    {
    }

    /// <summary>The mode's own HUD parts, set up after the cash bar.</summary>
    protected virtual void InitModeHud()
    {
    }

    /// <summary>The mode's own button presses, wired after the shared ones.</summary>
    protected virtual void WireModeButtons()
    {
    }

    /// <summary>What the mode adds to the tap that starts play.</summary>
    protected virtual void OnPlayStarted()
    {
    }

    protected override void OnEnable() => flow.HookConsent(GdprLevelEnd);

    protected override void OnDisable() => flow.UnhookConsent();

    protected static void Subscribe(UGUIEvent? button, UGUIEvent.EventParam<PointerEventData> handler)
    {
        if (button is not null)
        {
            button.onPointerClick += handler;
        }
    }

    private void WireButtons()
    {
        startScreen.Wire();
        HudMotion.PressFeedback(hud?.setting);
        HudMotion.PressFeedback(hud?.restart);

        // Complete, next and skip (and the finish button, which never comes out here) with their press feedback.
        levelEnd.Wire();
        Subscribe(hud?.setting, OnSettingClicked);
        WireModeButtons();
        Subscribe(hud?.restart, OnRestartClicked);
    }
}
