/*
 * Holds the lab level to the same checks as a playable one, then makes sure it still contains the
 * cases it is meant to show. Rows derived from the level file are compared with the shipped table,
 * and the table rows then tell which wardrobes share an area or carry a lock. Removing one of
 * these cases from the lab fails the second test even if the level can still be solved.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;
using Xunit.Abstractions;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The testers' wardrobe lab: it checks clean, can be filled, and holds each case it is there to show.</summary>
public sealed class WardrobeLabTests(ITestOutputHelper output)
{
    private const string LabPath = "Prefabs/Lab/wardrobe_lab";

    private static readonly Lazy<LevelTables> Tables = new(() => LevelTables.FromContent(RepositoryContent.Folder));

    /// <summary>
    /// Put together on each use, whereas the tables above are loaded once and kept.
    /// </summary>
    private static string LabFile => Path.Combine(RepositoryContent.Folder, LabPath + LevelFile.Extension);

    [Fact]
    public void TheLabChecksCleanAndTheSolverPlacesEveryObject()
    {
        var problems = LevelChecker.CheckFile(LabFile, Tables.Value);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        var level = LevelFile.Read(LabFile);
        var solution = LevelSolver.Solve(level, Tables.Value);
        output.WriteLine(solution.ToString());
        Assert.True(solution.Solved, solution.ToString());
        // Every object needs its own placement, so the solver's count must equal the sum over the
        // baskets.
        Assert.Equal(level.Baskets.Sum(basket => basket.Objects.Count), solution.Placements.Count);
    }

    [Fact]
    public void TheLabHoldsEveryKindARelatedPairAndAVideoLock()
    {
        var level = LevelFile.Read(LabFile);
        var table = Tables.Value.WardrobeTable(level);
        var rows = LevelRows.Derive(level);
        Assert.Equal(level.Wardrobes.Count, rows.Count);
        foreach (var row in rows)
        {
            var shipped = table[row.key];
            // Index is not part of this comparison; the related pair's shared index is checked on
            // its own below.
            Assert.Equal((row.Length, row.Width, row.Height, row.IgnoreWidth, row.IgnoreHeight), (shipped.Length, shipped.Width, shipped.Height, shipped.IgnoreWidth, shipped.IgnoreHeight));
        }

        // The upper and lower compartments of one cabinet are one area, visited and counted as one.
        var pair = level.Wardrobes.Select((wardrobe, i) => (wardrobe, number: i + 1)).First(entry => entry.wardrobe.Related.Count > 0);
        // Related holds wardrobe numbers counted from 1, as does pair.number, so both lose 1 to
        // index the rows. An equal Index is what makes the two compartments one area.
        Assert.Equal(table[rows[pair.number - 1].key].Index, table[rows[pair.wardrobe.Related[0] - 1].key].Index);

        // Both sides are sorted, so only the set of kinds matters and not the order of the
        // wardrobes. An unexpected further kind fails as well.
        Assert.Equal(
            new[] { LevelWardrobe.Arrayed, LevelWardrobe.Celled, LevelWardrobe.Stacked }.Order(),
            level.Wardrobes.Select(wardrobe => wardrobe.Kind).Distinct().Order());
        // Exactly one row may have NeedRv set; a second one fails just as none does.
        Assert.Single(rows, row => table[row.key].NeedRv);
        Assert.Contains(level.Baskets, basket => basket.TrialSkin > 0);
    }
}
