/*
 * Checks the clock side of tweens: exact landing, delays, loops, time scale, pausing and what a
 * throwing callback does. Most tests use a linear move of 10 units in 1 s, so the X position reads
 * directly as ten times the progress within the loop. The rig steps a headless world at a fixed
 * rate, and the tests stop it at moments where a wrong rule would give a different position.
 * Counters show that callbacks fire once, and the manager's counts show whether finished tweens
 * are let go.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    // At 50 Hz the float steps sum to a hair under the duration; the move must still end on time.
    [Theory]
    [InlineData(Ease.Linear, 60)]
    [InlineData(Ease.OutQuad, 60)]
    [InlineData(Ease.OutBack, 60)]
    [InlineData(Ease.InOutElastic, 60)]
    [InlineData(Ease.OutBounce, 60)]
    [InlineData(Ease.Linear, 50)]
    public void A_move_lands_exactly_on_its_end_and_completes_once(Ease ease, int framesPerSecond)
    {
        var rig = new TweenRig(step: 1f / framesPerSecond);
        // Ends that the naive from + (to - from) * t would miss by an ulp.
        rig.Transform.LocalPosition = new Vector3(3.3f, 100.7f, 0.1f);
        var end = new Vector3(0.001f, 0.3f, 5.3f);
        var completions = 0;
        var tween = rig.Transform.DoMove(end, 0.5f).SetEase(ease).OnComplete(() => completions++);

        rig.Run(0.2);
        // 0.2 s into a 0.5 s move: this guards against a tween that jumps straight to its end,
        // which the exact check below couldn't notice.
        Assert.NotEqual(end, rig.Transform.Position);
        Assert.True(tween.IsPlaying);

        rig.Run(0.3);
        Assert.Equal(end, rig.Transform.Position);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);

        // Runs on past the end so that a tween left in the manager would complete a second time.
        rig.Run(1);
        Assert.Equal(1, completions);
        Assert.Equal(0, rig.Manager.ActiveCount);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_its_start_callback()
    {
        var rig = new TweenRig();
        var starts = 0;
        rig.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        rig.Run(0.25);
        Assert.Equal(0f, rig.Transform.LocalPosition.X);
        Assert.Equal(0, starts);

        // 0.75 s in all, less the 0.5 s delay, leaves 0.25 s of movement: 2.5. OnStart waits for
        // the delay to pass too.
        rig.Run(0.5);
        Assert.Equal(2.5f, rig.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(1, starts);

        // Reaches 1.5 s, delay plus duration: the delay is added to the move and doesn't shorten
        // it.
        rig.Run(0.75);
        Assert.Equal(10f, rig.Transform.LocalPosition.X);
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// At 1.25 s the second loop is a quarter done: Restart is at 2.5, Yoyo is coming back at 10 -
    /// 2.5, and Incremental has gone on to 10 + 2.5. Yoyo ends at the start after an even number of
    /// loops and at the far end after an odd one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 2, 12.5f, 20f)]
    public void Loops_play_the_way_their_type_says(LoopType type, int loops, float inSecondLoop, float atEnd)
    {
        var rig = new TweenRig();
        var completions = 0;
        rig.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        rig.Run(1.25);
        Assert.Equal(inSecondLoop, rig.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(0, completions);

        // Plays the remaining loops plus half a second, so the end value has to hold after
        // completion.
        rig.Run(loops - 1.25 + 0.5);
        Assert.Equal(atEnd, rig.Transform.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    public void Endless_loops_keep_running(LoopType type, float expectedX)
    {
        var rig = new TweenRig();
        var completions = 0;
        // A loop count of -1 means no end, so OnComplete is not expected however long the run.
        var tween = rig.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, type).OnComplete(() => completions++);

        rig.Run(11.25);

        Assert.True(tween.IsPlaying);
        // After 11.25 s eleven loops are done and the twelfth is a quarter through. It is an odd
        // pass for Yoyo, counted from zero, so that one runs backwards and stands at 7.5.
        Assert.Equal(11, tween.CompletedLoops);
        Assert.Equal(0.25f, tween.ElapsedPercentage, 1e-3f);
        // The wider tolerance leaves room for rounding that builds up over 675 frames.
        Assert.Equal(expectedX, rig.Transform.LocalPosition.X, 1e-2f);
        Assert.Equal(0, completions);
        Assert.True(rig.Manager.IsTweening(rig.Box));
    }

    /// <summary>
    /// Run counts unscaled seconds: a tween that ignores the scale covers all 10 units in one, even
    /// with the clock at 0, while half speed covers 5.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 10f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.5f, true, 10f)]
    [InlineData(0.5f, false, 5f)]
    public void Time_scale_slows_tweens_unless_they_ignore_it(float timeScale, bool ignoreTimeScale, float expectedX)
    {
        var rig = new TweenRig();
        rig.World.Clock.TimeScale = timeScale;
        rig.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);

        rig.Run(1);

        Assert.Equal(expectedX, rig.Transform.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        var rig = new TweenRig();
        var tween = rig.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        rig.Run(0.25);

        tween.Pause();
        rig.Run(1);
        Assert.Equal(2.5f, rig.Transform.LocalPosition.X, 1e-3f);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // A paused tween still counts as active, so it stays with the manager, but it isn't
        // counted as playing.
        Assert.Equal((1, 0), (rig.Manager.ActiveCount, rig.Manager.PlayingCount));

        tween.Play();
        rig.Run(0.25);
        Assert.Equal(5f, rig.Transform.LocalPosition.X, 1e-3f);
        // Elapsed is 0.25 + 0.25: the paused second doesn't count.
        Assert.Equal(0.5f, tween.Elapsed, 1e-3f);
        Assert.Equal(0.5f, tween.ElapsedPercentage, 1e-3f);
    }

    [Fact]
    public void A_throwing_callback_ends_only_its_own_tween()
    {
        // With rethrow off, the world records the exception instead of letting it escape from Run,
        // so the test can inspect it.
        var rig = new TweenRig(rethrow: false);
        var other = new SceneObject(rig.World, "Other");
        rig.Transform.DoLocalMoveX(10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        other.Transform.DoLocalMoveX(10f, 1f);

        rig.Run(1);

        // One entry for a run of 60 frames: the tween is dropped at its first throw and doesn't
        // throw again on the next update.
        Assert.Single(rig.World.CaughtExceptions);
        Assert.Equal(10f, other.Transform.LocalPosition.X);
        Assert.Equal(0, rig.Manager.ActiveCount);
    }
}
