/*
 * Covers a press that starts on empty space and is then dragged onto an object. The finger presses
 * 200 pixels left of a box and moves onto it in 8 steps; the box should be picked up if the press
 * met nothing, and left alone if something else took it.
 */
using System.Numerics;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Tests.Input;

public sealed class EventSystemPickUpTests
{
    [Fact]
    public void A_press_on_nothing_gives_the_drag_to_the_first_object_it_reaches_and_no_click()
    {
        var scene = new PointerScene();
        var box = scene.Box("Box", Vector3.Zero);
        var to = scene.ScreenPointOf(box);

        scene.Finger.Drag(to + new Vector2(-200f, 0f), to, steps: 8);

        var log = scene.TakeLog();
        // Enter lines are filtered out because hover is separate from the press; the remaining
        // order shows the box receiving a full press before its drag begins.
        Assert.Equal(["Box:Down", "Box:InitDrag", "Box:BeginDrag", "Box:Drag"], log.Where(l => l != "Box:Enter").Take(4));
        Assert.Contains("Box:EndDrag", log);
        Assert.Contains("Box:Up", log);
        Assert.DoesNotContain("Box:Click", log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_a_ui_element_or_on_an_object_that_takes_it_picks_nothing_up(bool onUi)
    {
        var scene = new PointerScene();
        var box = scene.Box("Box", Vector3.Zero);
        var to = scene.ScreenPointOf(box);
        var from = to + new Vector2(-200f, 0f);
        if (onUi)
        {
            // A picture with no handler still takes the press, as the closing doors' blocker does.
            var blocker = scene.Image("Blocker", Vector2.Zero, new Vector2(100f, 100f));
            // The anchored position counts from the canvas centre, hence the subtraction of half
            // the size. On the 540 × 1080 screen the press is at (70, 540), which becomes (-400,
            // 0) canvas units.
            blocker.Rect.AnchoredPosition = scene.Canvas.ScreenToCanvas(from) - (scene.Canvas.Size / 2f);
        }
        else
        {
            // Here the press starts on a second listening box, which takes it and keeps the drag.
            from = scene.ScreenPointOf(scene.Box("Other", new Vector3(-2.5f, 0f, 0f)));
        }

        scene.Finger.Drag(from, to, steps: 8);

        Assert.DoesNotContain(scene.TakeLog(), l => l is "Box:Down" or "Box:BeginDrag" or "Box:Drag");
    }
}
