/*
 * Follows a timed basket task from the moment the wrapped basket is selected to its end, by giving
 * up or by winning, and then into a restarted level. Each test builds a TaskLevel, adds rails and
 * baskets, and calls Start before it looks for the wrapped basket. The outcome is kept as a flag
 * in the profile store, and the first test carries that flag into a second world to see whether
 * the task is offered again. The other test checks that a wardrobe task already running keeps its
 * place.
 */
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow.Tasks;

/// <summary>Level 9 wraps one of its baskets for a 30-second task (basket record 6 of the shipped table).</summary>
public sealed class BasketTaskEndTests
{
    private const int Level = 9;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGivenUpBasketTaskLocksTheBasketAndIsOfferedAgainAfterARestartWhileAWonOnePaysAndIsNot(bool giveUp)
    {
        // Declared outside the using block so that the result outlives the first world, which is
        // disposed before the second is built.
        int flag;
        using (var game = new TaskLevel(Level))
        {
            var rail = game.AddRail();
            var row = Enumerable.Range(0, 5).Select(_ => game.AddBasket(3)).ToList();
            game.Start();
            // Single also asserts that exactly one of the five baskets is wrapped.
            var wrapped = row.Single(basket => basket.IsTask);
            var other = row.First(basket => !basket.IsTask);

            game.Level.Open(rail);
            game.Level.Select(wrapped);
            // Task type 2 is the basket task; a wardrobe task has type 1 and no task has 0.
            Assert.Equal(2, game.Manager.taskType);
            game.RunFor(TimeChallenge.DelayTime);
            Assert.Equal(30, game.Manager.TimerSeconds);
            Assert.True(game.Manager.startTiming);

            // The row stays where it is while the task basket is the only one in play.
            var rest = game.Level.Baskets.Transform.Position;
            var from = game.Level.OnBaskets(other.Transform.Position);
            // A drag of 200 pixels to the left must neither move the row nor change the selection.
            game.Play.Harness.Finger.Drag(from, from - new System.Numerics.Vector2(200f, 0f), 10);
            Assert.Equal(rest, game.Level.Baskets.Transform.Position);
            Assert.Same(wrapped, game.Level.Baskets.Selection);

            if (giveUp)
            {
                var offer = game.WaitForTimeOut();
                game.Tap(offer.lose!);
                Assert.True(wrapped.TaskLocked);
                Assert.False(other.uguiEvent!.Interrupt);
                Assert.Null(game.Level.Baskets.Selection);
            }
            else
            {
                // Ten of the thirty seconds pass before the sweep, so the task is won in time. The
                // basket's three dresses fit into the rail's four cells, which is why it ends up
                // empty.
                game.RunFor(10);
                game.Sweep(rail);
                game.Step();
                Assert.Empty(wrapped.Items);
                // Gives the award time to reach the balance.
                game.RunFor(1);
                Assert.False(wrapped.TaskLocked);
                Assert.False(other.uguiEvent!.Interrupt);
                Assert.Equal(TimeChallenge.AwardCash, game.Cash);
            }

            Assert.False(game.Manager.InTask);
            Assert.Equal(0, game.Manager.taskType);
            Assert.Null(game.Manager.taskBasket);
            flag = game.TaskFlag;
        }

        // A loss is stored as 0 and a win as 1; TaskFlag reads -1 when nothing has been stored.
        Assert.Equal(giveUp ? 0 : 1, flag);

        // The restarted level reads the same profile.
        using var again = new TaskLevel(Level);
        // The new world has its own store, so the flag is copied in by hand, and before Start,
        // which must find it there when the baskets are set up.
        again.World.Store.SetInt(ProfileKeys.WardrobeTask(Level), flag);
        again.AddRail();
        var baskets = Enumerable.Range(0, 5).Select(_ => again.AddBasket(3)).ToList();
        again.Start();
        Assert.False(again.Manager.InTask);
        Assert.Equal(giveUp, baskets.Any(basket => basket.IsTask));
    }

    [Fact]
    public void AWrappedBasketRaisedDuringAWardrobeTaskStartsNoSecondTask()
    {
        using var game = new TaskLevel(Level);
        var rail = game.AddRail(taskTime: 20);
        var baskets = new[] { game.AddBasket(5), game.AddBasket(5) };
        game.Start();
        var wrapped = baskets.Single(basket => basket.IsTask);

        game.OpenTask(rail);
        game.Level.Select(wrapped);
        // Waits past the delay after which a basket task of its own would have started its
        // countdown.
        game.RunFor(TimeChallenge.DelayTime + 0.5);
        // The basket counts as used, yet the type, the wardrobe and the 20-second limit still
        // belong to the rail's task.
        Assert.True(wrapped.IsTasked);
        Assert.False(TimeChallenge.IsOpen);
        Assert.Equal(1, game.Manager.taskType);
        Assert.Same(rail, game.Manager.taskWardrobe);
        Assert.Equal(20, game.Manager.TimerSeconds);
        Assert.InRange(game.Manager.taskTime, 15, 17);

        // Five dresses are enough to fill the four cells, so the wardrobe task can still be won.
        game.Sweep(rail);
        game.Step();
        Assert.False(game.Manager.InTask);
        Assert.Equal(1, game.TaskFlag);
    }
}
