namespace Vorlane.Game.Level.Files;

/// <summary>
/// The hint from the level solver, for a level part played: where the selected basket's next item may go with
/// the level still finishable (in the open wardrobe when it can), or which basket to pick, or, once the level
/// cannot be finished, which placed item to take back so that it can. It keeps the solver's plan for what is left
/// and answers from it while the player's placements are the plan's; only a placement off the plan (or a basket
/// whose kind the plan cannot take next) costs a new search.
/// </summary>
public sealed class LevelHint
{
    /// <summary>The solver's budget per search.</summary>
    public const long DefaultBudget = LevelSolver.DefaultBudget;

    /// <summary>
    /// The budget of a search for a basket's kind the plan cannot take next: small, since the plan already knows a
    /// basket that can go, and the hint must answer within a frame.
    /// </summary>
    public const long ForcedBudget = 1_000;

    private readonly LevelFile level;
    private readonly LevelTables tables;
    private readonly long budget;
    private List<SolverPlacement> planFrom = new();
    private List<SolverPlacement>? plan;
    private LevelSolution? lastSolution;

    public LevelHint(LevelFile level, LevelTables tables, long budget = DefaultBudget)
    {
        this.level = level ?? throw new ArgumentNullException(nameof(level));
        this.tables = tables ?? throw new ArgumentNullException(nameof(tables));
        this.budget = budget;
    }

    /// <summary>Searches the last answer needed (0 when it came from the kept plan).</summary>
    public int Searches { get; private set; }

    /// <param name="placed">The items in, in the order they went in.</param>
    /// <param name="selectedBasket">The basket picked (index in the level file), or null.</param>
    /// <param name="openWardrobe">The wardrobe open (1-based), or null in the overview.</param>
    public LevelHintAnswer Next(IReadOnlyList<SolverPlacement> placed, int? selectedBasket, int? openWardrobe)
    {
        ArgumentNullException.ThrowIfNull(placed);
        Searches = 0;
        if (level.Baskets.Sum(basket => basket.Objects.Count) <= placed.Count)
        {
            return new LevelHintAnswer(HintKind.Done);
        }

        var left = FollowPlan(placed) ? plan : Solve(placed, null);
        if (left is null)
        {
            return lastSolution is { } failed && OutOfBudget(failed) ? new LevelHintAnswer(HintKind.Unknown) : TakeBack(placed);
        }

        var ready = Ready(left);
        if (selectedBasket is { } basket && basket >= 0 && basket < level.Baskets.Count && ObjectsLeft(placed, basket) > 0)
        {
            var kind = level.Baskets[basket].Kind;
            var step = Prefer(ready.Where(s => s.Kind == kind), openWardrobe);
            if (step is null && Solve(placed, (kind, openWardrobe)) is { } here)
            {
                step = here[0];
            }

            if (step is null && openWardrobe is not null && Solve(placed, (kind, null)) is { } elsewhere)
            {
                step = elsewhere[0];
            }

            if (step is not null)
            {
                return new LevelHintAnswer(HintKind.Place, step with { Basket = basket, Object = NextObject(placed, basket) }, basket);
            }

            // Nothing of this basket can go in next; the kept plan still says what can.
            FollowPlan(placed);
            ready = Ready(plan!);
        }

        var next = Prefer(ready, openWardrobe)!;
        var pick = Enumerable.Range(0, level.Baskets.Count)
            .Where(b => level.Baskets[b].Kind == next.Kind && ObjectsLeft(placed, b) > 0)
            .OrderBy(b => b == next.Basket ? 0 : 1)
            .First();
        return new LevelHintAnswer(HintKind.PickBasket, Basket: pick);
    }

    // True when every placement since the plan was made is one of its steps; the steps done leave the plan.
    private bool FollowPlan(IReadOnlyList<SolverPlacement> placed)
    {
        if (plan is null || placed.Count < planFrom.Count || !planFrom.Select(Spot).SequenceEqual(placed.Take(planFrom.Count).Select(Spot)))
        {
            return false;
        }

        var left = plan.ToList();
        foreach (var item in placed.Skip(planFrom.Count))
        {
            var index = left.FindIndex(step => step.Kind == item.Kind && Spot(step) == Spot(item));
            if (index < 0 || left.Take(index).Any(step => step.Wardrobe == item.Wardrobe))
            {
                return false;
            }

            left.RemoveAt(index);
        }

        planFrom = placed.ToList();
        plan = left;
        return true;
    }

    private List<SolverPlacement>? Solve(IReadOnlyList<SolverPlacement> placed, (string, int?)? first)
    {
        Searches++;
        var solution = LevelSolver.SolveFrom(level, tables, placed, first, first is null ? budget : Math.Min(budget, ForcedBudget));
        if (first is not null && !solution.Solved)
        {
            return null;
        }

        lastSolution = solution;
        if (!solution.Solved)
        {
            return null;
        }

        planFrom = placed.ToList();
        plan = solution.Placements.ToList();
        return plan;
    }

    // A dead end: the latest item whose taking back makes the level finishable again.
    private LevelHintAnswer TakeBack(IReadOnlyList<SolverPlacement> placed)
    {
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (!CanTakeBack(placed, i))
            {
                continue;
            }

            var without = placed.Where((_, k) => k != i).ToList();
            Searches++;
            if (LevelSolver.SolveFrom(level, tables, without, null, budget).Solved)
            {
                return new LevelHintAnswer(HintKind.TakeBack, TakeBack: i) { Proven = true };
            }
        }

        return new LevelHintAnswer(HintKind.TakeBack, TakeBack: placed.Count - 1);
    }

    // Steps that may go next: the first left of each wardrobe (into one wardrobe the plan's order holds).
    private static List<SolverPlacement> Ready(List<SolverPlacement> left) =>
        left.Where((step, i) => !left.Take(i).Any(earlier => earlier.Wardrobe == step.Wardrobe)).ToList();

    private static SolverPlacement? Prefer(IEnumerable<SolverPlacement> steps, int? open) =>
        steps.OrderBy(step => step.Opener == open || step.Wardrobe == open ? 0 : 1).FirstOrDefault();

    private int ObjectsLeft(IReadOnlyList<SolverPlacement> placed, int basket) =>
        level.Baskets[basket].Objects.Count - placed.Count(p => p.Basket == basket);

    // The basket gives its objects last first.
    private string NextObject(IReadOnlyList<SolverPlacement> placed, int basket)
    {
        var objects = level.Baskets[basket].Objects;
        return objects[ObjectsLeft(placed, basket) - 1];
    }

    // Where a placement stands: its wardrobe and its lowest, backmost, leftmost cell.
    private static (int, GridCell) Spot(SolverPlacement step) =>
        (step.Wardrobe, step.Place.Cells.OrderBy(cell => cell.Y).ThenBy(cell => cell.Z).ThenBy(cell => cell.X).First());

    private static bool OutOfBudget(LevelSolution solution) => !solution.Solved && solution.Reason.StartsWith("gave up", StringComparison.Ordinal);

    // An item with another standing on it cannot come out first.
    private static bool CanTakeBack(IReadOnlyList<SolverPlacement> placed, int index)
    {
        var item = placed[index];
        var above = item.Place.Cells.Select(cell => cell with { Y = cell.Y + 1 }).Except(item.Place.Cells).ToHashSet();
        return !placed.Where((other, k) => k != index && other.Wardrobe == item.Wardrobe).Any(other => other.Place.Cells.Any(above.Contains));
    }
}
