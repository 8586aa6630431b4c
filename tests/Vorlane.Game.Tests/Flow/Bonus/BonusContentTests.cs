/*
 * Checks the bonus completion pictures and preview clips by reading the files directly from the
 * content folder, without starting a game. A clip is a PNG sheet of equal cells plus a JSON file
 * giving the cell size, frame count and rate; Read fetches those numbers and Frame cuts one cell
 * out for comparison.
 */
using System.Text.Json;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Game.Flow;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Flow.Bonus;

/// <summary>What the bonus scenes and their offers show from the shipped content: the completion pictures and the preview clips.</summary>
public sealed class BonusContentTests
{
    public static TheoryData<int> BonusScenes => new(LevelScene.BonusWardrobeScenes);

    // 1 is the mannequin mode's picture; 5, the lipstick table, is drawn for the lipstick mode to come.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Each_bonus_scene_has_its_square_completion_picture(int scene)
    {
        var picture = PngFile.Load(Path.Combine(RepositoryContent.Folder, $"UI/TextureSpecial/{scene}_sp.png"));
        Assert.Equal(picture.Width, picture.Height);
        Assert.True(picture.Width >= 256);
    }

    [Theory]
    [MemberData(nameof(BonusScenes))]
    public void Each_preview_clip_is_a_sheet_of_frames_that_loops_in_three_to_six_seconds(int scene)
    {
        var stem = Path.Combine(RepositoryContent.Folder, $"Video/Special{scene}_v");
        using var json = JsonDocument.Parse(File.ReadAllText(stem + ".json"));
        var (width, height, frames, fps) = (Read(json, "frameWidth"), Read(json, "frameHeight"), Read(json, "frames"), Read(json, "fps"));
        var sheet = PngFile.Load(stem + ".png");

        Assert.Equal(0, sheet.Width % width);
        Assert.Equal(0, sheet.Height % height);
        // The last row must hold at least one frame. A sheet of 4 columns and 3 rows has 12 cells,
        // so 9 to 12 frames are accepted.
        Assert.InRange(frames, (sheet.Width / width * (sheet.Height / height)) - (sheet.Width / width) + 1, sheet.Width / width * (sheet.Height / height));
        // The cast avoids whole-number division: 50 frames at 8 per second last 6.25 seconds and
        // must fail, not round down to 6.
        Assert.InRange(frames / (double)fps, 3.0, 6.0);

        // Frames differ: the level fills as it is played.
        Assert.NotEqual(Frame(sheet, width, height, 0), Frame(sheet, width, height, frames - 1));
    }

    [Fact]
    public void The_preview_clips_together_stay_small()
    {
        var bytes = Directory.EnumerateFiles(Path.Combine(RepositoryContent.Folder, "Video")).Sum(file => new FileInfo(file).Length);
        Assert.True(bytes < 4_000_000, $"the clips take {bytes} bytes");
    }

    private static int Read(JsonDocument json, string name) => json.RootElement.GetProperty(name).GetInt32();

    /// <summary>
    /// Cells count from left to right, then down: with 4 columns of 100 by 50 pixels, index 5
    /// starts at (100, 50). Hashing the colours, without alpha, gives a short text to compare.
    /// </summary>
    private static string Frame(Engine.Rendering.Texture sheet, int width, int height, int index)
    {
        var columns = sheet.Width / width;
        var (left, top) = (index % columns * width, index / columns * height);
        var pixels = Enumerable.Range(top, height).SelectMany(y => Enumerable.Range(left, width).Select(x => sheet.GetPixel(x, y)));
        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels.SelectMany(p => new[] { p.R, p.G, p.B }).ToArray()));
    }
}
