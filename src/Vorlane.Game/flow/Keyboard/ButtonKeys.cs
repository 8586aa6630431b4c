using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// Tab, Shift+Tab and Enter over the buttons of the canvas on top, with the focus ring, for the bonus levels: over a
/// popup or the level end on their own (Enter with no button ringed rings the first one), and in play as the stops
/// Tab reaches after the level's own spots.
/// </summary>
public sealed class ButtonKeys
{
    private readonly World world;
    private readonly List<UGUIEvent> buttons = new();
    private readonly List<UGUIEvent> scratch = new();
    private readonly KeyTouch touch = new();
    private FocusOverlay? overlay;

    public ButtonKeys(World world) => this.world = world ?? throw new ArgumentNullException(nameof(world));

    private UGUIEvent? focused;

    /// <summary>The button the ring is on, while a tap could still press it.</summary>
    public UGUIEvent? Focused
    {
        get => focused is not null && ButtonFocus.CanPress(world, focused) ? focused : null;
        private set => focused = value;
    }

    /// <summary>Reads this frame's keys; true when one of them was for the buttons.</summary>
    public bool Read(PointerInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.WasKeyPressed(Key.Tab))
        {
            // Off one end the ring comes round to the other.
            var way = input.IsKeyDown(Key.LeftShift) || input.IsKeyDown(Key.RightShift) ? -1 : 1;
            if (!StepWithin(way))
            {
                StepWithin(way);
            }

            return true;
        }

        if (!input.WasKeyPressed(Key.Enter) && !input.WasKeyPressed(Key.KeypadEnter) && !input.WasKeyPressed(Key.Space))
        {
            return false;
        }

        if (Focused is { } button)
        {
            ButtonFocus.Press(world, touch, button);
        }
        else
        {
            StepWithin(1);
        }

        return true;
    }

    /// <summary>Draws the ring on the focused button, or hides it.</summary>
    public void Draw(bool show)
    {
        if (show && Focused is { } button)
        {
            overlay ??= new FocusOverlay(world);
            overlay.ShowRing(button.GetComponent<UiRect>()!.ScreenRect);
            return;
        }

        if (overlay is { IsDestroyed: false })
        {
            overlay.Ring.Hide();
        }
    }

    public void Clear() => Focused = null;

    /// <summary>
    /// Steps on through the buttons from the one ringed, or onto the first (last) when none is; false, with no button
    /// ringed, when the step leaves the buttons' ends (or there are none), so the caller's own stops come next.
    /// </summary>
    public bool StepWithin(int way)
    {
        ButtonFocus.Collect(world, buttons, scratch);
        var at = Focused is not { } current ? -1 : buttons.IndexOf(current);
        var next = at < 0 ? (way > 0 ? 0 : buttons.Count - 1) : at + way;
        Focused = next >= 0 && next < buttons.Count ? buttons[next] : null;
        return Focused is not null;
    }

    /// <summary>Presses the ringed button as a tap at its middle; false when none is ringed or it cannot be pressed now.</summary>
    public bool PressFocused()
    {
        if (Focused is not { } button)
        {
            return false;
        }

        ButtonFocus.Press(world, touch, button);
        return true;
    }
}
