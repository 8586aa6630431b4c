/*
 * Pins down when routines advance. Each test starts iterator methods on a headless world, moves
 * time on with host.Step and compares what the routine recorded with the step it should have
 * happened in. Start already runs a routine up to its first wait, so effects can show before any
 * step is taken. The iterators are mostly local functions that write to variables of the enclosing
 * test.
 */
using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Routines;

namespace Vorlane.Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Shared by the theory cases, so progress from one wait must not carry over into the next.
    /// </summary>
    private static readonly WaitSeconds OneSecond = new(1f);

    /// <summary>
    /// A step that overshoots still counts: at 0.3 three steps reach 0.9 and the fourth 1.2, so the
    /// wait ends on step 4. Ten steps of 0.1 or sixty of 1/60 must count as a full second in spite
    /// of float rounding.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.5f, 2)]
    [InlineData(0.1f, 10)]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.3f, 4)]
    public void OneSecondWaitResumesOnTheFirstStepThatReachesIt(float step, int expectedStep)
    {
        var host = new HeadlessHost(fixedStep: step);
        var resumedAt = -1;
        host.World.Routines.Start(Wait());
        // Stopping one step short shows that the wait does not end early.
        host.Step(expectedStep - 1);
        Assert.Equal(-1, resumedAt);
        host.Step();
        Assert.Equal(expectedStep, resumedAt);

        IEnumerator Wait()
        {
            yield return OneSecond;
            resumedAt = host.World.Clock.FrameCount;
        }
    }

    [Fact]
    public void FirstStepRunsAtOnceAndNestedRoutinesRunInline()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var outer = host.World.Routines.Start(Outer());
        // Start has run Outer and, through it, Inner up to the null yield before returning.
        Assert.Equal(["outer", "inner"], log);
        // One step is enough for both: when Inner ends, Outer goes on within the same step.
        host.Step();
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);
        Assert.False(outer.IsRunning);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
    }

    [Fact]
    public void WaitsForOtherRoutinesConditionsRealTimeAndStops()
    {
        var host = new HeadlessHost(fixedStep: 0.5f);
        // With scaled time standing still, WaitRealSeconds can finish only if it counts unscaled
        // time.
        host.World.Clock.TimeScale = 0f;
        var flag = false;
        var log = new List<string>();
        var real = host.World.Routines.Start(Real());
        host.World.Routines.Start(Waiter());
        var stopped = host.World.Routines.Start(Forever());
        // Stopped before the first step, so "forever" is logged just once, by Start itself.
        host.World.Routines.Stop(stopped);

        // Two steps of 0.5 make the one real second. Waiter resumes in the same step in which the
        // routine it awaits ends.
        host.Step(2);
        Assert.Equal(["forever", "real", "awaited"], log);
        flag = true;
        host.Step();
        Assert.Equal(["forever", "real", "awaited", "condition"], log);
        Assert.False(real.IsRunning);
        Assert.False(stopped.IsRunning);

        IEnumerator Real()
        {
            yield return new WaitRealSeconds(1f);
            log.Add("real");
        }

        IEnumerator Waiter()
        {
            yield return real;
            log.Add("awaited");
            yield return new WaitUntil(() => flag);
            log.Add("condition");
        }

        IEnumerator Forever()
        {
            while (true)
            {
                log.Add("forever");
                yield return null;
            }
        }
    }

    [Fact]
    public void ErrorInARoutineIsLoggedAndTheGameRunsOn()
    {
        var host = new HeadlessHost();
        var routine = host.World.Routines.Start(Faulty());
        host.Step();
        Assert.False(routine.IsRunning);
        Assert.Contains(host.World.CaughtExceptions, line => line.Contains("broken on purpose", StringComparison.Ordinal));

        static IEnumerator Faulty()
        {
            // The yield moves the throw out of Start and into the host's step, where it must be
            // caught.
            yield return null;
            throw new InvalidOperationException("broken on purpose");
        }
    }

    [Fact]
    public void DestroyingTheOwnerStopsItsRoutines()
    {
        var host = new HeadlessHost();
        var owner = new SceneObject(host.World, "owner").AddComponent<Owner>();
        var steps = 0;
        var routine = owner.StartRoutine(Count());
        SceneObject.Destroy(owner.SceneObject);
        host.Step(3);
        Assert.False(routine.IsRunning);
        // One count comes from Start and one from the first step, because Destroy does not take
        // the owner away at once. The two later steps add nothing.
        Assert.Equal(2, steps);

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    private sealed class Owner : Behaviour;
}
