/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and plays them as a single
 * tween. Append extends the timeline, Join and Insert overlap what is there, and delays, loops and
 * completion then act on the whole. The tests run a headless world to chosen moments between step
 * boundaries and look at the box's transform and at callback counters. Later tests cover backward
 * play, completing early and losing a target halfway.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    private static readonly Vector3 First = new(2f, 0f, 0f);
    private static readonly Vector3 Second = new(2f, 4f, 0f);

    [Fact]
    public void Steps_play_in_order_and_each_starts_where_the_last_left_off()
    {
        var rig = new TweenRig();
        var (calls, completions) = (0, 0);
        var sequence = Tweens.Sequence(rig.World)
            .Append(rig.Transform.DoLocalMove(First, 0.5f).SetEase(Ease.Linear))
            .Join(rig.Transform.DoScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => calls++)
            .Append(rig.Transform.DoLocalMove(Second, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => completions++);
        // 0.5 for the move, nothing for the joined scale that runs beside it, 0.25 for the gap and
        // 0.5 for the second move. The callback takes no time and sits at 0.75.
        Assert.Equal(1.25f, sequence.Duration);

        rig.Run(0.25);
        TweenRig.Near(First / 2f, rig.Transform.LocalPosition);
        TweenRig.Near(new Vector3(1.5f), rig.Transform.LocalScale);

        // Now at 0.70, inside the gap: the first steps have landed exactly, and the callback at
        // 0.75 is still ahead.
        rig.Run(0.45);
        Assert.Equal(First, rig.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), rig.Transform.LocalScale);
        Assert.Equal(0, calls);

        // At 1.0 the second move is 0.25 s in, halfway from First to Second, so it must have
        // started from First and not from the box's original position.
        rig.Run(0.3);
        Assert.Equal(1, calls);
        TweenRig.Near((First + Second) / 2f, rig.Transform.LocalPosition);

        // Runs to 1.5, past the end at 1.25, so a second completion call or a sequence left in the
        // manager would show.
        rig.Run(0.5);
        Assert.Equal(Second, rig.Transform.LocalPosition);
        Assert.Equal((1, 1), (calls, completions));
        Assert.False(sequence.IsActive);
        Assert.Equal(0, rig.Manager.ActiveCount);
    }

    [Fact]
    public void Insert_places_a_tween_at_a_time_and_its_delay_moves_it_later()
    {
        var rig = new TweenRig();
        var sequence = Tweens.Sequence(rig.World)
            .Append(rig.Transform.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.25f, rig.Transform.DoLocalMoveY(1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f));
        // The inserted tween starts at 0.25, waits another 0.25 and runs 0.5, so it ends at 1.0
        // and sets the length, not the appended move that ends at 0.5.
        Assert.Equal(1f, sequence.Duration);

        // At 0.45 the insert time has passed but the delay hasn't, so Y is untouched.
        rig.Run(0.45);
        Assert.Equal(0f, rig.Transform.LocalPosition.Y);

        rig.Run(0.3);
        Assert.Equal(1f, rig.Transform.LocalPosition.X);
        Assert.Equal(0.5f, rig.Transform.LocalPosition.Y, 1e-3f);

        rig.Run(0.3);
        Assert.Equal(1f, rig.Transform.LocalPosition.Y);
        Assert.True(sequence.IsComplete);
    }

    /// <summary>
    /// Restart passes both callbacks in each loop. Yoyo meets time 0 at the start and again at the
    /// end of the way back, but the callback at 0.5 lies on the turning point and fires once.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 10f, 2, 2)]
    [InlineData(LoopType.Yoyo, 0f, 2, 1)]
    public void A_looping_sequence_replays_its_steps(LoopType type, float endX, int expectedStartCalls, int expectedCalls)
    {
        var rig = new TweenRig();
        var (startCalls, calls, completions) = (0, 0, 0);
        Tweens.Sequence(rig.World)
            .InsertCallback(0f, () => startCalls++)
            .Append(rig.Transform.DoLocalMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, type)
            .OnComplete(() => completions++);

        rig.Run(0.75);
        // 0.25 s into the second loop is the middle of the move in either direction, so both loop
        // types give 5.
        Assert.Equal(5f, rig.Transform.LocalPosition.X, 1e-3f);

        rig.Run(1);
        Assert.Equal(endX, rig.Transform.LocalPosition.X);
        Assert.Equal((expectedStartCalls, expectedCalls, 1), (startCalls, calls, completions));
    }

    [Fact]
    public void Going_back_on_a_yoyo_the_earlier_step_has_the_last_word()
    {
        // Long frames, so one frame jumps back from inside the second step to inside the first.
        var rig = new TweenRig(step: 0.35f);
        Tweens.Sequence(rig.World)
            .Append(rig.Transform.DoLocalMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .Append(rig.Transform.DoLocalMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        rig.Host.Step(4);
        // Four frames reach 1.4, which on the way back is 0.6 on the timeline: 0.1 s into the
        // second step, so 10 - 6 * 0.2 = 8.8.
        Assert.Equal(8.8f, rig.Transform.LocalPosition.X, 1e-3f);

        rig.Host.Step();
        // At 1.75 the timeline is back at 0.25, the middle of the first step. The second step
        // rewinds to its own start, 10, in the same frame; if it wrote last, X would be 10 instead
        // of 5.
        Assert.Equal(5f, rig.Transform.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void Complete_before_the_start_lands_every_step_and_fires_every_callback()
    {
        var rig = new TweenRig();
        var (calls, completions) = (0, 0);
        var sequence = Tweens.Sequence(rig.World)
            .Append(rig.Transform.DoLocalMove(First, 0.5f))
            .AppendCallback(() => calls++)
            .Append(rig.Transform.DoLocalMove(Second, 0.5f))
            .SetDelay(1f)
            .OnComplete(() => completions++);

        // No frame has run and the 1 s delay is still pending, so Complete itself has to carry out
        // both moves and the callback.
        sequence.Complete();

        Assert.Equal(Second, rig.Transform.LocalPosition);
        Assert.Equal((1, 1), (calls, completions));
    }

    [Fact]
    public void A_step_whose_target_dies_stops_silently_and_the_rest_plays_on()
    {
        var rig = new TweenRig();
        var survivor = new SceneObject(rig.World, "Survivor");
        var (doomedCompletions, completions) = (0, 0);
        Tweens.Sequence(rig.World)
            .Append(rig.Transform.DoLocalMoveX(5f, 0.5f).OnComplete(() => doomedCompletions++))
            .Join(survivor.Transform.DoLocalMoveX(5f, 0.5f))
            .OnComplete(() => completions++);
        rig.Run(0.25);

        // Destroyed while both joined moves are halfway, so the doomed step has really been
        // running.
        SceneObject.Destroy(rig.Box);
        rig.Run(1);

        Assert.Equal(5f, survivor.Transform.LocalPosition.X);
        // The lost step doesn't report completion, yet the sequence as a whole still does.
        Assert.Equal((0, 1), (doomedCompletions, completions));
        Assert.Empty(rig.World.CaughtExceptions);
    }
}
