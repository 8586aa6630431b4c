using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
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
/// Draws the mannequin level's completion picture and its preview clip from the real level: the game's own demo
/// plays it on the headless host, and what its two cameras see is drawn offscreen every few tenths of a second
/// (the clip, a sheet of frames left to right, top to bottom) and once when every piece is worn (the picture).
/// </summary>
public static class ModePictures
{
    public const string ClipPath = "Video/Special1_v";
    public const int FrameWidth = 144;
    public const int FrameHeight = 288;
    public const int Columns = 8;
    public const int Fps = 10;

    /// <summary>Game seconds between two frames of the clip: the level plays twice as fast in it.</summary>
    public const double FrameStep = 0.2;

    private const int PictureSide = 512;
    private static readonly Color Wall = Color.FromHex("#F7C8D4");
    private static readonly Color32 Key = new(1, 2, 3, 255);

    public static IEnumerable<string> Draw(string contentRoot)
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Resources.ContentRoot = contentRoot;
        EngineSetup.InstallStandard(world);
        GameBootstrap.Install(world);
        ApplicationScene.DoInit();
        GameManager.level = 3;
        var lines = new List<string>();
        var player = DemoPlayer.Install(world, 1, lines.Add);
        world.Scenes.LoadNow(SceneNames.Special(MannequinController.SpecialKey));
        host.Step();

        var frames = new List<Texture>();
        Texture? picture = null;
        var started = false;
        var until = double.MaxValue;
        var nextFrame = 0.0;
        while (world.Clock.Time < 120 && world.Clock.Time < until && player.Failure is null)
        {
            host.Step();
            if (MannequinController.Instance is not { IsDestroyed: false } level)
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
                until = world.Clock.Time + 0.9;
            }
        }

        if (player.Failure is { } failure || picture is null)
        {
            yield return "pictures: the demo did not win the mannequin level: " + (player.Failure ?? "no win in time");
            yield break;
        }

        var pictureFile = Path.Combine(contentRoot, MannequinController.CompletePicturePath + PngFile.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(pictureFile)!);
        PngFile.Write(pictureFile, picture);
        yield return "pictures: drew " + pictureFile;

        var rows = (frames.Count + Columns - 1) / Columns;
        var sheet = new Texture(FrameWidth * Columns, FrameHeight * rows, "clip");
        sheet.Fill(new Color32(255, 255, 255, 255));
        for (var i = 0; i < frames.Count; i++)
        {
            Blit(frames[i], sheet, (i % Columns) * FrameWidth, (i / Columns) * FrameHeight);
        }

        var sheetFile = Path.Combine(contentRoot, ClipPath + PngFile.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(sheetFile)!);
        PngFile.Write(sheetFile, sheet);
        var info = new JsonObject { ["frameWidth"] = FrameWidth, ["frameHeight"] = FrameHeight, ["frames"] = frames.Count, ["fps"] = Fps };
        File.WriteAllText(Path.Combine(contentRoot, ClipPath + ".json"), info.ToJsonString() + "\n");
        yield return string.Create(CultureInfo.InvariantCulture, $"pictures: drew {sheetFile}: {frames.Count} frames, {frames.Count / (double)Fps:0.0} s, {new FileInfo(sheetFile).Length / 1024} KiB");
    }

    // The room through the main camera, with the basket row over the band at the bottom where the HUD shows it.
    private static Texture Frame(MannequinController level)
    {
        var frame = View(level.camera!, SceneTriangles.Of(level.SceneObject), Wall);
        if (level.basketCamera is { } baskets && level.basketNode is { } row)
        {
            var band = level.SceneHud?.basketTex?.GetComponent<BasketViewInput>()?.Band ?? BasketViewInput.DefaultBand;
            var over = View(baskets, SceneTriangles.Of(row.SceneObject), Color.FromVector4(new Vector4(Key.R, Key.G, Key.B, 255) / 255f));
            var top = (int)(FrameHeight * (1f - band));
            for (var y = top; y < FrameHeight; y++)
            {
                for (var x = 0; x < FrameWidth; x++)
                {
                    var pixel = over.GetPixel(x, y);
                    if (pixel.R != Key.R || pixel.G != Key.G || pixel.B != Key.B)
                    {
                        frame.SetPixel(x, y, pixel);
                    }
                }
            }
        }

        return frame;
    }

    private static Texture View(Camera camera, List<PreviewTriangle> triangles, Color background)
    {
        var screen = Screen.Of(camera.World);
        var scale = new Vector2((float)FrameWidth / screen.Width, (float)FrameHeight / screen.Height);
        var pitch = camera.Transform.EulerAngles.X;
        return new SoftwareRasterizer(FrameWidth, FrameHeight, 0f, pitch).RenderProjected(triangles, background, p =>
        {
            var s = camera.WorldToScreenPoint(p);
            return new Vector3(s.X * scale.X, s.Y * scale.Y, s.Z);
        });
    }

    // The dressed forms on their plinth, as the finished scene.
    private static Texture Picture(MannequinController level)
    {
        var triangles = SceneTriangles.Of(level.manikinNode!.SceneObject);
        foreach (var name in new[] { "Stage/Room/plinth", "Stage/Room/plinth_trim" })
        {
            if (level.Transform.Find(name) is { } part)
            {
                triangles.AddRange(SceneTriangles.Of(part.SceneObject));
            }
        }

        return new SoftwareRasterizer(PictureSide, PictureSide, 0f, 8f).Render(triangles, Wall);
    }

    private static void Blit(Texture from, Texture to, int left, int top)
    {
        for (var y = 0; y < from.Height; y++)
        {
            for (var x = 0; x < from.Width; x++)
            {
                to.SetPixel(left + x, top + y, from.GetPixel(x, y));
            }
        }
    }
}
