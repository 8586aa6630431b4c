/*
 * Checks tweens that drive values through delegates instead of a transform: numbers, vectors,
 * quaternions, a plain progress callback and a delayed call. Tweens.To reads its start through the
 * getter and writes through the setter, so captured locals serve as targets. The rig moves a
 * headless world on in fixed steps, and the tests compare values midway, loosely, and at the end,
 * exactly. The last two tests cover relative and reversed ends, and the one manager that a world's
 * tweens share.
 */
using System.Numerics;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class ValueTweenTests
{
    [Fact]
    public void Every_value_kind_blends_midway_and_lands_on_its_end()
    {
        var rig = new TweenRig();
        // These locals are captured by the lambdas below, so the tweens change them in place while
        // the world runs.
        var (number, flat, colour, turn) = (1f, Vector2.Zero, new Vector4(1f, 0f, 0f, 1f), Quaternion.Identity);
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        Tweens.To(rig.World, () => number, value => number = value, 3f, 1f).SetEase(Ease.Linear);
        Tweens.To(rig.World, () => flat, value => flat = value, new Vector2(2f, -4f), 1f).SetEase(Ease.Linear);
        Tweens.To(rig.World, () => colour, value => colour = value, new Vector4(0f, 0.5f, 1f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.To(rig.World, () => turn, value => turn = value, quarterTurn, 1f).SetEase(Ease.Linear);

        rig.Run(0.5);
        Assert.Equal(2f, number, 1e-3f);
        Assert.Equal(1f, flat.X, 1e-3f);
        Assert.True(Vector4.Distance(new Vector4(0.5f, 0.25f, 0.5f, 0.5f), colour) < 1e-3f, $"colour {colour}");
        TweenRig.SameRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), turn, 1e-4f);

        rig.Run(0.5);
        // Tuple equality has no tolerance, and the quaternion has to match in sign too, so the
        // final write must be the given end itself, not a blend close to it.
        Assert.Equal((3f, new Vector2(2f, -4f), new Vector4(0f, 0.5f, 1f, 0f), quarterTurn), (number, flat, colour, turn));
    }

    [Fact]
    public void Do_value_runs_from_its_start_to_exactly_its_end()
    {
        var rig = new TweenRig();
        var seen = new List<float>();
        Tweens.DoValue(rig.World, 10f, 20f, 0.5f, seen.Add).SetEase(Ease.Linear);

        rig.Run(1);

        // 0.5 s at 60 Hz is 30 frames, one call for each. The world runs for twice that time, so
        // calls after the end would raise the count.
        Assert.Equal(30, seen.Count);
        // The first call comes after one step, so it already shows about 10 + 10 / 30 = 10.33, not
        // the bare start.
        Assert.InRange(seen[0], 10f, 10.5f);
        Assert.Equal(20f, seen[^1]);
    }

    /// <summary>
    /// With the clock stopped, a call on scaled time doesn't fire at all; one that ignores the
    /// scale fires whether the clock is stopped or not.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    public void A_delayed_call_fires_once_after_its_seconds(bool ignoreTimeScale, float timeScale)
    {
        var rig = new TweenRig();
        rig.World.Clock.TimeScale = timeScale;
        var calls = 0;
        var call = Tweens.Delay(rig.World, 0.5f, () => calls++).SetUpdate(ignoreTimeScale);

        rig.Run(0.4);
        Assert.Equal(0, calls);

        rig.Run(0.2);
        Assert.Equal(ignoreTimeScale ? 1 : 0, calls);
        // A call that has fired is no longer active, while one held by the stopped clock is still
        // waiting.
        Assert.Equal(!ignoreTimeScale, call.IsActive);
    }

    /// <summary>
    /// Starting at 2, a relative end of 10 means 12. With From, the box jumps to that end at once
    /// and travels back to 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f, 10f)]
    [InlineData(true, false, 2f, 12f)]
    [InlineData(false, true, 10f, 2f)]
    [InlineData(true, true, 12f, 2f)]
    public void Relative_reads_the_end_as_an_offset_and_from_swaps_the_ends(bool relative, bool from, float atOnce, float atEnd)
    {
        var rig = new TweenRig();
        rig.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // SetRelative comes before From, so the offset reading is already set when the ends are
        // swapped.
        var tween = rig.Transform.DoLocalMoveX(10f, 1f).SetRelative(relative);
        if (from)
        {
            tween.From();
        }

        // Zero frames are stepped, so the expected position has to be in place before any time
        // passes.
        rig.Host.Step(0);
        Assert.Equal(atOnce, rig.Transform.LocalPosition.X);

        rig.Run(1);
        Assert.Equal(atEnd, rig.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_world_has_one_tween_manager_running_after_routines()
    {
        var rig = new TweenRig();

        var manager = Tweens.For(rig.World);

        // A second lookup returns the same instance, and the world lists it among its own systems,
        // so tweens started from different places share one manager.
        Assert.Same(manager, Tweens.For(rig.World));
        Assert.Same(manager, rig.World.GetSystem<TweenManager>());
        Assert.Equal(Vorlane.Engine.Core.FramePhase.AfterRoutines, manager.Phase);
    }
}
