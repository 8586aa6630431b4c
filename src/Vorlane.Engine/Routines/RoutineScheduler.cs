/*
 * Drives iterator-based routines cooperatively: each body runs until it yields, and the yielded
 * object decides when it continues. Start runs a routine up to its first wait, then ResumeDue goes
 * through the list in start order, asking IsDue about each live routine and passing the due ones
 * to Step. Step records the next wait in the routine's resume fields, which IsDue reads on later
 * passes. Stopping only marks a routine; ResumeDue removes marked entries after its pass, so the
 * list keeps its indexes while bodies start or stop routines.
 */
using System.Collections;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Routines;

/// <summary>Runs routines once a frame after the per-frame updates.</summary>
public sealed class RoutineScheduler
{
    // Clock sums of fixed steps drift by a few ulps; a wait that is due within this is due.
    private const double Tolerance = 1e-6;

    private readonly World world;
    private readonly List<Routine> running = new();
    private bool needsCompaction;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>
    /// Counts live entries instead of using the list's size, because stopped routines stay listed
    /// until the next compaction.
    /// </summary>
    public int RunningCount
    {
        get
        {
            var count = 0;
            foreach (var routine in running)
            {
                if (routine.IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Starts a routine and runs its first step at once; an owner's deactivation or destruction stops it.</summary>
    public Routine Start(IEnumerator body, Behaviour? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(body, owner);
        // A refused routine is returned already stopped and never listed, so another routine that
        // yields it goes on without waiting.
        if (owner is not null && !owner.IsDestroyed && owner.IsAttached && !owner.SceneObject.ActiveInHierarchy)
        {
            world.Log.Warning($"routine not started: {owner} is inactive");
            routine.IsRunning = false;
            return routine;
        }

        running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsRunning)
        {
            routine.IsRunning = false;
            needsCompaction = true;
        }
    }

    public void StopAllOwnedBy(Behaviour owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
            {
                Stop(routine);
            }
        }
    }

    internal void StopAllUnder(SceneObject root)
    {
        foreach (var routine in running)
        {
            var owner = routine.Owner;
            if (routine.IsRunning && owner is not null && owner.IsAttached && owner.SceneObject.Transform.IsChildOf(root.Transform))
            {
                Stop(routine);
            }
        }
    }

    internal void StopAllOwnedByComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            StopAllOwnedBy(behaviour);
        }
    }

    internal void ResumeDue()
    {
        // The count is taken before the loop, so a routine started by a body during this pass,
        // having already run its first step, is not visited again until the next pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && IsDue(routine))
            {
                Step(routine);
            }
        }

        if (needsCompaction)
        {
            running.RemoveAll(static r => !r.IsRunning);
            needsCompaction = false;
        }
    }

    private bool IsDue(Routine routine)
    {
        var clock = world.Clock;
        if (clock.FrameCount < routine.ResumeFrame)
        {
            return false;
        }

        // With Time 2.0 and a wait of 0.5, ResumeTime is 2.5; a clock at 2.4999995 already counts
        // as due. Unused time fields hold negative infinity and never block.
        if (routine.ResumeTime > clock.Time + Tolerance || routine.ResumeRealTime > clock.RealTime + Tolerance)
        {
            return false;
        }

        if (routine.Awaited is { IsRunning: true })
        {
            return false;
        }

        return routine.Condition is null || routine.Condition.IsSatisfied();
    }

    private void Step(Routine routine)
    {
        var clock = world.Clock;
        // The previous wait is cleared first; otherwise an old condition would still hold back a
        // routine that now yields null.
        routine.Condition = null;
        routine.Awaited = null;
        routine.ResumeTime = double.NegativeInfinity;
        routine.ResumeRealTime = double.NegativeInfinity;
        while (routine.IsRunning)
        {
            var top = routine.Stack.Peek();
            bool advanced;
            try
            {
                advanced = top.MoveNext();
            }
            catch (Exception error)
            {
                // An exception ends the whole routine, including the iterators that enclose the
                // failing one, while ResumeDue carries on with the others.
                world.ReportException(error, $"routine of {routine.Owner?.ToString() ?? "the world"}");
                Stop(routine);
                return;
            }

            if (!advanced)
            {
                routine.Stack.Pop();
                if (routine.Stack.Count == 0)
                {
                    Stop(routine);
                    return;
                }

                // The enclosing iterator resumes in the same step, so finishing a nested one costs
                // no frame.
                continue;
            }

            // This default suits null, conditions and unrecognised values: nothing resumes before
            // the next frame. Cases below override it where needed.
            routine.ResumeFrame = clock.FrameCount + 1;
            switch (top.Current)
            {
                case null:
                    return;
                case WaitSeconds wait:
                    routine.ResumeTime = clock.Time + wait.Seconds;
                    // A positive wait sets frame 0 so that time alone decides; a zero or negative
                    // one would be due at once, so it is held until the next frame.
                    routine.ResumeFrame = wait.Seconds <= 0 ? clock.FrameCount + 1 : 0;
                    return;
                case WaitRealSeconds wait:
                    routine.ResumeRealTime = clock.RealTime + wait.Seconds;
                    routine.ResumeFrame = wait.Seconds <= 0 ? clock.FrameCount + 1 : 0;
                    return;
                case WaitFrames frames:
                    // At frame 10, a wait of 3 frames resumes at frame 13.
                    routine.ResumeFrame = clock.FrameCount + frames.Frames;
                    return;
                case IRoutineCondition condition:
                    routine.Condition = condition;
                    return;
                case Routine other:
                    if (other.IsRunning)
                    {
                        routine.Awaited = other;
                        // With no frame limit, a waiter listed after the awaited routine can
                        // resume in the very pass that ends it; one listed earlier resumes on the
                        // next pass.
                        routine.ResumeFrame = 0;
                        return;
                    }

                    continue;
                case IEnumerator nested:
                    // The nested iterator goes on top of the stack and starts immediately, within
                    // this step.
                    routine.Stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
    }
}
