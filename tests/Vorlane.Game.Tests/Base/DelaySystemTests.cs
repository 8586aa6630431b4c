/*
 * Checks a scheduler that runs callbacks after a delay, driven by elapsed seconds passed to
 * OnUpdate. A new task waits as NoStart until the next update, which adds the elapsed time and
 * stamps the start and end; a later update fires it once the clock reaches the end. Most tests
 * step a DelaySystem by hand in halves of a second, which floats hold exactly, so times can be
 * compared without tolerance. The last one runs it through a component in a game world.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Delay;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class DelaySystemTests
{
    // Delay, then the update (counted from 1, 0.5 s each) at which the task fires, with its start and end.
    [Theory]
    [InlineData(1.0f, 3, 0.5f, 1.5f)]
    [InlineData(0.0f, 2, 0.5f, 0.5f)]
    [InlineData(0.5f, 2, 0.5f, 1.0f)]
    [InlineData(0.75f, 3, 0.5f, 1.25f)]
    [InlineData(2.0f, 5, 0.5f, 2.5f)]
    public void A_task_starts_on_the_first_update_and_fires_once_its_end_is_reached(float delay, int firingUpdate, float start, float end)
    {
        var system = new DelaySystem();
        var firedAt = new List<int>();
        var update = 0;
        var task = system.AddDelayTask(delay, () => firedAt.Add(update));
        Assert.Equal(TimeDelayState.NoStart, task.timeDelayState);

        // The callback captures this variable and so records the update it fires in. Running to 8,
        // past the latest expected firing at 5, would expose a second firing.
        for (update = 1; update <= 8; update++)
        {
            system.OnUpdate(0.5f);
            if (update == 1)
            {
                Assert.Equal(TimeDelayState.Started, task.timeDelayState);
            }
        }

        Assert.Equal([firingUpdate], firedAt);
        Assert.Equal((start, end), (task.startTime, task.endTime));
        Assert.Equal(TimeDelayState.Finished, task.timeDelayState);
        Assert.Null(task.onFinish);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void Tasks_fire_in_insertion_order_and_a_removed_task_never_fires()
    {
        var system = new DelaySystem();
        var fired = new List<string>();
        system.AddDelayTask(1f, () => fired.Add("a"));
        var removed = system.AddDelayTask(0.5f, () => fired.Add("removed"));
        system.AddDelayTask(0.5f, () => fired.Add("b"));
        system.AddDelayTask(1f, () => fired.Add("c"));

        system.OnUpdate(0.5f);
        // The task has started and would fire in the next update at 1.0, so this shows that a
        // running task can be withdrawn.
        system.RemoveDelayTime(removed);
        system.OnUpdate(0.5f);
        Assert.Equal(["b"], fired);
        system.OnUpdate(0.5f);

        // Both one-second tasks end at 1.5, and the tie goes to the one added first.
        Assert.Equal(["b", "a", "c"], fired);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void A_callback_may_remove_the_next_task_without_it_firing_or_cutting_the_update_short()
    {
        var system = new DelaySystem();
        var fired = new List<string>();
        // Declared before the callback that captures it, and assigned before the first update, so
        // it is set by the time the callback runs.
        DelayTask? victim = null;
        system.AddDelayTask(0f, () =>
        {
            fired.Add("remover");
            // Removes a task from the list while OnUpdate is working through it. The update has to
            // cope with its next entry vanishing and still reach the one after.
            system.RemoveDelayTime(victim);
        });
        victim = system.AddDelayTask(0f, () => fired.Add("victim"));
        system.AddDelayTask(0f, () => fired.Add("after"));

        system.OnUpdate(0.5f);
        system.OnUpdate(0.5f);
        system.OnUpdate(0.5f);

        Assert.Equal(["remover", "after"], fired);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void A_task_added_by_a_callback_starts_counting_on_the_next_update()
    {
        var system = new DelaySystem();
        DelayTask? added = null;
        var fired = new List<float>();
        system.AddDelayTask(0f, () => added = system.AddDelayTask(0f, () => fired.Add(system.CurrentSeconds)));
        // Ends at 5.5, past the last update at 2.0, so it stays in the list and its null callback
        // is not reached.
        system.AddDelayTask(5f, null);

        system.OnUpdate(0.5f);
        system.OnUpdate(0.5f);
        // The task was added during the second update, and that same update must not start it. The
        // third stamps it at 1.5, and the fourth fires it at 2.0.
        Assert.Equal(TimeDelayState.NoStart, added!.timeDelayState);
        system.OnUpdate(0.5f);
        Assert.Equal(1.5f, added.startTime);
        system.OnUpdate(0.5f);

        Assert.Equal([2.0f], fired);
    }

    [Fact]
    public void Manager_advances_its_delays_by_scaled_frame_time_and_a_new_one_starts_fresh()
    {
        using var game = new GameHarness(step: 0.5f);
        var first = new SceneObject(game.World, "Delays").AddComponent<RuruDuvuVezorid>();
        Assert.Same(first, RuruDuvuVezorid.instance);
        var fired = 0;
        // A step of 0.5 at half speed advances the delays by 0.25. The task starts at 0.25 and
        // ends at 0.75, which is the third step.
        game.World.Clock.TimeScale = 0.5f;
        first.delaySystem.AddDelayTask(0.5f, () => fired++);

        game.Step(2);
        Assert.Equal(0, fired);
        game.Step();
        Assert.Equal(1, fired);
        Assert.Equal(0.75f, first.delaySystem.CurrentSeconds);

        // The newest component takes over the static instance at once, with its own empty delay
        // system and a clock at zero.
        var second = new SceneObject(game.World, "Delays2").AddComponent<RuruDuvuVezorid>();
        Assert.Same(second, RuruDuvuVezorid.instance);
        Assert.Equal((0, 0f), (second.delaySystem.Count, second.delaySystem.CurrentSeconds));

        SceneObject.Destroy(second.SceneObject);
        game.Step();
        // Destroying the current instance clears the reference; it does not return to the first
        // component, which still exists.
        Assert.Null(RuruDuvuVezorid.instance);
    }
}
