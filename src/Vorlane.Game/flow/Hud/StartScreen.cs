using Vorlane.Engine.Tweening;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The tap-to-start screen, up on every scene load: its pulsing hint while it waits, the tap handed to the
/// owner, and the screen put away once play starts.
/// </summary>
public sealed class StartScreen
{
    /// <summary>How much the tap hint swells while it waits.</summary>
    public const float HintPulse = 1.15f;

    private readonly IStartScreenOwner owner;
    private StartScreenParts parts = new(null, null, null);

    public StartScreen(IStartScreenOwner owner) => this.owner = owner;

    public StartScreenParts Parts => parts;

    /// <summary>The screen is up and takes the tap.</summary>
    public bool WaitingForTap => parts.Group is { BlocksRaycasts: true } && parts.Tap is { Interrupt: false };

    public void Use(StartScreenParts screen) => parts = screen;

    /// <summary>Starts the hint's pulse while the screen waits and hands its tap to the owner.</summary>
    public void Wire()
    {
        if (parts.Hint is not null && WaitingForTap)
        {
            HudMotion.Scale(parts.Hint, HintPulse, 0.6f, Ease.InOutSine)?.SetLoops(-1, LoopType.Yoyo);
        }

        if (parts.Tap is not null)
        {
            parts.Tap.onPointerClick += owner.OnTapToStartClicked;
        }
    }

    /// <summary>Play starts: the screen lets input through and stops taking taps.</summary>
    public void Hide()
    {
        Utils.ControlCanvasGroup(parts.Group, false);
        HideHint();
        parts.Tap?.SetInterrupt(true);
    }

    /// <summary>Stops the hint's pulse and leaves the rest of the screen up.</summary>
    public void HideHint()
    {
        if (parts.Hint is not null)
        {
            HudMotion.StopScaling(parts.Hint);
        }
    }
}
