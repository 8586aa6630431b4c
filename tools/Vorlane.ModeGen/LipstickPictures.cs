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

    public static IEnumerable<string> Draw(string contentRoot)
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Resources.ContentRoot = contentRoot;
        EngineSetup.InstallStandard(world);
        GameBootstrap.Install(world);
        ApplicationScene.DoInit();
        GameManager.level = 11;
        var player = DemoPlayer.Install(world, 1, _ => { });
        world.Scenes.LoadNow(SceneNames.Special(LipStickController.SpecialKey));
        host.Step();

        var frames = new List<Texture>();
        Texture? picture = null;
        var started = false;
        var until = double.MaxValue;
        var nextFrame = 0.0;
        while (world.Clock.Time < 120 && world.Clock.Time < until && player.Failure is null)
        {
            host.Step();
            if (LipStickController.Instance is not { IsDestroyed: false } level)
            {
                break;
            }

            started |= !level.WaitingForTap;
            if (!started || world.Clock.Time < nextFrame)
            {
                continue;
            }

            nextFrame = world.Clock.Time + FrameStep;
            frames.Add(Frame(level));
            if (GameManager.showSuccess && picture is null)
            {
                picture = Picture(level);
                until = world.Clock.Time + 0.6;
            }
        }

        if (player.Failure is { } failure || picture is null)
        {
            yield return "pictures: the demo did not win the lipstick level: " + (player.Failure ?? "no win in time");
            yield break;
        }

        var pictureFile = Path.Combine(contentRoot, LipStickController.CompletePicturePath + PngFile.Extension);
        PngFile.Write(pictureFile, picture);
        yield return "pictures: drew " + pictureFile;

        var columns = ModePictures.Columns;
        var rows = (frames.Count + columns - 1) / columns;
        var sheet = new Texture(ModePictures.FrameWidth * columns, ModePictures.FrameHeight * rows, "clip");
        sheet.Fill(new Color32(255, 255, 255, 255));
        for (var i = 0; i < frames.Count; i++)
        {
            ModePictures.Blit(frames[i], sheet, (i % columns) * ModePictures.FrameWidth, (i / columns) * ModePictures.FrameHeight);
        }

        var sheetFile = Path.Combine(contentRoot, ClipPath + PngFile.Extension);
        PngFile.Write(sheetFile, sheet);
        var info = new JsonObject { ["frameWidth"] = ModePictures.FrameWidth, ["frameHeight"] = ModePictures.FrameHeight, ["frames"] = frames.Count, ["fps"] = ModePictures.Fps };
        File.WriteAllText(Path.Combine(contentRoot, ClipPath + ".json"), info.ToJsonString() + "\n");
        yield return string.Create(CultureInfo.InvariantCulture, $"pictures: drew {sheetFile}: {frames.Count} frames, {frames.Count / (double)ModePictures.Fps:0.0} s, {new FileInfo(sheetFile).Length / 1024} KiB");
    }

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
