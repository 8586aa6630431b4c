/*
 * Checks video clips stored as a PNG sheet of frames with a JSON description beside it. WriteClip
 * puts such a pair below a temporary content root, and the tests load it by its path without a
 * suffix. They follow playback through a VideoPlayer stepped by the headless host, compare cached
 * with uncached loading, and unpack frames pixel by pixel. A description that is malformed, does
 * not fit or lacks its sheet must give null.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Video;

namespace Vorlane.Engine.Tests.Rendering;

public sealed class SpriteSheetClipTests : IDisposable
{
    // Five frames of 3 x 2 in a sheet two frames wide and three high (the last cell unused), ten a second.
    private static readonly Color32[] FrameColors = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 0), new(0, 255, 255)];

    private readonly string folder = Directory.CreateTempSubdirectory("vorlane-clip-").FullName;
    /// <summary>
    /// The frame sequences expected below depend on this step: at ten frames a second, 0.05 s is
    /// half a frame.
    /// </summary>
    private readonly HeadlessHost host = new(fixedStep: 0.05f);

    public SpriteSheetClipTests()
    {
        host.World.Resources.ContentRoot = folder;
        RenderingResources.Register(host.World.Resources);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AClipLoadsByPathAndItsPlayerShowsEachFrameOnGameTimeAndLoops()
    {
        WriteClip("Video/Special1_v", """{"frameWidth":3,"frameHeight":2,"frames":5,"fps":10}""");

        var clip = host.World.Resources.Load<VideoClip>("Video/Special1_v")!;
        Assert.Equal((3, 2), (clip.Width, clip.Height));
        // 5 frames / 10 a second = 0.5 s.
        Assert.Equal(0.5, clip.Length, 6);

        var player = new SceneObject(host.World, "preview").AddComponent<VideoPlayer>();
        player.Clip = clip;
        // Follows the world's clock, so the time scale of zero further down freezes the picture.
        player.UseGameTime = true;
        var seen = new List<Color32>();
        // After step n the time is n x 0.05 s, wrapped at 0.5. Step 1 is inside frame 0 and step 2
        // already reaches frame 1, so frame 0 shows once at first; step 10 wraps to it and step 12
        // is at frame 1 again.
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step();
            // The far corner of the 3 x 2 frame, which a wrong frame size or offset would miss.
            seen.Add(player.TargetTexture!.Texture.GetPixel(2, 1));
        }

        // Two steps of 0.05 s to a frame, then round again.
        Assert.Equal([FrameColors[0], FrameColors[1], FrameColors[1], FrameColors[2], FrameColors[2], FrameColors[3], FrameColors[3], FrameColors[4], FrameColors[4], FrameColors[0], FrameColors[0], FrameColors[1]], seen);

        // A paused game holds the picture.
        host.World.Clock.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(FrameColors[1], player.TargetTexture!.Texture.GetPixel(0, 0));
    }

    [Fact]
    public void AClipLoadedWithoutKeepingIsReadAfreshEachTime()
    {
        WriteClip("Video/Special2_v", """{"frameWidth":3,"frameHeight":2,"frames":5,"fps":10}""");

        Assert.True(host.World.Resources.TryLoadUncached<VideoClip>("Video/Special2_v", out var first));
        Assert.True(host.World.Resources.TryLoadUncached<VideoClip>("Video/Special2_v", out var second));
        // Uncached loading must build a new clip for each call; for a path with no files it
        // returns false.
        Assert.NotSame(first, second);
        Assert.False(host.World.Resources.TryLoadUncached<VideoClip>("Video/Special9_v", out _));
    }

    /// <summary>
    /// The first target matches the 5 x 4 frame. The second is smaller and must receive the pixels
    /// from the frame's (0,0) corner, cropped and not scaled.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(3, 2)]
    public void PackedFramesUnpackToTheSheetsPixelsExactly(int targetWidth, int targetHeight)
    {
        // Every byte differs from its neighbours, wrapping past 255, so the row differences are all exercised.
        var sheet = new Texture(10, 8);
        for (var i = 0; i < sheet.Pixels.Length; i++)
            sheet.Pixels[i] = new Color32((byte)(i * 37), (byte)(255 - (i * 11)), (byte)(i * i), (byte)(200 + i));
        // Frames of 5 x 4, four of them, fill the 10 x 8 sheet as two columns by two rows.
        var frames = PackedFrames.FromSheet(sheet, 5, 4, 4);
        var target = new Texture(targetWidth, targetHeight);

        // Going backwards shows that a frame unpacks without its predecessors, and reusing the
        // target would expose pixels left over from the frame before.
        for (var frame = 3; frame >= 0; frame--)
        {
            frames.CopyTo(frame, target);
            for (var y = 0; y < targetHeight; y++)
            {
                // Frames run along the rows: frame 3 starts at x = 3 % 2 * 5 = 5 and y = 3 / 2 * 4
                // = 4.
                for (var x = 0; x < targetWidth; x++)
                    Assert.Equal(sheet.GetPixel((frame % 2 * 5) + x, (frame / 2 * 4) + y), target.GetPixel(x, y));
            }
        }
    }

    /// <summary>
    /// Seven frames in a sheet with room for 2 x 3 = 6, a zero frame width, a zero frame rate, and
    /// JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"frameWidth":3,"frameHeight":2,"frames":7,"fps":10}""")]
    [InlineData("""{"frameWidth":0,"frameHeight":2,"frames":1,"fps":10}""")]
    [InlineData("""{"frameWidth":3,"frameHeight":2,"frames":5,"fps":0}""")]
    [InlineData("""{"frameWidth":3,"frameHeight":2""")]
    public void ADescriptionThatDoesNotFitItsSheetGivesNoClip(string description)
    {
        WriteClip("Video/bad", description);

        Assert.Null(host.World.Resources.Load<VideoClip>("Video/bad"));
    }

    [Fact]
    public void ADescriptionWithoutItsSheetGivesNoClip()
    {
        // The folder is made by hand because File.WriteAllText does not create it, and no sheet is
        // written here.
        Directory.CreateDirectory(Path.Combine(folder, "Video"));
        File.WriteAllText(Path.Combine(folder, "Video", "lonely.json"), """{"frameWidth":3,"frameHeight":2,"frames":1,"fps":10}""");

        Assert.Null(host.World.Resources.Load<VideoClip>("Video/lonely"));
    }

    /// <summary>
    /// Draws the five colours into a 6 x 6 sheet and writes the description unchanged, so callers
    /// can pass one that does not match. Frame 3, for example, starts at x = 3 and y = 2.
    /// </summary>
    private void WriteClip(string path, string description)
    {
        var sheet = new Texture(6, 6);
        for (var frame = 0; frame < FrameColors.Length; frame++)
        {
            for (var y = 0; y < 2; y++)
            {
                for (var x = 0; x < 3; x++)
                {
                    sheet.SetPixel((frame % 2 * 3) + x, (frame / 2 * 2) + y, FrameColors[frame]);
                }
            }
        }

        // The sheet goes first: File.WriteAllText needs an existing folder, and no other line here
        // makes the one named in the path.
        PngFile.Write(Path.Combine(folder, path + ".png"), sheet);
        File.WriteAllText(Path.Combine(folder, path + ".json"), description);
    }
}
