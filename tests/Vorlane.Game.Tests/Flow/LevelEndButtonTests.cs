/*
 * Exercises the ways a level ends or praises the player through the HUD: the complete and skip
 * videos, the finish button and the praise text. FlowWorld stands for the running game; BuildLevel
 * comes first, since the manager and HUD state the tests read belong to that level. Taps and
 * direct manager calls start the work, and RunFor or Step advances it before sounds, sprites and
 * positions are read. VideoOutcome is set when the world is created and decides whether a watched
 * video pays.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Tests.Flow;

public sealed class LevelEndButtonTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCompleteVideoFinishesTheLevelOnlyWhenRewarded(bool rewarded)
    {
        using var flow = new FlowWorld { VideoOutcome = rewarded };
        flow.BuildLevel();
        flow.Place(80f);
        flow.RunFor(0.3);

        flow.Tap(flow.Hud.complete);
        flow.RunFor(8);

        // The video is requested in both cases; only its outcome decides whether a success screen
        // follows.
        Assert.Equal([ERewardVideoType.AutoFill], flow.Videos);
        var screen = flow.Hud.SceneObject.GetComponentInChildren<Success>();
        Assert.Equal(rewarded, screen is not null);
        Assert.Equal(rewarded, GameManager.showSuccess);
        if (screen is not null)
        {
            // The count is 100 here after Place(80f) and also in the skip test after Place(10f),
            // so the placed amount does not lower it on either video route.
            Assert.Equal(100, screen.CashCount);
        }
    }

    [Fact]
    public void TheSkipVideoGoesStraightToTheSuccessScreenAtFullRate()
    {
        using var flow = new FlowWorld { VideoOutcome = true };
        var manager = flow.BuildLevel();
        // The routine gets 20.5 seconds to run before next_rv is tapped. One frame after the tap
        // the screen must already exist, while its cash is read three seconds later.
        manager.StartRoutine(manager.ShowNextRV());
        flow.Place(10f);
        flow.RunFor(20.5);

        flow.Tap(flow.Hud.next_rv);
        flow.Step();

        Assert.Equal([ERewardVideoType.JumpLevel], flow.Videos);
        var screen = flow.Hud.SceneObject.GetComponentInChildren<Success>();
        Assert.NotNull(screen);
        flow.RunFor(3);
        Assert.Equal(100, screen.CashCount);
    }

    [Fact]
    public void AFullWardrobeGroupTurnsTheFinishButtonGreenAndItsTapReturnsTheCamera()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        var wardrobe = flow.OpenWardrobe(cells: 4);
        // All four cells are filled, which turns the button green; the next test fills two of four
        // and gets the plain sprite.
        wardrobe.AddFilledCubes(4);
        var arrived = 0;

        manager.MoveFinishButton(true, () => arrived++);
        flow.RunFor(0.1);
        // The callback must wait for the slide: none after 0.1 seconds, exactly one after 0.25.
        Assert.Equal(0, arrived);
        flow.RunFor(0.15);
        Assert.Equal(1, arrived);
        Assert.True(manager.FinishIsGreen);
        Assert.Same(flow.World.Resources.Load<Sprite>(HudPaths.FinishGreen), manager.finishImage!.Sprite);
        Assert.NotEqual(1f, flow.Hud.finish!.Transform.LocalScale.X);

        flow.Tap(flow.Hud.finish);
        flow.RunFor(1.5);
        Assert.Null(flow.Level.curWardrobe);
        Assert.Equal(LevelState.Idle, flow.Level.state);
        Assert.Equal(90f, flow.Hud.finish.Transform.LocalPosition.X, 3);
        Assert.Contains(GameManager.ButtonSound, flow.Sounds);
    }

    [Fact]
    public void TheFinishButtonFollowsTheMinimalCallsWithinAFrame()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        flow.OpenWardrobe(cells: 4).AddFilledCubes(2);

        manager.ShowFinish(true);
        flow.RunFor(0.3);
        Assert.Equal(-75f, flow.Hud.finish!.Transform.LocalPosition.X, 3);
        Assert.Same(flow.World.Resources.Load<Sprite>(HudPaths.FinishPlain), manager.finishImage!.Sprite);

        // The colour can also be set by call: the wardrobe is still half full, yet the sprite
        // changes within one frame.
        manager.ChangeFinishState(true);
        flow.Step();
        Assert.Same(flow.World.Resources.Load<Sprite>(HudPaths.FinishGreen), manager.finishImage.Sprite);
    }

    [Fact]
    public void OnePraiseRunsAtATime()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();

        manager.ShowEncourage();
        flow.Step();
        // This call falls while the first praise is running and must be dropped, so the sound
        // count stays at one. After the text has faded to zero alpha, a new call plays it again.
        manager.ShowEncourage();
        flow.RunFor(0.5);
        Assert.Single(flow.Sounds, GameManager.EncourageSound);
        Assert.True(manager.Encouraging);

        flow.RunFor(1);
        Assert.False(manager.Encouraging);
        Assert.Equal(0f, flow.Hud.encourage!.Color.W, 3);
        manager.ShowEncourage();
        flow.Step();
        Assert.Equal(2, flow.Sounds.Count(key => key == GameManager.EncourageSound));
    }
}
