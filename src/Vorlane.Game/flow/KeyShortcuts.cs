using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Flow;

/// <summary>
/// The desktop keys of a level scene, acting on the scene's <see cref="IShortcutTarget"/> (the wardrobe levels'
/// game manager or a bonus level's controller). Ctrl+Z (Cmd+Z on macOS) or Backspace takes back the latest move under the
/// level's undo rules; R asks first and restarts on a second R within <see cref="RestartConfirmSeconds"/>; Esc closes
/// the popup on top (settings, skins store, review card, debug panel), goes back from the display room's showcase or a
/// close-up, or else opens the settings as the gear does. A key acts only where its button could be tapped.
/// </summary>
public sealed class KeyShortcuts : Behaviour
{
    public const float RestartConfirmSeconds = 2f;

    public const string RestartQuestion = "Press R again to restart";

    /// <summary>Names of the buttons that close a popup, in the popups' templates ("notNow" is the review card's).</summary>
    private static readonly string[] CloseButtonNames = ["close", "Close", "lose", "notNow"];

    private readonly List<UGUIEvent> buttons = new();
    private double restartAskedAt = double.NegativeInfinity;
    private ShortcutToast? toast;

    /// <summary>The restart question is showing and a second R now restarts.</summary>
    public bool RestartAsked => World.Clock.RealTime - restartAskedAt <= RestartConfirmSeconds;

    public ShortcutToast? Toast => toast;

    protected override void LateUpdate()
    {
        if (GetComponent<IShortcutTarget>() is not { } target)
        {
            return;
        }

        var keys = PointerInput.Of(World);
        // A quick chord can press and release the modifier inside one frame: its press counts as held.
        var command = Held(keys, Key.LeftControl) || Held(keys, Key.RightControl)
            || (OperatingSystem.IsMacOS() && (Held(keys, Key.LeftSuper) || Held(keys, Key.RightSuper)));
        // Backspace is also a text field's key (the debug panel's digits): with a popup up it takes nothing back.
        if ((command && keys.WasKeyPressed(Key.Z)) || (!command && keys.WasKeyPressed(Key.Backspace) && !PopupOnTop()))
        {
            target.TakeBackLatest();
        }
        else if (!command && keys.WasKeyPressed(Key.R))
        {
            AskRestart(target);
        }
        else if (keys.WasKeyPressed(Key.Escape))
        {
            Escape(target);
        }
    }

    private static bool Held(PointerInput keys, Key key) => keys.IsKeyDown(key) || keys.WasKeyPressed(key);

    private void AskRestart(IShortcutTarget target)
    {
        if (!IsUsable(target.RestartButton))
        {
            return;
        }

        if (RestartAsked)
        {
            restartAskedAt = double.NegativeInfinity;
            toast?.Hide();
            target.Restart();
            return;
        }

        restartAskedAt = World.Clock.RealTime;
        if (target.ShortcutHud is { } hud)
        {
            toast ??= ShortcutToast.Build(hud);
            toast.Show(RestartQuestion, RestartConfirmSeconds);
        }
    }

    private void Escape(IShortcutTarget target)
    {
        var close = TopCloseButton() ?? StoreContinue();
        if (close is null && SkinsStore.Instance is { IsDestroyed: false })
        {
            // The store cannot be left until its continue button is in; nothing opens over it meanwhile.
            return;
        }

        // At the display room's showcase its back button is the way out, in a close-up the finish button.
        var back = target.BackButton is { } way && IsUsable(way) && way.Transform.LossyScale.X >= 0.5f ? way : null;
        var pressed = close ?? back ?? (IsUsable(target.SettingsButton) ? target.SettingsButton : null);
        pressed?.OnPointerClick(EventSystem.Install(World).Pointer);
    }

    /// <summary>A popup (or the skins store) is up over the level: keys for the level beneath wait.</summary>
    public bool PopupOnTop() => TopCloseButton() is not null || SkinsStore.Instance is { IsDestroyed: false };

    // The popup on top is the one on the highest canvas, and on one canvas the one drawn last.
    private UGUIEvent? TopCloseButton()
    {
        buttons.Clear();
        World.Objects.CollectAll(buttons);
        UGUIEvent? top = null;
        var topOrder = int.MinValue;
        foreach (var button in buttons)
        {
            // A popup hidden behind a closed canvas group (the debug panel at rest) is not on top of anything.
            if (Array.IndexOf(CloseButtonNames, button.SceneObject.Name) < 0 || !IsUsable(button) || button.Transform.LossyScale.X < 0.5f
                || !CanvasGroup.InteractableAt(button.SceneObject))
            {
                continue;
            }

            var order = CanvasOrder(button.SceneObject);
            if (order >= topOrder)
            {
                top = button;
                topOrder = order;
            }
        }

        return top;
    }

    // The skins store closes through its continue button, once that has come in.
    private static UGUIEvent? StoreContinue() =>
        SkinsStore.Instance is { IsDestroyed: false, next: { } next } && IsUsable(next) && next.Transform.LossyScale.X >= 0.5f ? next : null;

    private static int CanvasOrder(SceneObject element)
    {
        for (var at = element.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.SortingOrder;
            }
        }

        return 0;
    }

    /// <summary>The button is up and takes a tap now: a key stands for it only then.</summary>
    public static bool IsUsable(UGUIEvent? button) =>
        button is not null && !button.IsDestroyed && !button.Interrupt && button.SceneObject.ActiveInHierarchy && !GameManager.showSuccess;
}
