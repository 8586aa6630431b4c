/*
 * Follows the cash offer from a tap on the bar, through the rewarded video and its end card, to
 * the cash arriving in the level and the store reacting. OffersWorld runs with local videos, so
 * the tests move time on by the network's own durations instead of faking a result. The popup is
 * reached through WatchRvPopup.Instance, which is read after the tap and a frame.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Tests.Flow.Offers;

/// <summary>The cash bar's offer as the game wires it: the finger on the bar, the local video network, the pay-out into the level.</summary>
public sealed class CashOfferTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no cash, popup or store carries
    /// over.
    /// </summary>
    private readonly OffersWorld game = new(localVideos: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TappingTheCashBarOpensOneOfferWhoseWatchedVideoFliesFourHundredIntoTheBar()
    {
        game.Open(1);
        game.Scenes.TapToStart();
        var bar = game.Scenes.Hud.cashBar;

        game.Tap(bar);
        game.Step();
        // The second tap comes with the offer already open and must not stack another popup.
        game.Tap(bar);
        game.Step();
        var offer = WatchRvPopup.Instance;
        Assert.NotNull(offer);
        Assert.Single(game.Manager.ui!.GetComponentsInChildren<WatchRvPopup>());

        game.Tap(offer.button);
        // Stops just after the video, when the offer is gone but the end card still stands, to
        // show that cash is still 0 at that point.
        game.RunFor(LocalAdNetwork.VideoSeconds + 0.1);
        Assert.True(offer.IsDestroyed);

        // The coins wait for the video's end card, which covers the cash bar, to go.
        Assert.NotNull(game.World.Objects.Find(RewardedVideoOverlay.ObjectName));
        Assert.Equal(0, game.Manager.Cash);
        game.RunFor(RewardedVideoOverlay.EndCardSeconds);
        Assert.Null(game.World.Objects.Find(RewardedVideoOverlay.ObjectName));

        game.RunFor(1);
        Assert.Equal(string.Empty, game.Manager.LastCashParticle);
        Assert.Equal(WatchRvPopup.DefaultRewardCash, game.Manager.Cash);
        Assert.Equal(CashBar.Label(WatchRvPopup.DefaultRewardCash), game.Scenes.Hud.cashText!.Value);
        Assert.Contains(GameManager.GetCashSound, game.Scenes.Sounds);
    }

    [Fact]
    public void OnTheStartScreenTheCashBarOpensTheOfferAndTheLevelWaitsForItsTap()
    {
        game.Open(1);
        Assert.True(game.Manager.WaitingForTap);

        // The tap opens the offer without also counting as the tap that starts the level.
        game.Tap(game.Scenes.Hud.cashBar);
        game.Step();

        Assert.NotNull(WatchRvPopup.Instance);
        Assert.True(game.Manager.WaitingForTap);
    }

    [Fact]
    public void ACardTooDearAtLevelStartTurnsGreenOnceTheCashOfferHasPaidWithTheStoreStillOpen()
    {
        // At a price of 300 the card begins in state 0 with the level's cash too low; the 400 paid
        // out covers it and moves it to state 1.
        game.AddStoreRow(4, 1, "Dress", price: 300);
        game.Open(4);
        var store = game.Store!;
        var card = store.items.Single();
        Assert.Equal(0, card.state);

        game.Tap(card.buy);
        game.Step();
        Assert.True(game.Manager.HasCashTip);
        game.Tap(game.Scenes.Hud.cashBar);
        game.Step();
        game.Tap(WatchRvPopup.Instance!.button);
        // Covers the video, the end card and the flight of the coins in one go.
        game.RunFor(LocalAdNetwork.VideoSeconds + RewardedVideoOverlay.EndCardSeconds + 1.5);

        Assert.Equal(400, game.Manager.Cash);
        Assert.Equal(1, card.state);
        // The payment only makes the card affordable; the earlier tap on buy is not carried out
        // afterwards.
        Assert.False(card.purchased);
        Assert.Same(store, game.Store);
    }
}
