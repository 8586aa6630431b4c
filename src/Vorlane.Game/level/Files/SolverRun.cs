using System.Text;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// One search of <see cref="LevelSolver"/>: depth first, largest items first, remembering the states already known to
/// fail. The depth is kept on a stack of its own rather than the call stack, so the search can stop after any
/// placement and go on from there later: a frame gives it a number of placements, never a time.
/// </summary>
public sealed class SolverRun
{
    private readonly List<SolverWardrobe> wardrobes;
    private readonly List<SolverKind> kinds;
    private readonly long budget;
    private readonly (string Kind, int? Wardrobe)? first;
    private readonly HashSet<string> failed = new(StringComparer.Ordinal);
    private readonly List<(SolverKind Kind, SolverWardrobe Target, int Opener, Footprint Place)> steps = new();
    private readonly Stack<Node> stack = new();
    private readonly StringBuilder signatureText = new();
    private bool started;

    internal SolverRun(List<SolverWardrobe> wardrobes, List<SolverKind> kinds, long budget, (string Kind, int? Wardrobe)? first)
    {
        this.wardrobes = wardrobes;
        this.kinds = kinds;
        this.budget = budget;
        this.first = first;
    }

    private SolverRun(LevelSolution solution)
        : this([], [], 0, null)
    {
        Solution = solution;
    }

    /// <summary>Placements tried so far.</summary>
    public long Tried { get; private set; }

    /// <summary>What the search found, once it has finished; null while it goes on.</summary>
    public LevelSolution? Solution { get; private set; }

    public bool IsFinished => Solution is not null;

    internal static SolverRun Finished(LevelSolution solution) => new(solution);

    /// <summary>Searches on for at most <paramref name="placements"/> placements; answers how many it tried.</summary>
    public long Advance(long placements)
    {
        if (IsFinished)
        {
            return 0;
        }

        var from = Tried;
        if (!started)
        {
            started = true;
            if (Enter() is { } done)
            {
                return Finish(done, outOfBudget: false, from);
            }
        }

        while (stack.Count > 0)
        {
            if (Tried - from >= placements)
            {
                return Tried - from;
            }

            var node = stack.Peek();
            if (node.Taken)
            {
                Undo();
                node.Taken = false;
            }

            if (Next(node) is not { } move)
            {
                stack.Pop();
                if (!node.Forced)
                {
                    failed.Add(node.Signature);
                }

                continue;
            }

            if (++Tried > budget)
            {
                return Finish(false, outOfBudget: true, from);
            }

            move.Target.Fill(move.Place, true);
            move.Kind.Left--;
            steps.Add(move);
            node.Taken = true;
            if (Enter() is { } reached)
            {
                if (reached)
                {
                    return Finish(true, outOfBudget: false, from);
                }

                Undo();
                node.Taken = false;
            }
        }

        return Finish(false, outOfBudget: false, from);
    }

    // A new state: solved, known to fail, or a node to search from (pushed; null answered).
    private bool? Enter()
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

        // The root with its first placement held to one kind does not see every way on, so it is never remembered.
        stack.Push(new Node(signature, steps.Count == 0 ? first : null));
        return null;
    }

    private void Undo()
    {
        var (kind, target, _, place) = steps[^1];
        steps.RemoveAt(steps.Count - 1);
        kind.Left++;
        target.Fill(place, false);
    }

    // The node's next placement to try, in the order kinds, then their wardrobes, then the wardrobe's places.
    private (SolverKind Kind, SolverWardrobe Target, int Opener, Footprint Place)? Next(Node node)
    {
        while (node.KindIndex < kinds.Count)
        {
            var kind = kinds[node.KindIndex];
            if (kind.Left == 0 || (node.Only is { } only && !string.Equals(only.Kind, kind.Name, StringComparison.Ordinal)))
            {
                node.KindIndex++;
                continue;
            }

            while (node.TargetIndex < kind.Targets.Count)
            {
                var (target, opener) = kind.Targets[node.TargetIndex];
                if (node.Only is { Wardrobe: { } wardrobe } && target.Number != wardrobe)
                {
                    node.TargetIndex++;
                    continue;
                }

                // Every child is undone before the next is tried, so the places found on arrival stay true.
                node.Places ??= target.Candidates(kind.Size);
                if (node.PlaceIndex < node.Places.Count)
                {
                    return (kind, target, opener, node.Places[node.PlaceIndex++]);
                }

                node.Places = null;
                node.PlaceIndex = 0;
                node.TargetIndex++;
            }

            node.TargetIndex = 0;
            node.KindIndex++;
        }

        return null;
    }

    private long Finish(bool solved, bool outOfBudget, long from)
    {
        var fill = wardrobes.ToDictionary(w => w.Number, w => (w.FilledCells, w.UsableCells));
        Solution = solved
            ? new LevelSolution { Solved = true, OrdersTried = Tried, Placements = Plan(), Fill = fill }
            : new LevelSolution { OrdersTried = Tried, Reason = outOfBudget ? $"gave up after {budget} placements" : "no order places every object", Fill = fill };
        stack.Clear();
        return Tried - from;
    }

    private List<SolverPlacement> Plan()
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
        var text = signatureText.Clear();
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

    private sealed class Node(string signature, (string Kind, int? Wardrobe)? only)
    {
        public string Signature { get; } = signature;

        public (string Kind, int? Wardrobe)? Only { get; } = only;

        public bool Forced => Only is not null;

        public int KindIndex { get; set; }

        public int TargetIndex { get; set; }

        public List<Footprint>? Places { get; set; }

        public int PlaceIndex { get; set; }

        /// <summary>The last step on the stack is this node's child, not yet undone.</summary>
        public bool Taken { get; set; }
    }
}
