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
    /// <summary>The offer shows its preview in a square, as the other bonus levels' clips are.</summary>
    public const int FrameWidth = 192;
    public const int FrameHeight = 192;

    /// <summary>Where the square starts down the window (the forms stand in it), as a share of its height.</summary>
    public const float CropTop = 0.29f;
    public const int Columns = 8;
    public const int Fps = 10;

    /// <summary>Game seconds between two frames of the clip: the level plays twice as fast in it.</summary>
    public const double FrameStep = 0.2;

    private const int PictureSide = 512;
    private static readonly Color Wall = Color.FromHex("#F7C8D4");
    private static readonly Color32 Key = new(1, 2, 3, 255);

    public static IEnumerable<string> Draw(string contentRoot) =>
        PlayAndDraw(contentRoot, 3, MannequinController.SpecialKey, "mannequin", () => MannequinController.Instance, Frame, Picture, 0.9, MannequinController.CompletePicturePath, ClipPath);

    /// <summary>
    /// Plays a bonus level with the demo on the headless host from its start screen's tap to a little after the win,
    /// drawing a clip frame every <see cref="FrameStep"/> game seconds and the picture at the win, and writes the
    /// picture and the clip (the sheet and its description).
    /// </summary>
    internal static IEnumerable<string> PlayAndDraw<TLevel>(
        string contentRoot, int mainLevel, int specialKey, string name, Func<TLevel?> instance, Func<TLevel, Texture> drawFrame,
        Func<TLevel, Texture> drawPicture, double afterWin, string picturePath, string clipPath)
        where TLevel : BonusLevelController
    {
        var host = new HeadlessHost();
        var world = host.World;
        world.Resources.ContentRoot = contentRoot;
        EngineSetup.InstallStandard(world);
        GameBootstrap.Install(world);
        ApplicationScene.DoInit();
        GameManager.level = mainLevel;
        var player = DemoPlayer.Install(world, 1, _ => { });
        world.Scenes.LoadNow(SceneNames.Special(specialKey));
        host.Step();

        var frames = new List<Texture>();
        Texture? picture = null;
        var started = false;
        var until = double.MaxValue;
        var nextFrame = 0.0;
        while (world.Clock.Time < 120 && world.Clock.Time < until && player.Failure is null)
        {
            host.Step();
            if (instance() is not { IsDestroyed: false } level)
            {
                break;
            }

            started |= !level.WaitingForTap;
            if (!started || world.Clock.Time < nextFrame)
            {
                continue;
            }

            nextFrame = world.Clock.Time + FrameStep;
            frames.Add(drawFrame(level));
            if (GameManager.showSuccess && picture is null)
            {
                picture = drawPicture(level);
                until = world.Clock.Time + afterWin;
            }
        }

        if (player.Failure is { } failure || picture is null)
        {
            yield return $"pictures: the demo did not win the {name} level: " + (player.Failure ?? "no win in time");
            yield break;
        }

        var pictureFile = Path.Combine(contentRoot, picturePath + PngFile.Extension);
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

        var sheetFile = Path.Combine(contentRoot, clipPath + PngFile.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(sheetFile)!);
        PngFile.Write(sheetFile, sheet);
        var info = new JsonObject { ["frameWidth"] = FrameWidth, ["frameHeight"] = FrameHeight, ["frames"] = frames.Count, ["fps"] = Fps };
        File.WriteAllText(Path.Combine(contentRoot, clipPath + ".json"), info.ToJsonString() + "\n");
        yield return string.Create(CultureInfo.InvariantCulture, $"pictures: drew {sheetFile}: {frames.Count} frames, {frames.Count / (double)Fps:0.0} s, {new FileInfo(sheetFile).Length / 1024} KiB");
    }

    // The forms through the main camera, cut square, with the basket row laid over the square's bottom
    // (in the window it stands further down, under empty floor).
    private static Texture Frame(MannequinController level)
    {
        var screen = Screen.Of(level.World);
        var viewHeight = (int)MathF.Round(FrameWidth * (float)screen.Height / screen.Width);
        var view = View(level.camera!, SceneTriangles.Of(level.SceneObject), Wall, viewHeight);
        var top = (int)(viewHeight * CropTop);
        var frame = new Texture(FrameWidth, FrameHeight, "frame");
        Blit(view, frame, 0, -top);
        if (level.basketCamera is { } baskets && level.basketNode is { } row)
        {
            var band = level.SceneHud?.basketTex?.GetComponent<BasketViewInput>()?.Band ?? BasketViewInput.DefaultBand;
            var over = View(baskets, SceneTriangles.Of(row.SceneObject), Color.FromVector4(new Vector4(Key.R, Key.G, Key.B, 255) / 255f), viewHeight);
            var shift = viewHeight - FrameHeight;
            for (var y = (int)(viewHeight * (1f - band)); y < viewHeight; y++)
            {
                for (var x = 0; x < FrameWidth; x++)
                {
                    var pixel = over.GetPixel(x, y);
                    if (y - shift >= 0 && (pixel.R != Key.R || pixel.G != Key.G || pixel.B != Key.B))
                    {
                        frame.SetPixel(x, y - shift, pixel);
                    }
                }
            }
        }

        return frame;
    }

    internal static Texture View(Camera camera, List<PreviewTriangle> triangles, Color background, int height)
    {
        var screen = Screen.Of(camera.World);
        var scale = new Vector2((float)FrameWidth / screen.Width, (float)height / screen.Height);
        var pitch = camera.Transform.EulerAngles.X;
        return new SoftwareRasterizer(FrameWidth, height, 0f, pitch).RenderProjected(triangles, background, p =>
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

    // Copies what of one picture falls inside the other, its top left corner at (left, top).
    internal static void Blit(Texture from, Texture to, int left, int top)
    {
        for (var y = Math.Max(0, -top); y < from.Height && top + y < to.Height; y++)
        {
            for (var x = Math.Max(0, -left); x < from.Width && left + x < to.Width; x++)
            {
                to.SetPixel(left + x, top + y, from.GetPixel(x, y));
            }
        }
    }
}
