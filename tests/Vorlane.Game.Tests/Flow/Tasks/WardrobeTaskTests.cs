/*
 * Covers the life of a timed wardrobe task: winning it, restarting during it, running out of time,
 * taking or refusing the extra-time video, giving up, related rails and pausing. Each test adds
 * its rails and baskets, calls Start and then OpenTask, which returns once the countdown is
 * running. From there it either sweeps dresses onto the rail or waits for the time-out offer.
 * Results are read from the manager's task state, the HUD, the balance and the stored flag, where
 * 1 is a win, 0 a loss and -1 means nothing was stored.
 */
using System.Numerics;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow.Tasks;

public sealed class WardrobeTaskTests : IDisposable
{
    // Level 5 wraps no basket, so the wardrobe's task is the only one.
    private readonly TaskLevel game = new(5);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARailFilledTwelveSecondsIntoItsTwentySecondTaskPaysTheAwardAndBringsBackTheButtonsTheRateHasEarned()
    {
        var rail = game.AddRail(taskTime: 20);
        var basket = game.AddBasket(5);
        game.Start();

        game.OpenTask(rail);
        Assert.Equal(GameManager.TimerShownX, game.Hud.timer!.LocalPosition.X, 3);
        Assert.Equal("20", game.Hud.timerText!.Value);
        Assert.Equal(GameManager.SkipHiddenX, game.Hud.next_rv!.Transform.LocalPosition.X, 3);

        game.RunFor(12);
        game.Level.Select(basket);
        game.Sweep(rail);
        game.Step();
        Assert.Equal(1f, rail.GetFillRate());
        Assert.False(game.Manager.InTask);
        Assert.Equal(0, game.Manager.taskType);
        Assert.Null(game.Manager.taskWardrobe);
        // About 8 of the 20 seconds are left after the wait; the range allows for the time that
        // opening, selecting and sweeping take.
        Assert.InRange(game.Manager.taskTime, 6, 8);
        Assert.Equal(1, game.TaskFlag);
        Assert.Equal(GameManager.TimerHiddenX, game.Hud.timer.LocalPosition.X, 3);
        Assert.Null(game.MoreTime);

        // The camera returns first; then the award flies in and the buttons come out by the rate (4 of 5: 0.8).
        game.RunFor(0.7 + 0.5 + 0.5 + 0.5);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Equal(TimeChallenge.AwardCash, game.Cash);
        Assert.True(game.Manager.CompleteShown);
        Assert.Equal(-80f, game.Hud.complete!.Transform.LocalPosition.X, 3);
        Assert.Equal(-80f, game.Hud.next!.Transform.LocalPosition.X, 3);
        Assert.False(rail.taskLock);
    }

    [Fact]
    public void ARestartDuringATaskStopsItsClockBeforeTheFadeSoTheTaskNeitherTimesOutNorIsStored()
    {
        var rail = game.AddRail(taskTime: 5);
        game.AddBasket(5);
        game.Start();
        game.OpenTask(rail);
        game.Manager.ShowRestart(true);
        // Leaves less than a second of the five, so a clock that kept running after the tap would
        // run out during the three seconds below.
        game.RunFor(4);
        Assert.True(game.Manager.InTask);

        game.Tap(game.Hud.restart!);

        Assert.False(game.Manager.InTask);
        Assert.False(game.Manager.startTiming);
        Assert.True(GameManager.restartClicked);
        game.RunFor(3);
        Assert.Null(game.MoreTime);
        // An abandoned task counts as neither won nor lost, so it leaves no flag.
        Assert.Equal(-1, game.TaskFlag);
        Assert.Equal(SceneNames.Game, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void WhenTheTimeRunsOutWaitingFourSecondsBeforeTheVideoGivesElevenMoreSeconds()
    {
        var rail = game.AddRail(taskTime: 20);
        game.AddBasket(5);
        game.Start();
        game.OpenTask(rail);

        var offer = game.WaitForTimeOut();
        Assert.Equal(0, game.Manager.taskTime);
        Assert.False(game.Manager.startTiming);
        // The task is still open while the offer is up; only its clock has stopped.
        Assert.True(game.Manager.InTask);
        game.Step();
        Assert.Equal("+15", offer.time!.Value);

        game.RunFor(4.1);
        Assert.Equal("+11", offer.time.Value);
        // The offer falls from 15 to 5 over ten seconds and the bar empties with it: after 4.1
        // seconds (10 - 4.1) / 10 = 0.59 is left.
        Assert.Equal(0.59f, offer.front!.FillAmount, 2);
        game.Tap(offer.button!);
        Assert.Equal([ERewardVideoType.GetExtraTime], game.Videos.Offers);

        // The clock stands still while the video plays.
        game.RunFor(2);
        Assert.Equal("+11", offer.time.Value);
        game.Videos.Finish(rewarded: true);
        game.Step();

        Assert.True(offer.IsDestroyed);
        // The clock restarts with the amount frozen at the tap, not with the full 15.
        Assert.Equal(11, game.Manager.taskTime);
        Assert.True(game.Manager.startTiming);
        Assert.True(game.Manager.InTask);
        Assert.Equal("11", game.Hud.timerText!.Value);
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheOfferOpenAndFrozenAndWithoutAnyVideoTheClockRunsOnToFive()
    {
        var rail = game.AddRail(taskTime: 20);
        game.AddBasket(5);
        game.Start();
        game.OpenTask(rail);
        var offer = game.WaitForTimeOut();

        game.RunFor(2.1);
        game.Tap(offer.button!);
        game.Videos.Finish(rewarded: false);
        // Three seconds without a change show that an unrewarded video leaves the offer frozen at
        // 13.
        game.RunFor(3);
        Assert.False(offer.IsDestroyed);
        Assert.Equal("+13", offer.time!.Value);
        Assert.False(game.Manager.startTiming);

        // With no video to play, the tap sets the offer's clock going again. Falling from 13 to 5
        // takes about eight seconds, so ten reach the floor, where the offer stays open.
        game.Videos.Available = false;
        game.Tap(offer.button!);
        game.RunFor(10);
        Assert.Equal("+5", offer.time.Value);
        Assert.Equal(0f, offer.front!.FillAmount);
        Assert.False(offer.IsDestroyed);
    }

    [Fact]
    public void GivingUpPadlocksTheRailStoresTheLossAndHandsBackTheFinishButtonUntilTheCameraLeaves()
    {
        var rail = game.AddRail(taskTime: 20);
        game.AddBasket(5);
        game.Start();
        game.OpenTask(rail);
        var offer = game.WaitForTimeOut();

        game.Tap(offer.lose!);
        Assert.False(game.Manager.InTask);
        Assert.Equal(0, game.TaskFlag);
        Assert.True(rail.taskLock);
        Assert.Equal(GameManager.TimerHiddenX, game.Hud.timer!.LocalPosition.X, 3);
        // Long enough for the offer to close and the camera to return.
        game.RunFor(1.3);
        Assert.True(offer.IsDestroyed);
        Assert.Equal(LevelState.Idle, game.Level.Controller.state);
        Assert.Equal(0, game.Cash);

        // Tapping the padlocked rail now asks for the unlocking video instead of starting the task
        // again.
        game.Level.Open(rail);
        Assert.Equal([ERewardVideoType.OpenTaskWardrobe], game.Videos.Offers);
    }

    [Fact]
    public void AFullRailDoesNotWinWhileARelatedRailIsLessFullThanIt()
    {
        var upper = game.AddRail(taskTime: 30);
        var lower = game.AddRail(position: new Vector3(0f, -3.5f, 0f));
        // The relation is set in both directions, so each rail knows the other.
        upper.relatedWardrobe.Add(lower);
        lower.relatedWardrobe.Add(upper);
        upper.cameraSettings.cameraPos = new Vector3(0f, 0f, -14f);
        // Ten dresses fill both rails of four cells and leave two.
        var basket = game.AddBasket(10);
        game.Start();
        game.OpenTask(upper);
        game.Level.Select(basket);

        game.Sweep(upper);
        game.Step();
        // The upper rail is full while the lower one is still empty, so the task goes on with its
        // clock running.
        Assert.Equal(1f, upper.GetFillRate());
        Assert.True(game.Manager.InTask);
        Assert.True(game.Manager.startTiming);

        game.Sweep(lower);
        game.Step();
        Assert.Equal(1f, lower.GetFillRate());
        Assert.False(game.Manager.InTask);
        Assert.Equal(1, game.TaskFlag);
    }

    [Fact]
    public void TheDisplayRoomHoldsTheCountdownWhileItsShowcaseIsVisitedAndTheFinishButtonStaysAway()
    {
        var rail = game.AddRail(taskTime: 20);
        game.AddBasket(5);
        game.Start();
        game.OpenTask(rail);
        Assert.False(game.Manager.FinishShown);

        game.Manager.PauseTask(true);
        // Taken after the pause begins, so the value must stay exactly the same for the next five
        // seconds.
        var left = game.Manager.taskTime;
        game.RunFor(5);
        Assert.Equal(left, game.Manager.taskTime);

        game.Manager.PauseTask(false);
        game.RunFor(5);
        // Only the five seconds after resuming are taken off; the lower bound would fail if the
        // paused time were counted too.
        Assert.InRange(game.Manager.taskTime, left - 5, left - 4);
        Assert.False(game.Manager.FinishShown);
    }
}
