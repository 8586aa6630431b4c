namespace Vorlane.Game.Level.Files;

/// <summary>
/// Proves that a level can reach 100 %: searches, in a model of the wardrobes' grids, an order in which every
/// object of every basket is placed into a wardrobe that takes its kind, by the placement rules of that
/// wardrobe's kind. Depth first, largest items first, remembering the states already known to fail.
/// </summary>
public static class LevelSolver
{
    public const long DefaultBudget = 2_000_000;

    public static LevelSolution Solve(LevelFile level, LevelTables tables, long budget = DefaultBudget) =>
        SolveFrom(level, tables, [], null, budget);

    /// <summary>
    /// Like <see cref="Solve"/>, from a level part played: <paramref name="placed"/> are the items already in (in the
    /// order they went in; each basket gives its objects last first). The plan holds only what is left. With
    /// <paramref name="first"/>, the plan's first placement must be of that kind, and into that wardrobe when one is named.
    /// </summary>
    public static LevelSolution SolveFrom(LevelFile level, LevelTables tables, IReadOnlyList<SolverPlacement> placed, (string Kind, int? Wardrobe)? first, long budget = DefaultBudget)
    {
        var run = Start(level, tables, placed, first, budget);
        run.Advance(long.MaxValue);
        return run.Solution!;
    }

    /// <summary>
    /// The same search as <see cref="SolveFrom"/>, made to go a slice at a time: each <see cref="SolverRun.Advance"/>
    /// tries at most the placements it is given and keeps its place, so a frame can take a share of it.
    /// </summary>
    public static SolverRun Start(LevelFile level, LevelTables tables, IReadOnlyList<SolverPlacement> placed, (string Kind, int? Wardrobe)? first, long budget = DefaultBudget)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(placed);
        if (Wardrobes(level, tables, out var missing) is not { } wardrobes)
        {
            return SolverRun.Finished(new LevelSolution { Reason = missing });
        }

        var fromBasket = new int[level.Baskets.Count];
        foreach (var item in placed)
        {
            if (item.Wardrobe < 1 || item.Wardrobe > wardrobes.Count || item.Basket < 0 || item.Basket >= fromBasket.Length)
            {
                return SolverRun.Finished(new LevelSolution { Reason = $"a placed {item.Kind} names wardrobe {item.Wardrobe} or basket {item.Basket}, which the level does not have" });
            }

            wardrobes[item.Wardrobe - 1].Fill(item.Place, true);
            fromBasket[item.Basket]++;
        }

        var kinds = new List<SolverKind>();
        foreach (var group in level.Baskets.Select((basket, index) => (basket, index)).GroupBy(pair => pair.basket.Kind, StringComparer.Ordinal))
        {
            if (!tables.Items.TryGetValue(group.Key, out var record))
            {
                return SolverRun.Finished(new LevelSolution { Reason = $"{group.Key} has no item row" });
            }

            var size = new ItemSize(record.Length, record.Width, record.Height);
            var targets = Targets(level, wardrobes, group.Key);
            var objects = group.SelectMany(pair => Enumerable.Range(0, pair.basket.Objects.Count).Reverse().Skip(fromBasket[pair.index]).Select(k => (pair.index, pair.basket.Objects[k]))).ToList();
            kinds.Add(new SolverKind(group.Key, size, targets, objects));
        }

        kinds.Sort((a, b) => b.Size.Volume != a.Size.Volume ? b.Size.Volume.CompareTo(a.Size.Volume) : string.CompareOrdinal(a.Name, b.Name));
        return new SolverRun(wardrobes, kinds, budget, first);
    }

    /// <summary>Empty models of the level's wardrobes, or null with the reason when one has no row or no known kind.</summary>
    public static List<SolverWardrobe>? Wardrobes(LevelFile level, LevelTables tables, out string reason)
    {
        reason = string.Empty;
        var wardrobes = new List<SolverWardrobe>();
        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            var row = tables.Row(level, i + 1);
            var model = row is null ? null : SolverWardrobe.Create(i + 1, level.Wardrobes[i].Kind, row);
            if (model is null)
            {
                reason = $"wardrobe {i + 1} has no table row or no known kind";
                return null;
            }

            wardrobes.Add(model);
        }

        return wardrobes;
    }

    // Where a kind can go: a wardrobe that takes it, and each wardrobe opened and counted with such a one.
    public static List<(SolverWardrobe Target, int Opener)> Targets(LevelFile level, List<SolverWardrobe> wardrobes, string kind)
    {
        var targets = new List<(SolverWardrobe, int)>();
        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            if (!level.Wardrobes[i].Accepts.Contains(kind, StringComparer.Ordinal))
            {
                continue;
            }

            foreach (var number in level.Wardrobes[i].Related.Prepend(i + 1))
            {
                if (number >= 1 && number <= wardrobes.Count && targets.All(t => t.Item1.Number != number))
                {
                    targets.Add((wardrobes[number - 1], i + 1));
                }
            }
        }

        return targets;
    }
}
