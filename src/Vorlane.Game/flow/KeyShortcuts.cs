using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;

namespace Vorlane.Game.Flow;

/// <summary>
/// The desktop keys of a level scene. Ctrl+Z (Cmd+Z on macOS) or Backspace takes back the latest item, paid as the undo
/// button is; R asks first and restarts on a second R within <see cref="RestartConfirmSeconds"/>; Esc closes
/// the popup on top (settings, skins store, review card, debug panel), goes back from the display room's showcase or a close-up,
/// or else opens the settings as the gear does. A key acts only where its button could be tapped.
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
        var manager = GetComponent<GameManager>();
        if (manager is null || manager.IsDestroyed)
        {
            return;
        }

        var keys = PointerInput.Of(World);
        // A quick chord can press and release the modifier inside one frame: its press counts as held.
        var command = Held(keys, Key.LeftControl) || Held(keys, Key.RightControl)
            || (OperatingSystem.IsMacOS() && (Held(keys, Key.LeftSuper) || Held(keys, Key.RightSuper)));
        if ((command && keys.WasKeyPressed(Key.Z)) || (!command && keys.WasKeyPressed(Key.Backspace)))
        {
            TakeBackLatest(manager);
        }
        else if (!command && keys.WasKeyPressed(Key.R))
        {
            AskRestart(manager);
        }
        else if (keys.WasKeyPressed(Key.Escape))
        {
            Escape(manager);
        }
    }

    private static bool Held(PointerInput keys, Key key) => keys.IsKeyDown(key) || keys.WasKeyPressed(key);

    /// <summary>Outside undo mode this pays for one entry as the undo button does and goes back to placing afterwards.</summary>
    private static void TakeBackLatest(GameManager manager)
    {
        var level = manager.levelController;
        var revert = manager.revert;
        if (level is null || revert is null || GameManager.GuidanceRunning || !IsUsable(revert) || !manager.RevertShown
            || level.state is not (LevelState.Place or LevelState.Revert) || level.LatestTakeBack() is not { } item)
        {
            return;
        }

        var paidHere = level.state == LevelState.Place;
        var picked = level.curBasket;
        if (paidHere)
        {
            manager.OnRevertClicked(null, revert.SceneObject);
            if (level.state != LevelState.Revert)
            {
                return;
            }
        }

        var owner = item.wardrobeBase!;
        owner.ReduceFilledCubes(item.RevertToBasket());
        owner.CheckRevertItem();
        if (paidHere)
        {
            manager.OnRevertClicked(null, revert.SceneObject);
            // Undo mode put the basket down; placing goes on with the same one.
            if (picked is not null && level.state == LevelState.Place)
            {
                level.basketController?.PickAgain(picked);
            }
        }
    }

    private void AskRestart(GameManager manager)
    {
        if (!IsUsable(manager.restart))
        {
            return;
        }

        if (RestartAsked)
        {
            restartAskedAt = double.NegativeInfinity;
            toast?.Hide();
            manager.OnRestartClicked(null, manager.restart!.SceneObject);
            return;
        }

        restartAskedAt = World.Clock.RealTime;
        if (manager.ui is { } hud)
        {
            toast ??= ShortcutToast.Build(hud);
            toast.Show(RestartQuestion, RestartConfirmSeconds);
        }
    }

    private void Escape(GameManager manager)
    {
        var close = TopCloseButton() ?? StoreContinue();
        if (close is null && SkinsStore.Instance is { IsDestroyed: false })
        {
            // The store cannot be left until its continue button is in; nothing opens over it meanwhile.
            return;
        }

        // At the display room's showcase, its back button is the way out; in a close-up, the finish button.
        var back = manager.AtDisplay && IsUsable(manager.goBack) && manager.goBack!.Transform.LossyScale.X >= 0.5f ? manager.goBack : null;
        back ??= IsUsable(manager.CloseUpExit) ? manager.CloseUpExit : null;
        var target = close ?? back ?? (IsUsable(manager.setting) ? manager.setting : null);
        target?.OnPointerClick(EventSystem.Install(World).Pointer);
    }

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

    private static bool IsUsable(UGUIEvent? button) =>
        button is not null && !button.IsDestroyed && !button.Interrupt && button.SceneObject.ActiveInHierarchy && !GameManager.showSuccess;
}
