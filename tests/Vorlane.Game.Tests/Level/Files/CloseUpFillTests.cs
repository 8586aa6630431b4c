using Xunit.Abstractions;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>Every close-up of every level shows its wardrobe's openings large on the portrait screen, long low rails included.</summary>
public sealed class CloseUpFillTests(ITestOutputHelper output)
{
    // Below the worst close-up shipped (a cabinet pair in the lab, about 0.55); the generated ones reach 0.65 and more.
    private const float Floor = 0.5f;

    // A long rail one cell high fits over the progress bar, the right edge's buttons and the task timer, so it spans
    // nearly the whole width; a shorter one shows as tall as that and stays between them.
    private const float LowRailFloor = 0.8f;

    public static TheoryData<string> EveryLevelFile => CellReachTests.EveryLevelFile;

    [Theory]
    [MemberData(nameof(EveryLevelFile))]
    public void Every_close_up_fills_the_play_area(string path)
    {
        var fills = CloseUpFill.Of(path, 540, 1080);
        foreach (var (wardrobe, fill, cell, lowRail) in fills)
        {
            output.WriteLine($"{path} wardrobe {wardrobe}: fill {fill:F3}, a cell {cell:F0} px wide{(lowRail ? ", a low rail" : "")}");
        }

        var low = fills.Where(f => f.Fill < (f.LowRail ? LowRailFloor : Floor)).Select(f => $"wardrobe {f.Wardrobe} fills {f.Fill:P0}{(f.LowRail ? " (a low rail)" : "")}").ToList();
        Assert.True(low.Count == 0, $"{path}: " + string.Join(", ", low));
    }
}
