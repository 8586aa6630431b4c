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
    private LevelHintAnswer? answer;

    public LevelHint(LevelFile level, LevelTables tables, long budget = DefaultBudget)
    {
        this.level = level ?? throw new ArgumentNullException(nameof(level));
        this.tables = tables ?? throw new ArgumentNullException(nameof(tables));
        this.budget = budget;
    }

    /// <summary>Searches the last answer needed (0 when it came from the kept plan).</summary>
    public int Searches { get; private set; }

    /// <summary>The answer at once, however many placements its searches take (tests, tools and benchmarks).</summary>
    /// <param name="placed">The items in, in the order they went in.</param>
    /// <param name="selectedBasket">The basket picked (index in the level file), or null.</param>
    /// <param name="openWardrobe">The wardrobe open (1-based), or null in the overview.</param>
    public LevelHintAnswer Next(IReadOnlyList<SolverPlacement> placed, int? selectedBasket, int? openWardrobe)
    {
        var job = Begin(placed, selectedBasket, openWardrobe);
        job.Advance(long.MaxValue);
        return job.Answer!;
    }

    /// <summary>
    /// The answer a share at a time: the job's <see cref="HintJob.Advance"/> takes a number of solver placements, so a
    /// frame spends a bounded amount of work on it and the next frame goes on where it stopped.
    /// </summary>
    public HintJob Begin(IReadOnlyList<SolverPlacement> placed, int? selectedBasket, int? openWardrobe)
    {
        ArgumentNullException.ThrowIfNull(placed);
        Searches = 0;
        var copy = placed.ToList();
        return new HintJob(this, Work(copy, selectedBasket, openWardrobe));
    }

    // The answer's work: each search it needs is handed out to be run (in slices) before the work goes on.
    private IEnumerable<SolverRun> Work(List<SolverPlacement> placed, int? selectedBasket, int? openWardrobe)
    {
        if (level.Baskets.Sum(basket => basket.Objects.Count) <= placed.Count)
        {
            answer = new LevelHintAnswer(HintKind.Done);
            yield break;
        }

        List<SolverPlacement>? left;
        if (FollowPlan(placed))
        {
            left = plan;
        }
        else
        {
            var whole = Start(placed, null);
            yield return whole;
            left = Finish(whole, placed, null);
        }

        if (left is null)
        {
            if (lastSolution is { } failed && OutOfBudget(failed))
            {
                answer = new LevelHintAnswer(HintKind.Unknown);
                yield break;
            }

            foreach (var run in TakeBack(placed))
            {
                yield return run;
            }

            yield break;
        }

        var ready = Ready(left);
        if (selectedBasket is { } basket && basket >= 0 && basket < level.Baskets.Count && ObjectsLeft(placed, basket) > 0)
        {
            var kind = level.Baskets[basket].Kind;
            var step = Prefer(ready.Where(s => s.Kind == kind), openWardrobe);
            if (step is null)
            {
                var here = Start(placed, (kind, openWardrobe));
                yield return here;
                step = Finish(here, placed, (kind, openWardrobe))?[0];
            }

            if (step is null && openWardrobe is not null)
            {
                var elsewhere = Start(placed, (kind, null));
                yield return elsewhere;
                step = Finish(elsewhere, placed, (kind, null))?[0];
            }

            if (step is not null)
            {
                answer = new LevelHintAnswer(HintKind.Place, step with { Basket = basket, Object = NextObject(placed, basket) }, basket);
                yield break;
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
        answer = new LevelHintAnswer(HintKind.PickBasket, Basket: pick);
    }

    /// <summary>The answer the job's work last reached; the job takes it.</summary>
    internal LevelHintAnswer? TakeAnswer()
    {
        var given = answer;
        answer = null;
        return given;
    }

    // True when every placement since the plan was made is one of its steps; the steps done leave the plan.
    private bool FollowPlan(List<SolverPlacement> placed)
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

    private SolverRun Start(IReadOnlyList<SolverPlacement> placed, (string, int?)? first)
    {
        Searches++;
        return LevelSolver.Start(level, tables, placed, first, first is null ? budget : Math.Min(budget, ForcedBudget));
    }

    private List<SolverPlacement>? Finish(SolverRun run, IReadOnlyList<SolverPlacement> placed, (string, int?)? first)
    {
        var solution = run.Solution!;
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
    private IEnumerable<SolverRun> TakeBack(List<SolverPlacement> placed)
    {
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (!CanTakeBack(placed, i))
            {
                continue;
            }

            var without = placed.Where((_, k) => k != i).ToList();
            Searches++;
            var run = LevelSolver.Start(level, tables, without, null, budget);
            yield return run;
            if (run.Solution!.Solved)
            {
                answer = new LevelHintAnswer(HintKind.TakeBack, TakeBack: i) { Proven = true };
                yield break;
            }
        }

        answer = new LevelHintAnswer(HintKind.TakeBack, TakeBack: placed.Count - 1);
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
    private static bool CanTakeBack(List<SolverPlacement> placed, int index)
    {
        var item = placed[index];
        var above = item.Place.Cells.Select(cell => cell with { Y = cell.Y + 1 }).Except(item.Place.Cells).ToHashSet();
        return !placed.Where((other, k) => k != index && other.Wardrobe == item.Wardrobe).Any(other => other.Place.Cells.Any(above.Contains));
    }
}
