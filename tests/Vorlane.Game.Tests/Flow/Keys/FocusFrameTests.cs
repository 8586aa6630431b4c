/*
 * Asks the focus overlay for a ring round a given box and measures the pieces it draws. They are
 * found by their parent's name, "ring", among the enabled and active images of the world. The
 * pieces must lie inside the window and together still span the box.
 */
using System.Drawing;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Keyboard;

namespace Vorlane.Game.Tests.Flow.Keys;

/// <summary>The focus ring round a button at the window's edge stays whole inside the window.</summary>
public sealed class FocusFrameTests
{
    /// <summary>
    /// On a 540x1080 window the boxes touch the right edge (440 + 100), stick out 4 to the left,
    /// touch the bottom (1040 + 40), touch the top, and stand free in the middle.
    /// </summary>
    [Theory]
    [InlineData(440f, 600f, 100f, 80f)]
    [InlineData(-4f, 600f, 100f, 80f)]
    [InlineData(200f, 1040f, 100f, 40f)]
    [InlineData(200f, 0f, 100f, 80f)]
    [InlineData(200f, 500f, 100f, 80f)]
    public void The_ring_round_a_box_at_the_edge_moves_inside_the_window(float x, float y, float width, float height)
    {
        using var flow = new FlowWorld(540, 1080);
        var overlay = new FocusOverlay(flow.World);
        var box = new RectangleF(x, y, width, height);

        overlay.ShowRing(box);
        flow.RunFor(0.05);

        var screen = new RectangleF(0f, 0f, 540f, 1080f);
        screen.Inflate(0.5f, 0.5f);
        var images = new List<Image>();
        flow.World.Objects.CollectAll(images);
        var drawn = images.Where(i => i.Enabled && i.SceneObject.ActiveInHierarchy && i.SceneObject.Transform.Parent?.SceneObject.Name == "ring")
            .Select(i => i.Rect.ScreenRect).ToList();
        Assert.Equal(8, drawn.Count);
        Assert.All(drawn, part => Assert.True(screen.Contains(part), $"a piece of the ring at {part} is off the window"));
        var whole = drawn.Aggregate(RectangleF.Union);
        // Guards against a ring that fits only because it shrank; one pixel of loss is allowed for
        // rounding.
        Assert.True(whole.Width >= width - 1f && whole.Height >= height - 1f, $"the ring {whole} no longer goes round {box}");
    }
}
