using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Modes;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Modes;

/// <summary>How the mannequin level ends or is left: the complete video, the undo price, the consent overlay.</summary>
public sealed class MannequinLevelEndTests : IDisposable
{
    private readonly MannequinLevel level = new();

    public void Dispose() => level.Dispose();

    [Fact]
    public void TheCompleteVideoClosesTheDoorsOnTheFinishedPictureAndScoresTheWholeLevel()
    {
        level.Open();
        level.TapBasket("Underwear_A");
        // Each drag crosses forms 0, 1 and 2, so the two baskets give three pieces each and reach
        // six, where the complete button is offered.
        level.Harness.Finger.Drag(level.MannequinPoint(0), level.MannequinPoint(2), steps: 20);
        level.TapBasket("Underpants_A");
        level.Harness.Finger.Drag(level.MannequinPoint(0), level.MannequinPoint(2), steps: 20);
        level.RunFor(0.5);
        Assert.Equal(6f, level.Controller.Progress);
        Assert.True(level.Controller.LevelEnd.CompleteShown);

        level.TapButton(level.Hud.complete!);
        Assert.Equal([ERewardVideoType.AutoFill], level.Videos);
        Assert.True(level.Controller.CompleteClicked);
        level.RunFor(2.5);
        var picture = level.Hud.completePic!;
        Assert.True(picture.SceneObject.ActiveSelf);
        Assert.Same(level.World.Resources.Load<Texture>(MannequinController.CompletePicturePath), picture.Sprite!.Texture);
        // The success screen is looked up after this wait, and its cash is read only after a
        // further 4 seconds, when it has reached 100.
        level.RunFor(3);
        var screen = level.Hud.SceneObject.GetComponentInChildren<Success>()!;
        level.RunFor(4);
        Assert.Equal(100, screen.CashCount);
        // Finishing by video dresses no one: the forms still wear the six pieces put on by hand.
        Assert.Equal(6, level.Controller.Manikins.Sum(m => (m.UnderwearShowed ? 1 : 0) + (m.UnderpantsShowed ? 1 : 0)));
    }

    // The undressing mode is paid as the undo button's price says; a video that pays nothing still starts it.
    [Theory]
    [InlineData(3, 0, true, 2, 0, null)]
    [InlineData(0, 10, true, 0, 6, null)]
    [InlineData(0, 3, true, 14, 3, ERewardVideoType.GetRevokeCount)]
    [InlineData(0, 3, false, 0, 3, ERewardVideoType.GetRevokeCount)]
    public void TheUndressingModeIsPaidByTheUndoPrice(int charges, int cash, bool videoPays, int chargesAfter, int cashAfter, ERewardVideoType? video)
    {
        // A charge is spent first, 3 becoming 2. Without charges the price is 4 cash, 10 becoming
        // 6. With only 3 cash a video is asked for: if it pays, 14 charges remain, and if not,
        // charges and cash stay as they were.
        level.World.Store.SetInt(ProfileKeys.RevokeCount, charges);
        level.World.Store.SetInt(ProfileKeys.PlayerCash, cash);
        level.VideoReward = videoPays;
        level.Open();
        level.TapBasket("Underwear_B");
        level.TapMannequin(2);
        level.RunFor(0.5);
        level.TapButton(level.Hud.revert!);

        Assert.True(level.Controller.RevertPressed);
        Assert.Equal(chargesAfter, level.Controller.RevokeCount);
        Assert.Equal(cashAfter, level.Controller.Cash);
        Assert.Equal(video is { } kind ? [kind] : [], level.Videos);
    }

    [Fact]
    public void TheConsentOverlayEndingTheLevelReportsItsEndAndForgetsTheBonusOnceWon()
    {
        Action? handler = null;
        // The second callback keeps the handler the level sets and the third clears it, so a
        // non-null handler below shows that the running level has registered.
        level.World.Services.Register<Vorlane.Game.Flow.IConsentOverlay>(new StandInConsentOverlay(() => { }, set => handler = set, _ => handler = null));
        level.Open();
        level.RunFor(0.3);
        Assert.NotNull(handler);
        Assert.True(Common.InTheGame());

        // Marks the level as won before the overlay ends it, the condition under which the current
        // special level goes back to 0.
        GameManager.showSuccess = true;
        handler!();
        Assert.True(MannequinController.jumpGdpr);
        Assert.False(Common.InTheGame());
        Assert.Equal(0, GameManager.curSpecialLevel);
    }
}
