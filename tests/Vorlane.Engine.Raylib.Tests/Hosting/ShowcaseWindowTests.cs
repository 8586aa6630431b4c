/*
 * Runs the game's executable on its showcase scene, then checks the screenshot it leaves behind.
 * The test first makes sure a display is usable, then launches the game for a fixed number of
 * fixed steps. It runs the same scene headless in ShowcaseReplica for the same steps and size, and
 * asks that replica where the box, title, badge and picture panel lie on the screen. Picture
 * measures brightness and colour at those places, so the checks hold only while both runs share
 * size, step and frame count.
 */
using System.Numerics;
using Vorlane.Engine.Raylib.Tests.Native;
using Xunit.Abstractions;
using RayColor = Raylib_cs.Color;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

[Collection(NativeCollection.Name)]
public sealed class ShowcaseWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 1080;
    /// <summary>
    /// At 1/60 s a step this is two seconds of scene time, which decides how far the box has
    /// turned.
    /// </summary>
    private const int Frames = 120;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-showcase-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The game's executable in its window: the showcase's lit shapes, UI text and the second
    /// camera's picture must all reach the screenshot, and the program must end cleanly.
    /// </summary>
    [SkippableFact]
    public void The_showcase_draws_lit_shapes_text_and_a_render_target_into_the_window()
    {
        NativeEnvironment.RequireDisplay();
        // DisplayFailed does not return: it fails the test where a display is required and skips
        // it elsewhere.
        if (Vorlane.Engine.Raylib.Windowing.DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new Vorlane.Engine.Raylib.Windowing.DisplayUnavailableException(problem));
        var screenshot = Path.Combine(folder, "showcase.png");

        var (exitCode, log) = GameProcess.Run(
            "--scene", "Showcase", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--fixed-dt", "1/60", "--window", $"{Width}x{Height}", "--screenshot", screenshot,
            "--data-dir", Path.Combine(folder, "data"));

        // Written before the first assertion, so a failed launch still shows the game's log.
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        var picture = Picture.Load(screenshot);
        var scene = new ShowcaseReplica(Width, Height, Frames);
        // The replica's coordinates are pixels of a 540 by 1080 view, so they fit the screenshot
        // only at that size.
        Assert.Equal((Width, Height), (picture.Width, picture.Height));

        var dominant = picture.DominantColorShare();
        Assert.True(dominant < 0.6, $"one colour covers {dominant:P0} of the picture");

        // After 40 degrees of spin the box's front faces the key light and its right side turns away.
        var lit = picture.Luminance(scene.ScreenPointOf("Box", new Vector3(0f, 0f, -0.45f)));
        var shadowed = picture.Luminance(scene.ScreenPointOf("Box", new Vector3(0.45f, 0f, 0f)));
        output.WriteLine($"box front {lit:F1}, box right {shadowed:F1}; dominant colour {dominant:P1}");
        Assert.True(lit > shadowed + 25, $"the lit front ({lit:F0}) should be clearly brighter than the shadowed side ({shadowed:F0})");

        var titleInk = picture.CountNear(scene.ScreenRectOf("Title"), new RayColor(84, 69, 115, 255), 60);
        Assert.True(titleInk > 300, $"the title text left only {titleInk} ink pixels");

        var badge = scene.ScreenPointOf("Sprite Badge", Vector3.Zero);
        // The square around the badge's centre holds 20 x 20 = 400 pixels, so over 300 means three
        // quarters carry its colour.
        var badgeInk = picture.CountNear(new System.Drawing.RectangleF(badge.X - 10, badge.Y - 10, 20, 20), new RayColor(255, 211, 110, 255), 40);
        Assert.True(badgeInk > 300, $"the sprite standing in the room is missing ({badgeInk} pixels of its colour)");

        var pictureSky = picture.CountNear(scene.ScreenRectOf("Picture"), new RayColor(217, 237, 255, 255), 30);
        var pictureTorus = picture.CountNear(scene.ScreenRectOf("Picture"), new RayColor(242, 143, 176, 255), 90);
        output.WriteLine($"render target: {pictureSky} sky pixels, {pictureTorus} torus pixels");
        // Sky alone could come from a camera that drew no shape, so the torus must show as well.
        Assert.True(pictureSky > 2000 && pictureTorus > 200, "the second camera's picture is missing from the UI");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
