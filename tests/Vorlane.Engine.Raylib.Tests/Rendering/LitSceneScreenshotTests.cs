/*
 * Draws a lit cube and a word of text in a real window, saves the third frame as a PNG and judges
 * the picture by its pixels. The window, shader and font live only inside the using block, and the
 * PNG is loaded from disk after it, so whatever needs the open window, such as projecting the face
 * centres to pixels, has to happen before the block ends. The pixel helpers then measure colour
 * share, brightness and text coverage. Messages from the window and the font gather in one list,
 * which must still be empty once the picture has been measured.
 */
using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Text;
using Vorlane.Engine.Raylib.Windowing;
using Xunit.Abstractions;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because raylib keeps
/// its window state for the whole process.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class LitSceneScreenshotTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Width and height of the window and of the expected picture. Projected window coordinates are
    /// used directly as picture coordinates, which holds only while the two sizes agree.
    /// </summary>
    private const int Side = 320;

    private static readonly Color Background = new(250, 236, 228, 255);
    private static readonly Color CubeColor = new(236, 170, 196, 255);
    /// <summary>
    /// Differs from the background by 180 + 176 + 118 = 474 over the three channels, so the limit
    /// of 60 in CountNear cannot take background for text.
    /// </summary>
    private static readonly Color TextColor = new(70, 60, 110, 255);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-display-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = [];

    [SkippableFact]
    public unsafe void A_lit_cube_and_text_reach_the_screenshot_lit_side_brighter()
    {
        NativeEnvironment.RequireDisplay();
        var window = OpenWindow();
        var screenshotPath = Path.Combine(folder, "lit-cube.png");
        // The camera lies on the positive side of all three axes, so it sees the +x, +y and +z
        // faces, the ones measured below.
        var camera = new Camera3D(new Vector3(2.2f, 2.0f, 2.8f), Vector3.Zero, Vector3.UnitY, 40f, CameraProjection.Perspective);
        Vector2 top;
        Vector2 front;
        Vector2 right;
        // Disposal runs in reverse order: the font and the shader are released while the window,
        // and with it the GL context, is still open.
        using (window)
        using (var shader = LitShader.Load())
        using (var font = UiFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf"), logged.Add))
        {
            var cube = GenMeshCube(1.2f, 1.2f, 1.2f);
            var material = LoadMaterialDefault();
            material.Shader = shader.Shader;
            material.Maps[(int)MaterialMapIndex.Diffuse].Color = CubeColor;
            shader.SetViewPosition(camera.Position);
            // The first frames of a new GL context may still show an unpresented buffer.
            for (var frame = 0; frame < 3; frame++)
            {
                BeginDrawing();
                ClearBackground(Background);
                BeginMode3D(camera);
                DrawMesh(cube, material, Matrix4x4.Identity);
                EndMode3D();
                font.Draw("Vorlane", new Vector2(16, 12), 48, TextColor);
                // EndDrawing swaps the buffers, so the frame is saved before it.
                if (frame == 2)
                    Screenshot.SavePng(screenshotPath);
                EndDrawing();
                window.Update();
            }
            // The cube is 1.2 wide and centred on the origin, so each face centre lies 0.6 along
            // its axis. The projection uses the current window size and so runs before the window
            // closes.
            top = GetWorldToScreen(new Vector3(0, 0.6f, 0), camera);
            front = GetWorldToScreen(new Vector3(0, 0, 0.6f), camera);
            right = GetWorldToScreen(new Vector3(0.6f, 0, 0), camera);
            UnloadMesh(cube);
        }

        var picture = LoadImage(screenshotPath);
        // The image is native memory, so it is released even when an assertion throws.
        try
        {
            Assert.Equal((Side, Side), (picture.Width, picture.Height));
            // A picture with nothing but background would give a share of 1.0, so this catches a
            // blank frame before the brightness checks.
            var dominantShare = DominantColorShare(picture);
            Assert.True(dominantShare < 0.9, $"one colour covers {dominantShare:P0} of the picture");
            var topLight = Luminance(picture, top);
            var frontLight = Luminance(picture, front);
            var rightLight = Luminance(picture, right);
            output.WriteLine($"background share {dominantShare:P1}; luminance top {topLight:F1}, front {frontLight:F1}, right {rightLight:F1}");
            Assert.True(topLight > rightLight + 20, $"top face {topLight:F0} should be clearly brighter than the shadowed right face {rightLight:F0}");
            Assert.True(frontLight > rightLight + 10, $"front face {frontLight:F0} should be brighter than the shadowed right face {rightLight:F0}");
            // The rectangle starts at the point where the text was drawn and holds 200 × 50 =
            // 10,000 pixels, of which more than 200 must be close to the text colour.
            Assert.True(CountNear(picture, new Rectangle(16, 12, 200, 50), TextColor) > 200, "the text did not show");
            Assert.Empty(logged);
        }
        finally
        {
            UnloadImage(picture);
        }
        // Read only after the window has closed, because closing it is what writes the placement.
        Assert.Equal((Side, Side), ReadSavedSize());
    }

    public void Dispose()
    {
        // A test that ends early may not have created the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private DesktopWindow OpenWindow()
    {
        try
        {
            return DesktopWindow.Open(
                new WindowOptions { Title = "Vorlane display test", RequestedSize = new WindowSize(Side, Side), DataFolder = folder, VerticalSync = false },
                logged.Add);
        }
        catch (DisplayUnavailableException error)
        {
            // If DisplayFailed returns, the rethrow still ends the test with the first error.
            NativeEnvironment.DisplayFailed(error);
            throw;
        }
    }

    private (int, int) ReadSavedSize()
    {
        var saved = new WindowPlacementStore(folder, logged.Add).Load();
        Assert.NotNull(saved);
        return (saved.Width, saved.Height);
    }

    private static double DominantColorShare(Image picture)
    {
        // Counts pixels per exact RGB value, ignoring alpha. The background (250, 236, 228) packs
        // to 0xFAECE4. The picture must not be empty, since Max throws on an empty sequence.
        var counts = new Dictionary<int, int>();
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var color = GetImageColor(picture, x, y);
                var key = (color.R << 16) | (color.G << 8) | color.B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        return (double)counts.Values.Max() / (picture.Width * picture.Height);
    }

    /// <summary>Mean brightness of a 7×7 patch, 0 to 255.</summary>
    private static double Luminance(Image picture, Vector2 centre)
    {
        double sum = 0;
        var count = 0;
        for (var dy = -3; dy <= 3; dy++)
        {
            for (var dx = -3; dx <= 3; dx++)
            {
                var color = GetImageColor(picture, (int)centre.X + dx, (int)centre.Y + dy);
                // The three weights add up to 1, so white gives 255 and the mean over the 49
                // pixels keeps the 0 to 255 scale.
                sum += (0.2126 * color.R) + (0.7152 * color.G) + (0.0722 * color.B);
                count++;
            }
        }
        return sum / count;
    }

    private static int CountNear(Image picture, Rectangle area, Color target)
    {
        var count = 0;
        for (var y = (int)area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = (int)area.X; x < area.X + area.Width; x++)
            {
                var color = GetImageColor(picture, x, y);
                // The channel differences are added and the limit is exclusive: against (70, 60,
                // 110), a pixel of (80, 70, 130) differs by 40 and counts, while (90, 80, 130)
                // differs by 60 and does not.
                if (Math.Abs(color.R - target.R) + Math.Abs(color.G - target.G) + Math.Abs(color.B - target.B) < 60)
                    count++;
            }
        }
        return count;
    }
}
