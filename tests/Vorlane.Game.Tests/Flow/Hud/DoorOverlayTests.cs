/*
 * Checks the door overlay's geometry in screen pixels, on windows from tall and narrow to very
 * wide. A test builds a world of the given size, hands the HUD's door parts to a DoorOverlay, and
 * lets time run after each command before reading rectangles. The doors are measured open, closed
 * and opened again, and the completion picture is measured by its size and centre.
 */
using System.Drawing;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Tests.Flow.Hud;

/// <summary>The closing doors cover the whole window at every shape, and wait off it when open.</summary>
public sealed class DoorOverlayTests
{
    [Theory]
    [InlineData(540, 1080)]
    [InlineData(400, 1300)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Closed_doors_cover_the_window_and_open_ones_leave_it(int width, int height)
    {
        using var flow = new FlowWorld(width, height);
        var hud = flow.World.Resources.Instantiate(GameHud.TemplatePath)!.GetComponent<GameHud>()!;
        var doors = new DoorOverlay();
        doors.Use(hud.DoorOverlayParts);
        var screen = new RectangleF(0f, 0f, width, height);

        // Blocking input by itself must not bring a door into view. IntersectsWith does not count
        // touching edges, so a panel that ends exactly at the window's border passes.
        doors.BlockInput(true);
        Assert.All(Panels(hud), panel => Assert.False(panel.IntersectsWith(screen), $"an open door at {panel} shows on the {width}x{height} window"));

        doors.Close();
        flow.RunFor(1.0);
        var covered = Panels(hud).Aggregate(RectangleF.Union);
        // Half a pixel of slack keeps float rounding at the borders from failing the test.
        covered.Inflate(0.5f, 0.5f);
        Assert.True(covered.Contains(screen), $"the closed doors cover {covered} of the {width}x{height} window");
        // The union above is a bounding box and would hide a gap in the middle, so single points
        // are probed near both borders and on both sides of the centre line. At width 540 these
        // are x 1, 269, 271 and 539.
        foreach (var x in new[] { 1f, width / 2f - 1f, width / 2f + 1f, width - 1f })
        {
            Assert.True(Panels(hud).Any(panel => panel.Contains(x, height / 2f)), $"a gap between the closed doors at x {x}");
        }

        doors.Open();
        flow.RunFor(1.0);
        Assert.All(Panels(hud), panel => Assert.False(panel.IntersectsWith(screen), $"an opened door at {panel} still shows on the {width}x{height} window"));
    }

    [Theory]
    [InlineData(540, 1080)]
    [InlineData(400, 1300)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void The_completion_picture_is_a_square_as_tall_as_the_window(int width, int height)
    {
        using var flow = new FlowWorld(width, height);
        var hud = flow.World.Resources.Instantiate(GameHud.TemplatePath)!.GetComponent<GameHud>()!;
        var doors = new DoorOverlay();
        doors.Use(hud.DoorOverlayParts);

        Assert.True(doors.ShowPicture(new Texture(4, 4), Screen.Of(flow.World)));
        flow.RunFor(0.1);

        var shown = hud.DoorOverlayParts.Picture!.Rect.ScreenRect;
        Assert.Equal(height, shown.Height, 1f);
        Assert.Equal(height, shown.Width, 1f);
        // The square is centred across the window and may run past its sides: at 540x1080 it spans
        // about -270 to 810.
        Assert.Equal(width / 2f, shown.X + (shown.Width / 2f), 1f);
    }

    // Each panel with its wing, on the screen.
    private static List<RectangleF> Panels(GameHud hud) =>
        new[] { hud.door_l!, hud.door_r! }.SelectMany(door => door.SceneObject.GetComponentsInChildren<UiRect>()).Select(part => part.ScreenRect).ToList();
}
