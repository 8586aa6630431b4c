/*
 * Runs the named level files through the checker and the solver, then compares the wardrobe rows
 * derived from each file with the rows in the shipped tables. The tables are loaded once and
 * shared. The second test guards against a level file and its table row drifting apart when only
 * one of them is edited.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;
using Xunit.Abstractions;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The level files that ship: each one checks clean and can be completed to 100 %.</summary>
public sealed class ShippedLevelTests(ITestOutputHelper output)
{
    private static readonly Lazy<LevelTables> Tables = new(() => LevelTables.FromContent(RepositoryContent.Folder));

    public static TheoryData<string> Levels => new(
        "Prefabs/LevelB/level1_b",
        "Prefabs/NewPrincessLevel/level1_npl",
        "Prefabs/LevelB/level3_b");

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheLevelChecksCleanAndTheSolverPlacesEveryObject(string path)
    {
        var file = Path.Combine(RepositoryContent.Folder, path + LevelFile.Extension);

        var problems = LevelChecker.CheckFile(file, Tables.Value);
        // The problems are joined into the message, so a failure lists all of them at once.
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        var level = LevelFile.Read(file);
        var solution = LevelSolver.Solve(level, Tables.Value);
        output.WriteLine($"{level.Name}: {solution}");
        Assert.True(solution.Solved, solution.ToString());
        Assert.Equal(level.Baskets.Sum(basket => basket.Objects.Count), solution.Placements.Count);
        // Opener is a wardrobe number counted from 1, so 1 is subtracted to index the list. The
        // wardrobe opened for a step must accept the kind placed in it.
        Assert.All(solution.Placements, step => Assert.Contains(step.Kind, level.Wardrobes[step.Opener - 1].Accepts));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheTablesHoldTheRowsTheLevelCallsFor(string path)
    {
        var level = LevelFile.Read(Path.Combine(RepositoryContent.Folder, path + LevelFile.Extension));
        var derived = LevelRows.Derive(level);
        Assert.Equal(level.Wardrobes.Count, derived.Count);
        foreach (var row in derived)
        {
            var shipped = Tables.Value.WardrobeTable(level)[row.key];
            // Compared as one tuple, so a failure shows all six values of both rows together.
            Assert.Equal((row.Index, row.Length, row.Width, row.Height, row.IgnoreWidth, row.IgnoreHeight), (shipped.Index, shipped.Length, shipped.Width, shipped.Height, shipped.IgnoreWidth, shipped.IgnoreHeight));
        }
    }
}
