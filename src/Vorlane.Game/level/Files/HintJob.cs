namespace Vorlane.Game.Level.Files;

/// <summary>
/// One hint being worked out, a slice at a time: each <see cref="Advance"/> spends at most the placements it is
/// given on the searches the answer needs, and the answer stands once they are done.
/// </summary>
public sealed class HintJob
{
    private readonly LevelHint hint;
    private readonly IEnumerator<SolverRun> work;
    private SolverRun? running;

    internal HintJob(LevelHint hint, IEnumerable<SolverRun> work)
    {
        this.hint = hint;
        this.work = work.GetEnumerator();
    }

    /// <summary>The answer, once the work is done; null until then.</summary>
    public LevelHintAnswer? Answer { get; private set; }

    public bool IsDone => Answer is not null;

    /// <summary>Calls of <see cref="Advance"/> that did work: the frames a game spent on it.</summary>
    public int Slices { get; private set; }

    /// <summary>Placements the solver tried for this answer so far.</summary>
    public long Tried { get; private set; }

    /// <summary>Searches the answer needed (0 when it came from the kept plan).</summary>
    public int Searches => hint.Searches;

    /// <summary>Works on for at most <paramref name="placements"/> solver placements; true once the answer stands.</summary>
    public bool Advance(long placements)
    {
        if (IsDone)
        {
            return true;
        }

        Slices++;
        var left = placements;
        while (true)
        {
            if (running is { IsFinished: false })
            {
                var spent = running.Advance(left);
                Tried += spent;
                left -= spent;
                if (!running.IsFinished)
                {
                    return false;
                }
            }

            if (!work.MoveNext())
            {
                Answer = (hint.TakeAnswer() ?? new LevelHintAnswer(HintKind.Unknown)) with { Tried = Tried };
                work.Dispose();
                return true;
            }

            running = work.Current;
            if (left <= 0 && !running.IsFinished)
            {
                return false;
            }
        }
    }
}
