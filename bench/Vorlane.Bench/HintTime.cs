/*
 * Measures a level hint by playing whole levels with simulated players and timing each request.
 * Run loads the level and its tables, then has Play time complete answers along a growing list of
 * placements, while Greedy builds half-filled states for hints with no history. Sliced repeats
 * both off-plan cases through Drive, which advances a job by a fixed budget per simulated frame.
 * The timings gather in lists that Report sorts and prints, so a list has to be complete before it
 * is reported.
 */
using System.Diagnostics;
using System.Globalization;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hint;
using Vorlane.Game.Level.Files;

namespace Vorlane.Bench;

/// <summary>
/// How long the solver's hint takes to answer, on a level of the pass (36 by default), in three situations:
/// a player following the hint (answers from the kept plan), a player who picks baskets of their own (the plan
/// sometimes cannot take that kind next, and a small search runs), and a fresh hint asked in the middle of a
/// level left by a player who laid items where they fit (a whole search from that state, as after a placement
/// off the plan). Prints p50, p99 and the worst, in milliseconds.
/// </summary>
internal static class HintTime
{
    public const string Command = "hint-time";

    /// <summary>
    /// The first argument is the level number and the second the round count; a missing one takes
    /// its default, and text that is not an integer throws.
    /// </summary>
    public static void Run(string[] args)
    {
        var number = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 36;
        var rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var tables = LevelTables.FromContent(content);
        var level = LevelFile.Read(Path.Combine(content, LevelPaths.First(number) + LevelFile.Extension));
        // Play and Sliced take this sum over all baskets as the mark of a finished level.
        var total = level.Baskets.Sum(basket => basket.Objects.Count);
        Console.WriteLine($"level {number}: {level.Wardrobes.Count} wardrobes, {level.Baskets.Count} baskets, {total} items, {rounds} rounds");

        // Warm the code paths once.
        Play(level, tables, total, ownBaskets: false, round: 0, new List<double>());

        var following = new List<double>();
        var choosing = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            // The round steers Play only when baskets are picked by the player, so these rounds
            // repeat the same play for more samples.
            Play(level, tables, total, ownBaskets: false, round, following);
            Play(level, tables, total, ownBaskets: true, round, choosing);
        }

        Report("following the hint", following);
        Report("own baskets", choosing);
        var fresh = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            // Steps through the level in sixths, starting from an empty one: 40 items give a step
            // of 6 and states of 0, 6, 12 up to 36. The floor of 1 keeps the loop moving when
            // there are fewer than 6 items.
            for (var laid = 0; laid < total; laid += Math.Max(1, total / 6))
            {
                var placed = Greedy(level, tables, laid, round);
                // The state is built before the watch starts, while the hint's construction is
                // timed along with its first answer, because a fresh hint has to pay for both.
                var watch = Stopwatch.StartNew();
                var hint = new LevelHint(level, tables);
                var answer = hint.Next(placed, null, null);
                fresh.Add(watch.Elapsed.TotalMilliseconds);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  fresh with {placed.Count,3} in: {answer.Kind,-10} {hint.Searches,3} searches {fresh[^1],9:0.0} ms"));
            }
        }

        Report("fresh, mid-level", fresh);
        Sliced(level, tables, total, rounds);
    }

    // The game's way: the answer worked out a slice of solver placements a frame. Times one frame's slice and counts
    // the frames until the answer, for a player picking own baskets and for a fresh hint off the plan mid-level.
    private static void Sliced(LevelFile level, LevelTables tables, int total, int rounds)
    {
        var budget = HintWork.PlacementsPerFrame;
        Console.WriteLine($"sliced as in the game: {budget} solver placements a frame, {HintWork.SearchBudget} a search:");
        var ownFrames = new List<double>();
        var ownCounts = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            // One hint lives through the whole round, so it can carry its plan from turn to turn;
            // the fresh case below builds a new one for each state.
            var hint = new LevelHint(level, tables, HintWork.SearchBudget);
            var placed = new List<SolverPlacement>();
            int? selected = null;
            int? open = null;
            // A turn may end without a placement, so the loop allows three turns per item and then
            // gives up. Answers other than a pick or a placement change nothing here and only use
            // up a turn.
            for (var turn = 0; turn < total * 3 && placed.Count < total; turn++)
            {
                var withItems = Enumerable.Range(0, level.Baskets.Count).Where(b => placed.Count(p => p.Basket == b) < level.Baskets[b].Objects.Count).ToList();
                // Picks in a fixed scattered order, so that runs are comparable: with 5 baskets
                // still holding items, round 0 takes indexes 0, 2 and 4 on its first three turns.
                // The list cannot be empty while fewer than total items are placed.
                selected = withItems[((turn * 7) + round) % withItems.Count];
                var answer = Drive(hint.Begin(placed, selected, open), budget, ownFrames, ownCounts);
                if (answer.Kind == HintKind.PickBasket)
                {
                    selected = answer.Basket;
                }
                else if (answer.Kind == HintKind.Place)
                {
                    placed.Add(answer.Place!);
                    open = answer.Place!.Opener;
                }
            }
        }

        Report("  own baskets, one frame", ownFrames);
        Report("  own baskets, frames", ownCounts, "frames");
        var freshFrames = new List<double>();
        var freshCounts = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            for (var laid = 0; laid < total; laid += Math.Max(1, total / 6))
            {
                // Drive adds exactly one count per job, so the length before the call is the index
                // of this job's count when it is printed.
                var counts = freshCounts.Count;
                var placed = Greedy(level, tables, laid, round);
                var answer = Drive(new LevelHint(level, tables, HintWork.SearchBudget).Begin(placed, null, null), budget, freshFrames, freshCounts);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  fresh with {placed.Count,3} in: {answer.Kind,-10} {freshCounts[counts],6:0} frames"));
            }
        }

        Report("  fresh off the plan, one frame", freshFrames);
        Report("  fresh off the plan, frames", freshCounts, "frames");
    }

    /// <summary>
    /// Advances the job until it reports done, adding one time per call to frameTimes and one total
    /// per job to frameCounts. The call that finishes is counted too, so a job takes at least one
    /// frame, and the answer is read only after that.
    /// </summary>
    private static LevelHintAnswer Drive(HintJob job, long budget, List<double> frameTimes, List<double> frameCounts)
    {
        var frames = 0;
        while (true)
        {
            var watch = Stopwatch.StartNew();
            var done = job.Advance(budget);
            frameTimes.Add(watch.Elapsed.TotalMilliseconds);
            frames++;
            if (done)
            {
                frameCounts.Add(frames);
                return job.Answer!;
            }
        }
    }

    /// <summary>
    /// Plays the level from empty with one hint and adds the time of each request to times. Without
    /// own baskets, the selection and the opener come from the hint's earlier answers, which keeps
    /// the play on its plan.
    /// </summary>
    private static void Play(LevelFile level, LevelTables tables, int total, bool ownBaskets, int round, List<double> times)
    {
        var hint = new LevelHint(level, tables);
        var placed = new List<SolverPlacement>();
        int? selected = null;
        int? open = null;
        for (var turn = 0; turn < total * 3 && placed.Count < total; turn++)
        {
            if (ownBaskets)
            {
                var withItems = Enumerable.Range(0, level.Baskets.Count).Where(b => placed.Count(p => p.Basket == b) < level.Baskets[b].Objects.Count).ToList();
                selected = withItems[((turn * 7) + round) % withItems.Count];
            }

            // Only the request is inside the watch; choosing a basket above scans all placements
            // and would distort the figure.
            var watch = Stopwatch.StartNew();
            var answer = hint.Next(placed, selected, open);
            times.Add(watch.Elapsed.TotalMilliseconds);
            switch (answer.Kind)
            {
                case HintKind.PickBasket:
                    selected = answer.Basket;
                    break;
                case HintKind.Place:
                    placed.Add(answer.Place!);
                    open = answer.Place!.Opener;
                    break;
                default:
                    // Any other kind means the play cannot go on, so the run stops rather than
                    // report times from a partial level.
                    throw new InvalidOperationException($"the hint said {answer.Kind} with {placed.Count} of {total} in");
            }
        }
    }

    // A player who lays each item where it first fits, baskets in turn: often off the solver's plan.
    private static List<SolverPlacement> Greedy(LevelFile level, LevelTables tables, int count, int round)
    {
        var wardrobes = LevelSolver.Wardrobes(level, tables, out _)!;
        var placed = new List<SolverPlacement>();
        var basket = round % level.Baskets.Count;
        // The basket advances in the loop header, so a skipped basket still passes the turn on.
        // The cap on tries ends the loop when nothing more fits, and the result may then hold
        // fewer than count placements; callers print placed.Count for that reason.
        for (var tries = 0; placed.Count < count && tries < count * level.Baskets.Count * 2; tries++, basket = (basket + 1) % level.Baskets.Count)
        {
            var kind = level.Baskets[basket].Kind;
            // Skips a basket whose items are all laid, or whose kind has no row in the item table
            // and therefore no size.
            if (placed.Count(p => p.Basket == basket) >= level.Baskets[basket].Objects.Count || !tables.Items.TryGetValue(kind, out var row))
            {
                continue;
            }

            var size = new ItemSize(row.Length, row.Width, row.Height);
            foreach (var (target, opener) in LevelSolver.Targets(level, wardrobes, kind))
            {
                var spots = target.Candidates(size);
                if (spots.Count > 0)
                {
                    // The first target with room is taken, but the spot within it varies with
                    // progress and round: 3 items laid in round 2 with 4 spots gives index 1.
                    var spot = spots[(placed.Count + round) % spots.Count];
                    target.Fill(spot, true);
                    placed.Add(new SolverPlacement(basket, "", kind, target.Number, opener, spot));
                    break;
                }
            }
        }

        return placed;
    }

    /// <summary>
    /// Sorts the caller's list in place and needs at least one value in it.
    /// </summary>
    private static void Report(string what, List<double> times, string unit = "ms")
    {
        times.Sort();
        // Takes the value at the floored rank, capped at the last index: of 200 values p50 is
        // index 100 and p99 index 198, while with 100 or fewer p99 equals the worst.
        double At(double share) => times[Math.Min(times.Count - 1, (int)Math.Floor(share * times.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-20} count {times.Count,6}  p50 {At(0.5),8:0.000} {unit}  p99 {At(0.99),8:0.000} {unit}  worst {times[^1],8:0.000} {unit}"));
    }
}
