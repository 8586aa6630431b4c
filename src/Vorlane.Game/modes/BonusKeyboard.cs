using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Keyboard;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

/// <summary>
/// Keyboard play in a bonus level, beside the desktop keys. The arrow keys (by where the spots show) and Tab or
/// Shift+Tab (in reading order) move a cursor over the level's spots; Q and E choose the item; Space or Enter does
/// what a tap on the spot does. The first key only shows the cursor; a press of the pointer hides it again. On the
/// start screen Space or Enter is its tap. While a popup or the level end is up, Tab and Enter go over its buttons.
/// </summary>
public sealed class BonusKeyboard : Behaviour
{
    private ButtonKeys? buttonKeys;
    private bool onButtons;
    private int at = -1;
    private Image? cursor;
    private bool shown;

    /// <summary>The spot under the cursor; −1 before the first key.</summary>
    public int At => at;

    /// <summary>The cursor is drawn.</summary>
    public bool CursorShown => shown && cursor is { SceneObject.ActiveSelf: true };

    /// <summary>The popup's or level end's button the ring is on.</summary>
    public UGUIEvent? FocusedButton => buttonKeys?.Focused;

    /// <summary>The cursor's picture on the HUD, once made.</summary>
    public Image? Cursor => cursor;

    protected override void Update()
    {
        if (GetComponent<BonusLevelController>() is not { } level)
        {
            return;
        }

        var keys = PointerInput.Of(World);
        if (keys.WasButtonPressed)
        {
            shown = false;
            buttonKeys?.Clear();
        }

        var press = keys.WasKeyPressed(Key.Space) || keys.WasKeyPressed(Key.Enter) || keys.WasKeyPressed(Key.KeypadEnter);
        var step = keys.WasKeyPressed(Key.Q) ? -1 : keys.WasKeyPressed(Key.E) ? 1 : 0;
        var tab = keys.WasKeyPressed(Key.Tab);
        var arrow = Arrow(keys);
        var command = keys.IsKeyDown(Key.LeftControl) || keys.IsKeyDown(Key.RightControl) || keys.IsKeyDown(Key.LeftSuper) || keys.IsKeyDown(Key.RightSuper);
        onButtons = GameManager.showSuccess || PopupOnTop();
        if (onButtons && !command)
        {
            buttonKeys ??= new ButtonKeys(World);
            buttonKeys.Read(keys);
            return;
        }

        if ((!press && step == 0 && !tab && arrow is null) || command)
        {
            return;
        }

        if (level.WaitingForTap)
        {
            if (press && level.SceneHud?.tapToStart is { } start && KeyShortcuts.IsUsable(start))
            {
                start.OnPointerClick(EventSystem.Install(World).Pointer);
            }

            return;
        }

        if (level.KeySpotCount == 0)
        {
            return;
        }

        if (!shown || at < 0 || at >= level.KeySpotCount)
        {
            at = at >= 0 && at < level.KeySpotCount ? at : Math.Clamp(level.FirstKeySpot, 0, level.KeySpotCount - 1);
            shown = true;
            return;
        }

        buttonKeys ??= new ButtonKeys(World);
        if (tab)
        {
            // Tab runs through the spots, then the HUD's buttons, then round to the spots again.
            var order = KeySpots.ReadingOrder(level);
            var way = keys.IsKeyDown(Key.LeftShift) || keys.IsKeyDown(Key.RightShift) ? -1 : 1;
            if (buttonKeys.Focused is not null)
            {
                if (!buttonKeys.StepWithin(way))
                {
                    at = way > 0 ? order[0] : order[^1];
                }

                return;
            }

            var next = Math.Max(0, Array.IndexOf(order, at)) + way;
            if (next >= 0 && next < order.Length)
            {
                at = order[next];
            }
            else if (!buttonKeys.StepWithin(way))
            {
                at = way > 0 ? order[0] : order[^1];
            }
        }
        else if (press && buttonKeys.Focused is not null)
        {
            buttonKeys.PressFocused();
            buttonKeys.Clear();
        }
        else if (arrow is { } toward)
        {
            buttonKeys.Clear();
            at = KeySpots.Toward(level, at, toward);
        }
        else if (step != 0)
        {
            buttonKeys.Clear();
            at = level.ChooseKeyItem(step, at);
        }
        else
        {
            at = level.PressKeySpot(at);
        }
    }

    // The cursor follows its spot, which may move (a lifted lipstick), and goes with the HUD at the level's end.
    protected override void LateUpdate()
    {
        buttonKeys?.Draw(onButtons || shown);
        var level = GetComponent<BonusLevelController>();
        var show = shown && buttonKeys?.Focused is null && level is not null && at >= 0 && at < level.KeySpotCount && !GameManager.showSuccess && !level.WaitingForTap;
        if (!show)
        {
            cursor?.SceneObject.SetActive(false);
            return;
        }

        if (cursor is null && level!.ui is { } hud)
        {
            cursor = ArtCursor(hud, level.KeyCursorSize);
        }

        if (cursor is null || cursor.Transform.Parent?.GetComponent<UiRect>() is not { } parent || cursor.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        cursor.SceneObject.SetActive(true);
        if (parent.ScreenPointToLocal(level!.KeySpotOnScreen(at), out var local))
        {
            var (min, size) = parent.LocalRect;
            rect.AnchoredPosition = local - (min + (size / 2f));
        }
    }

    private static Image ArtCursor(SceneObject hud, float size)
    {
        var rect = UiBuild.Rect(hud, "keyCursor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = BonusCursorArt.Sprite;
        image.RaycastTarget = false;
        return image;
    }

    private static Vector2? Arrow(PointerInput keys) =>
        keys.WasKeyPressed(Key.Left) ? new Vector2(-1f, 0f)
        : keys.WasKeyPressed(Key.Right) ? new Vector2(1f, 0f)
        : keys.WasKeyPressed(Key.Up) ? new Vector2(0f, -1f)
        : keys.WasKeyPressed(Key.Down) ? new Vector2(0f, 1f)
        : null;

    private bool PopupOnTop() => GetComponent<KeyShortcuts>() is { } shortcuts && shortcuts.PopupOnTop();
}
