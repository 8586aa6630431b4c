/*
 * Plays one level with two timed rails from start to finish: the left task is won, the right one
 * is lost, and the lost rail is then unlocked by a video and filled. The steps depend on each
 * other, because cash, the stored task flag and the contents of the single basket carry over from
 * one to the next. Between steps the test lets time run until the camera and the flying cash have
 * settled.
 */
using System.Numerics;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Tests.Flow.Tasks;

public sealed class TaskScenarioTests
{
    [Fact]
    public void ALevelWithTwoTaskRailsOneWonOneLostAndTheLostOneOpenedAgainByItsVideo()
    {
        using var game = new TaskLevel(5);
        var left = game.AddRail(taskTime: 20, position: new Vector3(-4f, 0f, 0f));
        var right = game.AddRail(taskTime: 20, position: new Vector3(4f, 0f, 0f));
        // Twelve dresses cover both rails of four cells and leave four over.
        var basket = game.AddBasket(12);
        game.Start();
        Assert.NotNull(left.lockObj);
        Assert.NotNull(right.lockObj);

        // The left rail: filled in time.
        game.OpenTask(left);
        Assert.Equal(1, game.Manager.taskType);
        game.Level.Select(basket);
        game.RunFor(5);
        game.Sweep(left);
        game.Step();
        Assert.False(game.Manager.InTask);
        // Waits for the close-up to end and the award to arrive; the next rail is opened from the
        // idle state.
        game.RunFor(2.5);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Equal(TimeChallenge.AwardCash, game.Cash);
        Assert.Equal(1, game.TaskFlag);

        // The right rail: the time runs out and the player gives up.
        game.OpenTask(right);
        Assert.Same(right, game.Manager.taskWardrobe);
        var offer = game.WaitForTimeOut();
        // Running out of time does not leave the close-up; that happens only once the offer is
        // declined.
        Assert.Equal(LevelState.Place, game.Level.Controller.state);
        game.Tap(offer.lose!);
        game.RunFor(1.3);
        Assert.True(right.taskLock);
        // The flag is shared by the level's tasks, so this loss replaces the 1 stored for the left
        // rail.
        Assert.Equal(0, game.TaskFlag);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Empty(right.items);

        // Its padlock opens for a video, pays the unlock and lets the player in; no task comes back.
        game.Level.Open(right);
        Assert.Equal([ERewardVideoType.OpenTaskWardrobe], game.Videos.Offers);
        game.Videos.Finish(rewarded: true);
        game.RunFor(3);
        Assert.False(right.taskLock);
        Assert.Equal(LevelState.Place, game.Level.Controller.state);
        Assert.False(TimeChallenge.IsOpen);

        // The basket is selected again for the new close-up before the sweep.
        game.Level.Select(basket);
        game.Sweep(right);
        game.Step();
        Assert.Equal(1f, right.GetFillRate());
        Assert.False(game.Manager.InTask);
        // Filling the unlocked rail is no longer a task, so the stored loss stays.
        Assert.Equal(0, game.TaskFlag);

        // The unlock's cash has flown in meanwhile.
        game.RunFor(1);
        Assert.Equal(TimeChallenge.AwardCash + WardrobeBase.TaskUnlockCash, game.Cash);
    }
}
