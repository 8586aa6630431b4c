using Vorlane.Game.Flow;
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The bonus wardrobe levels as shipped: special files at the paths their scenes build, sound, solvable, unlocked and forgiving.</summary>
public sealed class BonusLevelTests
{
    private static readonly Lazy<LevelTables> Tables = new(() => LevelTables.FromContent(RepositoryContent.Folder));

    public static TheoryData<int> BonusScenes => new(LevelScene.BonusWardrobeScenes);

    [Theory]
    [MemberData(nameof(BonusScenes))]
    public void Each_bonus_level_is_a_special_file_that_the_checker_passes_and_the_solver_finishes(int scene)
    {
        var file = Load(scene);

        Assert.True(file.Special);
        Assert.False(file.Princess);
        Assert.Empty(LevelChecker.Check(file, Tables.Value));
        var solution = LevelSolver.Solve(file, Tables.Value);
        Assert.True(solution.Solved, $"bonus {scene}: {solution}");
        Assert.Equal(file.Baskets.Sum(b => b.Objects.Count), solution.Placements.Count);
    }

    // A treat: nothing to unlock and no clock, room to spare, and nearly any order of play finishes it.
    [Theory]
    [MemberData(nameof(BonusScenes))]
    public void Each_bonus_level_has_no_locks_or_tasks_and_forgives_nearly_every_order(int scene)
    {
        var file = Load(scene);
        var rows = Enumerable.Range(1, file.Wardrobes.Count).Select(n => Tables.Value.Row(file, n)).ToList();

        Assert.All(rows, row => Assert.True(row is { NeedRv: false, Task: false }, $"bonus {scene}: {row?.key} is locked or timed"));
        var fill = LevelSolver.Solve(file, Tables.Value).Fill.Values;
        Assert.InRange(fill.Sum(f => f.Usable - f.Filled), 1, fill.Sum(f => f.Usable) / 4);
        Assert.True(LevelTightness.Measure(file, Tables.Value, cap: LevelTightness.DefaultRuns).Fits >= LevelTightness.DefaultRuns * 9 / 10);
    }

    // Rows are keyed by the level object's name without "_sp": scene 3's "level3_sp" reads "level3_1", the others "level{n}_1".
    [Fact]
    public void The_special_table_keys_every_bonus_wardrobe_without_the_sp_suffix()
    {
        foreach (var scene in LevelScene.BonusWardrobeScenes)
        {
            var file = Load(scene);
            Assert.Equal(scene == 3 ? "level3_sp" : "level" + scene, file.Name);
            Assert.Equal($"level{scene}_1", WardrobeKeys.TableKey(file.Name, 1, princess: false, special: true));
            Assert.NotNull(Tables.Value.Row(file, file.Wardrobes.Count));
        }
    }

    private static LevelFile Load(int scene) =>
        LevelFile.Read(Path.Combine(RepositoryContent.Folder, LevelPaths.Special(scene) + LevelFile.Extension));
}
