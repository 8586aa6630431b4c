/*
 * Checks that a change to a texture's pixels reaches the screen after the texture has already been
 * drawn. A canvas stretched over a small window shows one image whose sprite wraps the texture.
 * One frame is captured, the same texture object is filled with another colour, and a second frame
 * is captured by the same host. Each capture must then be almost wholly in its own colour.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.UI;
using RayColor = Raylib_cs.Color;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

[Collection(NativeCollection.Name)]
public sealed class TextureRefreshTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-texture-" + Guid.NewGuid().ToString("N"));

    /// <summary>A picture painted again after its first upload must show its new pixels, not the stale GPU copy.</summary>
    [SkippableFact]
    public void A_repainted_texture_shows_its_new_pixels_on_the_next_frame()
    {
        NativeEnvironment.RequireDisplay();
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        var world = new World();
        EngineSetup.InstallStandard(world);
        var picture = new Texture(8, 8, "Paint");
        picture.Fill(new Color32(40, 90, 230));
        var canvas = new SceneObject(world, "Canvas");
        canvas.AddComponent<UiRect>().Stretch();
        canvas.AddComponent<Canvas>();
        var shown = new SceneObject(world, "Shown");
        shown.Transform.SetParent(canvas.Transform, false);
        shown.AddComponent<UiRect>().Stretch();
        shown.AddComponent<Image>().Sprite = Sprite.Create(picture);
        using var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane texture test", RequestedSize = new WindowSize(200, 200), VerticalSync = false },
            Audio = false,
        });

        var before = Capture(host, "before.png");
        // The first capture has to come before this, since it puts the old colour on the GPU;
        // without it a stale copy could not show up.
        picture.Fill(new Color32(230, 60, 50));
        var after = Capture(host, "after.png");

        // The window has 200 x 200 = 40000 pixels, so at least seven eighths must be near the
        // colour.
        Assert.True(before.CountNear(new System.Drawing.RectangleF(0, 0, 200, 200), new RayColor(40, 90, 230, 255), 20) > 35000, "the first picture did not show");
        Assert.True(after.CountNear(new System.Drawing.RectangleF(0, 0, 200, 200), new RayColor(230, 60, 50, 255), 20) > 35000, "the repainted picture did not reach the screen");
    }

    public void Dispose()
    {
        // A skipped test may end before the folder exists, and deleting a missing folder throws.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private Picture Capture(RaylibHost host, string name)
    {
        var path = Path.Combine(folder, name);
        // The request comes before the Step that draws the frame, and the file can be read only
        // after that Step.
        host.CaptureNextFrame(path);
        Assert.True(host.Step(), "the window closed");
        return Picture.Load(path);
    }
}
