/*
 * Takes the player from the start screen into the level and opens the settings from the gear.
 * WireSceneButtons starts the hint's pulse and attaches both click handlers. The tap handler then
 * stops that pulse, switches the start group off and opens the wardrobe door.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Tweening;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The start screen, shown on every load, and the buttons the scene wires itself.
public sealed partial class GameManager
{
    public void OnTapToStartClicked(PointerEventData? data, SceneObject? go)
    {
        // A repeat tap with inGame set and jumpGdpr clear skips LevelStart but still runs
        // everything below. An available special offer also skips it; a missing offers service
        // counts as no offer.
        if ((!inGame || jumpGdpr) && !(World.Services.Get<ILevelStartOffers>("the tap to start")?.SpecialOfferAvailable(level) ?? false))
        {
            Common.LevelStart();
        }

        // Both flags change only after the test above has read them; setting inGame earlier would
        // suppress the first LevelStart.
        jumpGdpr = false;
        inGame = true;
        Utils.ControlCanvasGroup(startGroup, false);
        if (tapAni is not null)
        {
            HudMotion.StopScaling(tapAni);
        }

        tapToStart?.SetInterrupt(true);
        if (!needGuide)
        {
            ShowRestart(true);
        }

        StartRoutine(ShowNextRV());
        levelController?.OpenWardrobeDoor(null);
    }

    /// <summary>The start screen is up and takes the tap.</summary>
    public bool WaitingForTap => startGroup is { BlocksRaycasts: true } && tapToStart is { Interrupt: false };

    /// <summary>How much the tap hint swells while it waits.</summary>
    public const float TapHintPulse = 1.15f;

    private void WireSceneButtons()
    {
        // The loop count of -1 repeats endlessly, so the pulse runs until the tap stops it.
        if (tapAni is not null && WaitingForTap)
        {
            HudMotion.Scale(tapAni, TapHintPulse, 0.6f, Ease.InOutSine)?.SetLoops(-1, LoopType.Yoyo);
        }

        if (tapToStart is not null)
        {
            tapToStart.onPointerClick += OnTapToStartClicked;
        }

        if (setting is not null)
        {
            setting.onPointerClick += OnGearClicked;
        }
    }

    private void OnGearClicked(PointerEventData data, SceneObject go)
    {
        TouchFeedback();
        PlaySound(ButtonSound);
        if (World.Services.Get<ISettingsPanel>("the gear button") is { } settings)
        {
            settings.Open(ui);
        }
        else
        {
            World.Log.Info("settings: the panel is not built yet");
        }
    }
}
