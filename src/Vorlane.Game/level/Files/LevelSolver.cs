using System.Text;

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
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(placed);
        if (Wardrobes(level, tables, out var missing) is not { } wardrobes)
        {
            return new LevelSolution { Reason = missing };
        }

        var fromBasket = new int[level.Baskets.Count];
        foreach (var item in placed)
        {
            if (item.Wardrobe < 1 || item.Wardrobe > wardrobes.Count || item.Basket < 0 || item.Basket >= fromBasket.Length)
            {
                return new LevelSolution { Reason = $"a placed {item.Kind} names wardrobe {item.Wardrobe} or basket {item.Basket}, which the level does not have" };
            }

            wardrobes[item.Wardrobe - 1].Fill(item.Place, true);
            fromBasket[item.Basket]++;
        }

        var kinds = new List<KindToPlace>();
        foreach (var group in level.Baskets.Select((basket, index) => (basket, index)).GroupBy(pair => pair.basket.Kind, StringComparer.Ordinal))
        {
            if (!tables.Items.TryGetValue(group.Key, out var record))
            {
                return new LevelSolution { Reason = $"{group.Key} has no item row" };
            }

            var size = new ItemSize(record.Length, record.Width, record.Height);
            var targets = Targets(level, wardrobes, group.Key);
            var objects = group.SelectMany(pair => Enumerable.Range(0, pair.basket.Objects.Count).Reverse().Skip(fromBasket[pair.index]).Select(k => (pair.index, pair.basket.Objects[k]))).ToList();
            kinds.Add(new KindToPlace(group.Key, size, targets, objects));
        }

        kinds.Sort((a, b) => b.Size.Volume != a.Size.Volume ? b.Size.Volume.CompareTo(a.Size.Volume) : string.CompareOrdinal(a.Name, b.Name));
        var search = new Search(wardrobes, kinds, budget) { First = first };
        var solved = search.Run();
        var fill = wardrobes.ToDictionary(w => w.Number, w => (w.FilledCells, w.UsableCells));
        if (!solved)
        {
            var reason = search.OutOfBudget ? $"gave up after {budget} placements" : "no order places every object";
            return new LevelSolution { OrdersTried = search.Tried, Reason = reason, Fill = fill };
        }

        return new LevelSolution { Solved = true, OrdersTried = search.Tried, Placements = search.Plan(), Fill = fill };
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

    private sealed record KindToPlace(string Name, ItemSize Size, List<(SolverWardrobe Target, int Opener)> Targets, List<(int Basket, string Object)> Objects)
    {
        public int Left { get; set; } = Objects.Count;
    }

    private sealed class Search(List<SolverWardrobe> wardrobes, List<KindToPlace> kinds, long budget)
    {
        private readonly HashSet<string> failed = new(StringComparer.Ordinal);
        private readonly List<(KindToPlace Kind, SolverWardrobe Target, int Opener, Footprint Place)> steps = new();

        public long Tried { get; private set; }

        public bool OutOfBudget { get; private set; }

        /// <summary>The kind (and wardrobe) the first placement must be; null lets it be any.</summary>
        public (string Kind, int? Wardrobe)? First { get; init; }

        public bool Run() => Step();

        public List<SolverPlacement> Plan()
        {
            var taken = kinds.ToDictionary(kind => kind, _ => 0);
            var plan = new List<SolverPlacement>(steps.Count);
            foreach (var (kind, target, opener, place) in steps)
            {
                var (basket, name) = kind.Objects[taken[kind]++];
                plan.Add(new SolverPlacement(basket, name, kind.Name, target.Number, opener, place));
            }

            return plan;
        }

        private bool Step()
        {
            if (kinds.All(kind => kind.Left == 0))
            {
                return true;
            }

            if (!EnoughRoom())
            {
                return false;
            }

            var signature = Signature();
            if (failed.Contains(signature))
            {
                return false;
            }

            var forced = steps.Count == 0 ? First : null;
            foreach (var kind in kinds)
            {
                if (kind.Left == 0 || (forced is { } only && !string.Equals(only.Kind, kind.Name, StringComparison.Ordinal)))
                {
                    continue;
                }

                foreach (var (target, opener) in kind.Targets)
                {
                    if (forced is { Wardrobe: { } wardrobe } && target.Number != wardrobe)
                    {
                        continue;
                    }

                    foreach (var place in target.Candidates(kind.Size))
                    {
                        if (++Tried > budget)
                        {
                            OutOfBudget = true;
                            return false;
                        }

                        target.Fill(place, true);
                        kind.Left--;
                        steps.Add((kind, target, opener, place));
                        if (Step())
                        {
                            return true;
                        }

                        steps.RemoveAt(steps.Count - 1);
                        kind.Left++;
                        target.Fill(place, false);
                        if (OutOfBudget)
                        {
                            return false;
                        }
                    }
                }
            }

            // The root with its first placement held to one kind has not seen every way on.
            if (forced is null)
            {
                failed.Add(signature);
            }

            return false;
        }

        // A quick bound: no kind may have more items left than the free room of its wardrobes could hold.
        private bool EnoughRoom()
        {
            foreach (var kind in kinds)
            {
                if (kind.Left == 0)
                {
                    continue;
                }

                var room = 0;
                foreach (var (target, _) in kind.Targets)
                {
                    room += target.Kind == LevelWardrobe.Arrayed ? target.Candidates(kind.Size).Count : target.FreeCells / kind.Size.Volume;
                }

                if (room < kind.Left)
                {
                    return false;
                }
            }

            return true;
        }

        private string Signature()
        {
            var text = new StringBuilder();
            foreach (var wardrobe in wardrobes)
            {
                wardrobe.AppendSignature(text);
            }

            foreach (var kind in kinds)
            {
                text.Append(kind.Left).Append(',');
            }

            return text.ToString();
        }
    }
}
