/*
 * Checks how a tween is tied to its target: what happens when the target is destroyed or
 * deactivated, and how tweens are completed or killed through it. Transform shortcuts such as
 * DoLocalMoveX link the tween to the object themselves, while Tweens.To works on bare delegates
 * and is linked by SetTarget. The tests run a headless world part of the way, act on the target,
 * then run on to see that no late update or callback arrives. Completion, killing and destruction
 * differ in which callbacks they fire, and the counters keep them apart.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Engine.Tests.Tweening;

public sealed class TweenTargetTests
{
    /// <summary>
    /// Names what is tied to the tween and destroyed: the first two use a transform shortcut, the
    /// last two a delegate tween with an explicit target.
    /// </summary>
    public enum Doomed
    {
        TheObject,
        ItsParent,
        AComponentTarget,
        AnObjectTarget,
    }

    [Theory]
    [InlineData(Doomed.TheObject)]
    [InlineData(Doomed.ItsParent)]
    [InlineData(Doomed.AComponentTarget)]
    [InlineData(Doomed.AnObjectTarget)]
    public void A_tween_whose_target_is_destroyed_stops_silently(Doomed doomed)
    {
        var rig = new TweenRig();
        var parent = new SceneObject(rig.World, "Parent");
        rig.Transform.SetParent(parent.Transform);
        var probe = rig.Box.AddComponent<Probe>();
        var (updates, completions, kills) = (0, 0, 0);
        // The delegates write a plain field, which still works after the probe is destroyed.
        // Without SetTarget nothing here would tell the tween to stop.
        var tween = (doomed switch
        {
            Doomed.AComponentTarget => Tweens.To(rig.World, () => probe.Value, value => probe.Value = value, 1f, 1f).SetTarget(probe),
            Doomed.AnObjectTarget => Tweens.To(rig.World, () => probe.Value, value => probe.Value = value, 1f, 1f).SetTarget(rig.Box),
            _ => rig.Transform.DoLocalMoveX(1f, 1f),
        })
            .OnUpdate(() => updates++).OnComplete(() => completions++).OnKill(() => kills++);
        rig.Run(0.25);

        if (doomed == Doomed.AComponentTarget)
        {
            // The box stays alive in this case, so the tween has to follow the component's
            // lifetime, not that of its object.
            SceneObject.Destroy(probe);
        }
        else
        {
            SceneObject.Destroy(doomed == Doomed.ItsParent ? parent : rig.Box);
        }

        // One frame lets the destruction take effect before the count is taken; from then on no
        // update may come.
        rig.Host.Step();
        var updatesBefore = updates;
        rig.Run(2);

        Assert.Equal(updatesBefore, updates);
        // OnKill stays silent too: losing the target is neither a completion nor a kill.
        Assert.Equal((0, 0), (completions, kills));
        Assert.False(tween.IsActive);
        Assert.Equal(0, rig.Manager.ActiveCount);
        Assert.False(rig.Manager.IsTweening(rig.Box));
        Assert.Empty(rig.World.CaughtExceptions);
    }

    /// <summary>
    /// The tween is started through the transform, so the rows with byObject true check that the
    /// owning object finds it as well. The last row completes it while its 5 s delay still holds
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Complete_by_target_jumps_to_the_end_and_calls_back(bool byObject, bool stillInDelay)
    {
        var rig = new TweenRig();
        var bystander = new SceneObject(rig.World, "Bystander");
        var end = new Vector3(4f, 5f, 6f);
        var completions = 0;
        rig.Transform.DoLocalMove(end, 1f).SetDelay(stillInDelay ? 5f : 0f).OnComplete(() => completions++);
        bystander.Transform.DoLocalMoveX(1f, 1f);
        rig.Run(0.25);

        var completed = rig.Manager.Complete(byObject ? rig.Box : rig.Transform);

        // The bystander's tween is running as well, so a count of 1 shows that the call is limited
        // to the target.
        Assert.Equal(1, completed);
        Assert.Equal(end, rig.Transform.LocalPosition);
        Assert.Equal(1, completions);
        Assert.False(rig.Manager.IsTweening(rig.Box));
        Assert.True(rig.Manager.IsTweening(bystander.Transform));
        rig.Run(1);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A linear move to 10 in 1 s stands at 2.5 after 0.25 s. A plain kill leaves it there; killing
    /// with completion puts it on 10 and calls OnComplete.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_target_stops_where_it_stands_unless_told_to_complete(bool complete, float expectedX, int expectedCompletions)
    {
        var rig = new TweenRig();
        var (completions, kills) = (0, 0);
        rig.Transform.DoLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        // A second tween on the same transform, so the kill has to find both; the counters belong
        // to the move alone.
        rig.Transform.DoScale(2f, 1f);
        rig.Run(0.25);

        var killed = rig.Transform.DoKill(complete);
        rig.Run(1);

        Assert.Equal(2, killed);
        Assert.Equal(expectedX, rig.Transform.LocalPosition.X, 1e-3f);
        // OnKill fires once either way, with or without completion.
        Assert.Equal((expectedCompletions, 1), (completions, kills));
        Assert.False(rig.Manager.IsTweening(rig.Transform));
    }

    [Fact]
    public void An_inactive_target_keeps_tweening()
    {
        var rig = new TweenRig();
        rig.Transform.DoLocalMoveX(10f, 1f);
        // Deactivated before the first frame, so the whole move runs on an inactive object.
        rig.Box.SetActive(false);

        rig.Run(1);

        Assert.Equal(10f, rig.Transform.LocalPosition.X);
    }

    /// <summary>
    /// A bare component that gives the delegate tweens a value to write and a target that can be
    /// destroyed apart from its object.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public float Value;
    }
}
