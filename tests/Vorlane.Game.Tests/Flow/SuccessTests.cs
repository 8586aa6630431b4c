/*
 * Plays the level-finished screen on a headless game and checks its stars, cash figures, swinging
 * multiplier arrow, button order and the two ways to collect. Tests go through Open, which creates
 * the screen and starts its progress sequence, and then advance game time with RunFor. The times
 * in a test therefore add up from that start, and a button is tapped only after its entrance has
 * finished. The multiplier bands are checked directly on a static method, without a world.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Flow;

public sealed class SuccessTests
{
    // Settle 0.65, open 0.6, fill 1, burst 0.5: the reward is counted at 2.75 s and shown at 3.25 s.
    private const double RewardShown = 3.3;

    [Fact]
    public void ARateOfSixtyPercentLightsOneStarAndOffersSixtyOrThreeHundred()
    {
        using var flow = new FlowWorld();
        var screen = Open(flow, 0.6f);

        flow.RunFor(RewardShown);

        // A rate of 0.6 is worth 60 cash, and the video offer is five times that, 300, because the
        // arrow is still in its middle band.
        Assert.Equal([true, false, false], screen.stars.Select(star => star.ActiveSelf));
        Assert.Equal(60, screen.CashCount);
        Assert.Equal("60%", screen.text!.Value);
        Assert.Equal("GET +60", screen.cashTextEN!.Value);
        Assert.Equal("+300", screen.rvCashText!.Value);
        Assert.Equal(1, flow.Sounds.Count(key => key == "SFX:stars"));
    }

    /// <summary>
    /// The bands are symmetric around zero and include their outer edge: up to 85 gives 5, up to
    /// 195 gives 3, and beyond that 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(85f, 5)]
    [InlineData(-85f, 5)]
    [InlineData(86f, 3)]
    [InlineData(195f, 3)]
    [InlineData(-195f, 3)]
    [InlineData(196f, 2)]
    [InlineData(270f, 2)]
    [InlineData(-270f, 2)]
    public void TheArrowsBandsGiveTheMultiplier(float x, int multiplier) =>
        Assert.Equal(multiplier, Success.MultiplierAt(x));

    [Fact]
    public void TheArrowSwingsToAnEndTurnsThereAndTheOfferFollowsIt()
    {
        using var flow = new FlowWorld();
        var screen = Open(flow, 1f);
        flow.RunFor(RewardShown + 0.3);
        Assert.True(screen.Swinging);

        // 270 units at 5 per fixed step of 0.02 s: the left end after 1.08 s.
        flow.RunFor(1.1);
        // At the end of the swing the arrow is in the outer band, so a full rate offers 100 times
        // 2.
        Assert.Equal(2, screen.Multiple);
        Assert.Equal("+200", screen.rvCashText!.Value);
        var x = screen.arrow!.LocalPosition.X;
        flow.RunFor(0.1);
        // A larger x shows that the arrow has turned at the left end and is moving right again.
        Assert.True(screen.arrow.LocalPosition.X > x);
    }

    [Fact]
    public void TheButtonsComeInOneAfterTheOther()
    {
        using var flow = new FlowWorld();
        var screen = Open(flow, 0.8f);

        // Checkpoints from the start of the sequence: at 3.9 s only the bar is at full size, at
        // 4.4 s the video button is too, and by 7.7 s the plain button has followed.
        flow.RunFor(RewardShown + 0.6);
        Assert.Equal(1f, screen.bar!.LocalScale.X, 3);
        Assert.Equal(0f, screen.rvCash!.Transform.LocalScale.X, 3);
        flow.RunFor(0.5);
        Assert.Equal(1f, screen.rvCash.Transform.LocalScale.X, 3);
        Assert.Equal(0f, screen.getCash!.Transform.LocalScale.X, 3);
        flow.RunFor(3.3);
        Assert.Equal(1f, screen.getCash.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ThePlainRewardIsPaidAndTheNextLevelsSceneIsLoaded()
    {
        using var flow = new FlowWorld();
        // The saved balance is written before the level is built, so the final 80 is these 10 plus
        // the 70 earned by a rate of 0.7.
        flow.World.Store.SetInt(GameManager.CurrencySaveKey, 10);
        var manager = flow.BuildLevel();
        GameManager.level = 3;
        manager.tempLevel = 4;
        var screen = Open(flow, 0.7f, manager);
        // Eight seconds is past the 7.7 s by which the plain button has reached full size.
        flow.RunFor(8);

        flow.Tap(screen.getCash);
        flow.RunFor(2);

        Assert.Equal(80, manager.Cash);
        Assert.True(screen.getCash!.Interrupt);
        // The level number has already moved on to tempLevel here; the scene is checked a second
        // later.
        Assert.Equal(4, GameManager.level);
        flow.RunFor(1);
        Assert.Equal(SceneNames.Princess, flow.World.Scenes.ActiveScene);
        Assert.False(GameManager.showSuccess);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(false)]
    public void WithoutARewardTheArrowSwingsOnAndNothingIsPaid(bool? outcome)
    {
        using var flow = new FlowWorld { VideoOutcome = outcome };
        var manager = flow.BuildLevel();
        var screen = Open(flow, 0.6f, manager);
        flow.RunFor(5);

        flow.Tap(screen.rvCash);
        flow.RunFor(0.5);

        // The video was requested once in both cases, so the missing payment comes from its
        // outcome and not from a missed tap.
        Assert.Single(flow.Videos);
        Assert.True(screen.Swinging);
        Assert.Equal(0, manager.Cash);
        Assert.False(screen.getCash!.Interrupt);
    }

    [Fact]
    public void AWatchedVideoPaysTheAmountLockedWhenTheButtonWasPressed()
    {
        using var flow = new FlowWorld { VideoOutcome = true };
        var manager = flow.BuildLevel();
        var screen = Open(flow, 0.6f, manager);
        flow.RunFor(4.5);
        // Read before the tap because the offer changes with the arrow; the payment must equal
        // this figure.
        var offered = screen.LastCashCount;

        flow.Tap(screen.rvCash);
        flow.RunFor(2);

        Assert.Equal(offered, manager.Cash);
        Assert.False(screen.Swinging);
        Assert.True(screen.rvCash!.Interrupt);
    }

    /// <summary>
    /// Builds a level unless the caller passes its own manager, as tests do that check the balance
    /// afterwards. ShowProgress starts the clock that the tests' waiting times count from.
    /// </summary>
    private static Success Open(FlowWorld flow, float rate, GameManager? manager = null)
    {
        manager ??= flow.BuildLevel();
        GameManager.showSuccess = true;
        var screen = Utils.InstantiateDump(HudPaths.Finish, manager.ui)!.GetComponent<Success>()!;
        screen.ShowProgress(rate);
        return screen;
    }
}
