using System.Globalization;
using System.Text.Json.Nodes;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.FurnitureGen.Preview;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;

namespace Vorlane.ModeGen;

/// <summary>
/// Draws the lipstick level's completion picture and preview clip from the real level: the game's demo plays it
/// on the headless host (the guided swap first), the camera's view is drawn offscreen every few hundredths of a
/// second and cut square around the table, and the sorted table is drawn once when the last lipstick is home.
/// </summary>
public static class LipstickPictures
{
    public const string ClipPath = "Video/Special5_v";

    /// <summary>Where the square starts down the window: the arcs above the table and the table itself.</summary>
    public const float CropTop = 0.42f;

    /// <summary>Game seconds between two frames: the level plays twice as fast in the clip.</summary>
    public const double FrameStep = 0.2;

    private const int PictureSide = 512;
    private static readonly Color Wall = Color.FromHex("#F7C8D4");

    public static IEnumerable<string> Draw(string contentRoot) =>
        ModePictures.PlayAndDraw(contentRoot, 11, LipStickController.SpecialKey, "lipstick", () => LipStickController.Instance, Frame, Picture, 0.6, LipStickController.CompletePicturePath, ClipPath);

    private static Texture Frame(LipStickController level)
    {
        var screen = Screen.Of(level.World);
        var viewHeight = (int)MathF.Round(ModePictures.FrameWidth * (float)screen.Height / screen.Width);
        var view = ModePictures.View(level.camera!, SceneTriangles.Of(level.SceneObject), Wall, viewHeight);
        var frame = new Texture(ModePictures.FrameWidth, ModePictures.FrameHeight, "frame");
        ModePictures.Blit(view, frame, 0, -(int)(viewHeight * CropTop));
        return frame;
    }

    // The sorted lipsticks on their rows, as the finished table.
    private static Texture Picture(LipStickController level)
    {
        var triangles = SceneTriangles.Of(level.lipstickNode!.SceneObject);
        foreach (var name in new[] { "Stage/places", "Stage/Room/table/top" })
        {
            if (level.Transform.Find(name) is { } part)
            {
                triangles.AddRange(SceneTriangles.Of(part.SceneObject));
            }
        }

        return new SoftwareRasterizer(PictureSide, PictureSide, 0f, 40f).Render(triangles, Wall);
    }
}
