/*
 * Checks the pass's level files against the shipped tables without starting a level. PathOf maps a
 * level number to its template, Load reads the file, and the tests pass it to the checker, the
 * solver and the tightness measure or inspect its contents. Tests of single levels return early
 * when Load gives null, which it does only for a missing level 1 to 3. Most tests of the pass as a
 * whole therefore start at level 4. Wardrobe numbers count from 1, while lists count from 0.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The 36 levels of a pass as shipped: each one is where the game looks for it, is sound and can be finished.</summary>
public sealed class PassTests
{
    /// <summary>
    /// Read on first use and then shared by all cases, since xUnit makes a new instance of the
    /// class for each one.
    /// </summary>
    private static readonly Lazy<LevelTables> Tables = new(() => LevelTables.FromContent(RepositoryContent.Folder));

    public static TheoryData<int> PassLevels => new(Enumerable.Range(1, 36));

    /// <summary>The bonus wardrobe levels, each as 100 + its bonus scene, in the level lists shared with the pass.</summary>
    internal static readonly int[] BonusLevels = [102, 103, 104, 106, 107];

    // The template each level of the pass is built from, as the game chooses it (and a bonus scene's, from 100 on).
    internal static string PathOf(int level) => level switch
    {
        > 100 => Vorlane.Game.Flow.LevelPaths.Special(level - 100),
        2 or 4 or 6 or 8 or 10 or 12 or 14 => $"Prefabs/NewPrincessLevel/level{level / 2}_npl",
        5 => "Prefabs/LevelD/level4_d",
        7 or 9 or 11 or 13 or 15 => $"Prefabs/LevelB/level{(level + 3) / 2}_b",
        >= 16 => $"Prefabs/LevelB/level{level - 6}_b",
        _ => $"Prefabs/LevelB/level{level}_b",
    };

    /// <summary>
    /// PathOf names the template without its extension, so it is added here. Level 6 is read from
    /// level3_npl, level 9 from level6_b because (9 + 3) / 2 is 6, and level 16 from level10_b.
    /// </summary>
    private static string FileOf(int level) => Path.Combine(RepositoryContent.Folder, PathOf(level) + LevelFile.Extension);

    // Levels 1 to 3 are hand-made and land from their own branch; the generated ones must always be there.
    private static LevelFile? Load(int level)
    {
        var file = FileOf(level);
        if (level <= 3 && !File.Exists(file))
        {
            return null;
        }

        // From level 4 on a missing file fails here instead of giving null, which is why the tests
        // that start at 4 can use the result without a null check.
        Assert.True(File.Exists(file), $"level {level}: no template at {PathOf(level)}");
        return LevelFile.Read(file);
    }

    [Theory]
    [MemberData(nameof(PassLevels))]
    public void Every_level_passes_the_checker_and_the_solver(int level)
    {
        if (Load(level) is not { } file)
        {
            return;
        }

        Assert.Empty(LevelChecker.Check(file, Tables.Value));
        var solution = LevelSolver.Solve(file, Tables.Value);
        Assert.True(solution.Solved, $"level {level}: {solution}");
        // Solved alone is not enough: baskets of 3 and 2 objects must give exactly 5 placements.
        Assert.Equal(file.Baskets.Sum(b => b.Objects.Count), solution.Placements.Count);
    }

    [Theory]
    [MemberData(nameof(PassLevels))]
    public void Princess_levels_are_princess_files_and_the_others_are_not(int level)
    {
        if (Load(level) is not { } file)
        {
            return;
        }

        // These are the levels PathOf sends to the NewPrincessLevel folder, so the two lists must
        // change together.
        var princessScene = level is 2 or 4 or 6 or 8 or 10 or 12 or 14;
        Assert.Equal(princessScene, file.Princess);
        Assert.False(file.Special);
    }

    [Fact]
    public void The_pass_uses_every_wardrobe_kind_related_pieces_drawers_locks_and_tasks()
    {
        // Starts at 4 and counts 33 levels, so it ends at 36.
        var levels = Enumerable.Range(4, 33).Select(level => (level, file: Load(level)!)).ToList();
        // Row takes the wardrobe's number, counted from 1, hence i + 1. Related holds such numbers
        // too, so the cabinet check below subtracts 1 to index the list.
        var wardrobes = levels.SelectMany(l => l.file.Wardrobes.Select((w, i) => (l.level, l.file, w, row: Tables.Value.Row(l.file, i + 1)!))).ToList();

        Assert.All(new[] { LevelWardrobe.Arrayed, LevelWardrobe.Celled, LevelWardrobe.Stacked }, kind => Assert.Contains(wardrobes, x => x.w.Kind == kind));
        // A cabinet: two related shelf compartments, one standing on the other (shelves carry the touch boxes a cupboard body lacks).
        Assert.Contains(wardrobes, x => x.w.Related.Count > 0 && x.w.Piece.Contains("/Shelf_", StringComparison.Ordinal)
            && x.w.Related.Any(r => x.file.Wardrobes[r - 1] is var other && other.Piece.Contains("/Shelf_", StringComparison.Ordinal)
                && other.Position.X == x.w.Position.X && other.Position.Y > x.w.Position.Y));
        Assert.Contains(wardrobes, x => x.w.Motion is not null && x.w.Piece.Contains("/Drawer_", StringComparison.Ordinal));
        Assert.Contains(wardrobes, x => x.row.Task);
        // The range is levels 18 to 36, and each of them needs at least one wardrobe with NeedRv
        // set.
        Assert.All(Enumerable.Range(18, 19), level => Assert.Contains(wardrobes, x => x.level == level && x.row.NeedRv));
    }

    [Fact]
    public void No_wardrobe_is_locked_behind_a_video_before_the_middle_of_the_pass()
    {
        // Levels 1 to 3 may be absent and are then dropped, so the null checks are settled before
        // the rows are read.
        var early = Enumerable.Range(1, 17).Select(level => (level, file: Load(level))).Where(l => l.file is not null).ToList();
        var locked = early.SelectMany(l => l.file!.Wardrobes.Select((_, i) => (l.level, row: Tables.Value.Row(l.file, i + 1)!))).Where(x => x.row.NeedRv);
        // The rows are turned into text first, so that a failure names the level and the row at
        // fault.
        Assert.Empty(locked.Select(x => $"level {x.level}: {x.row.key}"));
    }

    [Fact]
    public void Random_orders_finish_the_first_levels_and_ever_fewer_later_while_the_last_ones_are_packed()
    {
        var levels = Enumerable.Range(4, 33).Select(level =>
        {
            var file = Load(level)!;
            var fill = LevelSolver.Solve(file, Tables.Value).Fill.Values;
            // Fits counts the random runs that finish, up to the cap, so a value equal to
            // DefaultRuns means that every run did.
            var figure = LevelTightness.Measure(file, Tables.Value, cap: LevelTightness.DefaultRuns);
            return (level, cells: fill.Sum(f => f.Usable), free: fill.Sum(f => f.Usable - f.Filled), fits: figure.Fits);
        }).ToList();

        Assert.All(levels.Where(l => l.level <= 8), l => Assert.True(l.fits == LevelTightness.DefaultRuns, $"level {l.level}: {l.fits} random orders finish"));
        // Whole-number form of "at most 5 % free": with 100 cells, 5 free cells pass (5 * 20 =
        // 100) and 6 fail.
        Assert.All(levels.Where(l => l.level >= 18), l => Assert.True(l.free * 20 <= l.cells, $"level {l.level}: {l.free} of {l.cells} cells free"));
        Assert.All(levels.Where(l => l.level >= 27), l => Assert.InRange(l.free, 0, 4));
        // Chunks of 9 give levels 4 to 12, 13 to 21, 22 to 30 and 31 to 36. The last has only six
        // levels, so averages are compared and not sums.
        var shares = levels.Chunk(9).Select(part => part.Average(l => l.fits)).ToList();
        // Each part is paired with the next and must be strictly higher, so two equal averages
        // fail.
        Assert.True(shares.Zip(shares.Skip(1)).All(pair => pair.First > pair.Second), "random orders should finish ever fewer quarters of the pass: " + string.Join(", ", shares));
    }

    [Fact]
    public void Princess_kinds_stay_in_princess_levels_and_the_curve_grows()
    {
        var levels = Enumerable.Range(4, 33).Select(level => (level, file: Load(level)!)).ToList();
        foreach (var (level, file) in levels)
        {
            var princessKinds = file.Baskets.Count(b => b.Kind.StartsWith("Gz", StringComparison.Ordinal));
            // It is all or nothing: a princess level has only kinds starting with "Gz", and any
            // other level has none.
            Assert.True(file.Princess ? princessKinds == file.Baskets.Count : princessKinds == 0, $"level {level} mixes princess and other kinds");
        }

        int Items(IEnumerable<(int level, LevelFile file)> part) => part.Sum(l => l.file.Baskets.Sum(b => b.Objects.Count));
        // Both ends cover seven levels, 30 to 36 and 4 to 10, so their totals can be compared
        // directly.
        Assert.True(Items(levels.Where(l => l.level >= 30)) > 2 * Items(levels.Where(l => l.level <= 10)), "the last levels should hold far more items than the first");
        Assert.True(levels.Where(l => l.level >= 28).All(l => l.file.Wardrobes.Count >= 5), "the last levels should have five wardrobes or more");
    }
}
