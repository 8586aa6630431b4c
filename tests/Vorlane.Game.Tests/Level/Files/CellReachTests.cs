/*
 * Asks CellReach.Unreached which cells of a level cannot be reached and fails a case if it returns
 * one or more. LevelPaths turns the files under Prefabs into template paths, which feed two
 * theories at 540 by 1080, one on the level as it starts and one with a fill of 0.5. A third
 * theory takes a few numbered levels at other window sizes, and the three meet in AssertReached.
 * The close-up and HUD tests draw their level lists from here too, so a change to LevelPaths
 * changes their cases.
 */
using Vorlane.Game.Tests.Content;
using Xunit.Abstractions;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>What you see is where it goes: every empty cell of every level, touched where it shows in its close-up, takes an item or shows the red preview.</summary>
public sealed class CellReachTests(ITestOutputHelper output)
{
    public static TheoryData<string> EveryLevelFile => new(LevelPaths());

    /// <summary>Every level file's template path: the pass, the bonus levels, the lab.</summary>
    public static IEnumerable<string> LevelPaths() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryContent.Folder, "Prefabs"), "*" + Vorlane.Game.Level.Files.LevelFile.Extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(RepositoryContent.Folder, file).Replace('\\', '/'))
            .Select(file => file[..^Vorlane.Game.Level.Files.LevelFile.Extension.Length])
            .Order(StringComparer.Ordinal);

    public static TheoryData<int, int, int> OtherShapes
    {
        get
        {
            var data = new TheoryData<int, int, int>();
            // Seven levels at two shapes give 14 cases, one shape far taller than the portrait
            // screen and one wider than it is high.
            foreach (var level in new[] { 1, 2, 3, 12, 24, 36, 103 })
            {
                data.Add(level, 400, 1300);
                data.Add(level, 900, 700);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(EveryLevelFile))]
    public void Every_empty_cell_is_reached_where_it_shows_on_the_portrait_screen(string path) => AssertReached(path, 540, 1080);

    [Theory]
    [MemberData(nameof(EveryLevelFile))]
    public void Every_cell_left_empty_half_way_through_is_reached_where_it_shows(string path) => AssertReached(path, 540, 1080, 0.5f);

    [Theory]
    [MemberData(nameof(OtherShapes))]
    public void Every_empty_cell_is_reached_at_other_window_shapes(int level, int width, int height) => AssertReached(PassTests.PathOf(level), width, height);

    private void AssertReached(string path, int width, int height, float filled = 0f)
    {
        var missed = CellReach.Unreached(path, width, height, out var cells, filled);
        // Written before the assertion, so a failing case logs its cell count too.
        output.WriteLine($"{path} {width}x{height}: {missed.Count} of {cells} cells unreached");
        Assert.True(missed.Count == 0, $"{missed.Count} cells unreached:\n" + string.Join("\n", missed));
    }
}
