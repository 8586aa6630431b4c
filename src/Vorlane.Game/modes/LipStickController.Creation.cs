using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

// What the scene does when it is made, and at its first frame the level start that finds what is out of place.
public sealed partial class LipStickController
{
    /// <summary>The creation steps, run once the scene's parts and HUD are in place.</summary>
    public void OnSceneCreated()
    {
        Instance = this;
        GameManager.curSpecialLevel = SpecialKey;
        GameManager.showSuccess = false;
        GameManager.PlayBackground(GameManager.BackgroundMusic);
        needGuide = World.Store.GetInt(LipstickGuide, 0) == 0;
        World.Store.SetInt(ProfileKeys.SpecialLevel(GameManager.level), 1);
        HideUnusedHud();
        ApplyLayout();
        cash.Init();
        progressBar.Init(0f);
        if (GameManager.inGame && !jumpGdpr)
        {
            Common.LevelStart();
            if (restartClicked)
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

        if (restartClicked)
        {
            TamberAnalyticsHelper.LevelRestart(TamberLevel, 0, 0);
        }
        else
        {
            TamberAnalyticsHelper.LevelStart(TamberLevel, 0, 0);
        }

        WireButtons();
        restartClicked = false;
    }

    /// <summary>The tap that starts play: the bar slides in, the skip offer waits its 20 s, and on the first visit the guide hand comes.</summary>
    public void OnTapToStartClicked(PointerEventData? data, SceneObject? go)
    {
        if (!GameManager.inGame || jumpGdpr)
        {
            Common.LevelStart();
        }

        jumpGdpr = false;
        GameManager.inGame = true;
        startScreen.Hide();
        progressBar.RequestSlideIn();
        StartRoutine(levelEnd.ShowNextRV());
        if (needGuide)
        {
            StartGuide();
        }
    }

    /// <summary>The consent overlay ended the level from outside the game.</summary>
    public void GdprLevelEnd()
    {
        jumpGdpr = true;
        flow.EndedByConsent();
    }

    // The level start: every lipstick bound, given its row, and counted when it is out of place.
    protected override void Start()
    {
        lipsticks.Clear();
        total = 0f;
        foreach (var child in lipstickNode?.Children ?? [])
        {
            if (child.SceneObject.GetComponent<LipStick>() is not { } stick)
            {
                continue;
            }

            if (stick.uguiEvent is { } touch)
            {
                touch.onPointerClick += OnSelect;
            }

            var row = (int)stick.color;
            if (row >= 0 && row < pos.Count)
            {
                stick.SetDefaultPos(pos[row]);
            }
            else
            {
                World.Log.Error($"lipstick level: no home row is set for the colour {stick.color}");
            }

            if (!stick.CheckCorrect())
            {
                total++;
            }

            lipsticks.Add(stick);
        }

        progressBar.Init(total);
        if (needGuide && !GuideFits())
        {
            // A guided swap that cannot be done would hold every tap back for good.
            World.Log.Warning("lipstick level: the guided swap needs the red 4 and the green 2 out of place; the level runs unguided");
            needGuide = false;
            finger?.HideFinger();
        }
    }

    protected override void OnEnable() => flow.HookConsent(GdprLevelEnd);

    protected override void OnDisable() => flow.UnhookConsent();

    // This level has no undo button, finish button, basket row or task timer.
    private void HideUnusedHud()
    {
        foreach (var part in new Component?[] { hud?.revert, hud?.finish, hud?.timer })
        {
            part?.SceneObject.SetActive(false);
        }

        hud?.basketTex?.SetActive(false);
    }

    private void WireButtons()
    {
        startScreen.Wire();
        HudMotion.PressFeedback(hud?.setting);
        HudMotion.PressFeedback(hud?.restart);
        levelEnd.Wire();
        Subscribe(hud?.setting, OnSettingClicked);
        Subscribe(hud?.restart, OnRestartClicked);
    }

    private static void Subscribe(UGUIEvent? button, UGUIEvent.EventParam<PointerEventData> handler)
    {
        if (button is not null)
        {
            button.onPointerClick += handler;
        }
    }
}
