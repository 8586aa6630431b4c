/*
 * Measures one host step over a world that Setup fills once and warms up, so updates, routines and
 * tweens are already running when timing starts.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Routines;

namespace Vorlane.Bench;

/// <summary>One frame of a busy scene: 1,000 behaviours, 200 routines and 200 endless tweens.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private static readonly WaitSeconds QuarterSecond = new(0.25f);
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var world = host.World;
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject(world, "spinner");
            obj.AddComponent<Spinner>();
            if (i < 200)
            {
                // Only the first 200 of the 1,000 objects also carry a routine and a tween.
                obj.GetComponent<Spinner>()!.StartRoutine(Pulse());
                FrameLoopTweens.AddEndless(obj);
            }
        }

        // Warm up so one-off growth of lists is behind us.
        host.Step(120);
    }

    [Benchmark]
    public void Frame() => host.Step();

    private static IEnumerator Pulse()
    {
        while (true)
        {
            // Yielding the one shared wait keeps the routine from allocating a new one each turn.
            yield return QuarterSecond;
            yield return null;
        }
    }

    private sealed class Spinner : Behaviour
    {
        private float angle;

        protected override void Update()
        {
            angle += 90f * World.Clock.DeltaTime;
            // One subtraction is enough while a frame turns less than 360 degrees: 359.5 + 1.5 =
            // 361 wraps to 1.
            if (angle > 360f)
            {
                angle -= 360f;
            }
        }
    }
}
