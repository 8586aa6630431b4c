/*
 * Checks the skins store: the look and state of its cards, buying with cash or a video, the
 * delayed continue button and the record of owned skins. StoreFixture supplies the balance, the
 * rows and the taps, and its Flow runs time and answers videos with VideoOutcome. GetState is 1
 * for a card that can be had now and 0 for one that is too dear, already bought or unusable.
 * Purchases collect in the static purchasedItems list, which opening a store empties, while
 * ownership is kept under a key per skin.
 */
using System.Numerics;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using static Vorlane.Game.Tests.Flow.Store.StoreFixture;

namespace Vorlane.Game.Tests.Flow.Store;

public sealed class SkinsStoreTests
{
    [Fact]
    public void OpeningLaysOutACardPerRowInItsLookWhileTheContinueButtonWaitsThreeSecondsAndThenPulses()
    {
        using var shop = new StoreFixture(balance: 250);
        // A leftover from an imagined earlier visit; the list must be empty again once the store
        // has opened.
        SkinsStore.purchasedItems.Add(Row(9, "Towel"));
        var store = shop.Open(Row(1, "Dress", rv: true), Row(2, "Shirt", price: 300), Row(3, "Towel", price: 200));
        // While one store is open a second Show gives null and leaves the first in place.
        Assert.Null(SkinsStore.Show(shop.Manager.ui, [Row(1, "Dress")], null));

        Assert.Same(store, SkinsStore.Instance);
        Assert.Empty(SkinsStore.purchasedItems);
        Assert.Same(shop.Hud().cashBar!.Transform, shop.Hud().Transform.GetChild(shop.Hud().Transform.ChildCount - 1));
        Assert.Equal([-320f, 0f, 320f], store.items.Select(card => card.Transform.LocalPosition.X));
        var (video, shirt, towel) = (store.items[0], store.items[1], store.items[2]);
        Assert.Equal("Rose Dress", video.skinName!.Value);
        Assert.Equal("Rose Dress (zh)", video.skinName_zh!.Value);
        // Both names are filled in, but the second label stays hidden.
        Assert.False(video.skinName_zh.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(200f, 200f), video.icon!.GetComponent<Vorlane.Engine.UI.UiRect>()!.SizeDelta);
        Assert.Equal(SkinsItem.VideoFrame, Sprite(video.frame));
        Assert.Equal(SkinsItem.YellowButton, Sprite(video.button));
        Assert.True(video.rv!.ActiveSelf);
        Assert.False(video.cash!.ActiveSelf);
        // With a balance of 250 the shirt at 300 is out of reach and grey, while the towel at 200
        // is affordable and green.
        Assert.Equal((SkinsItem.GreyButton, 0), (Sprite(shirt.button), shirt.GetState()));
        Assert.Equal((SkinsItem.GreenButton, 1), (Sprite(towel.button), towel.GetState()));
        Assert.Equal("200", towel.priceText!.Value);

        shop.Flow.RunFor(0.3);
        Assert.InRange(video.button!.Transform.LocalScale.X, 1.02f, 1.1f);
        var next = store.next!.Transform;
        // Together with the 0.3 seconds above this reaches 0.1 before the delay ends, so the
        // button must still have no size. The next 0.4 seconds carry it past the delay.
        shop.Flow.RunFor(SkinsStore.NextDelay - 0.4);
        Assert.Equal(0f, next.LocalScale.X);
        shop.Flow.RunFor(0.4);
        Assert.True(store.isPlaying);
        shop.Flow.RunFor(0.375);
        // The range lies above 1, so this is the pulse and not just the button having grown to
        // full size.
        Assert.InRange(next.LocalScale.X, 1.05f, 1.1f);

        shop.Tap(store.next);
        shop.Flow.Step();
        Assert.Equal(1, shop.Closed);
        Assert.True(store.IsDestroyed);
        Assert.Null(SkinsStore.Instance);
    }

    [Fact]
    public void BuyingEveryOfferMarksEveryCardUnlocksTheSkinsAndPulsesTheContinueButtonAtOnce()
    {
        using var shop = new StoreFixture(balance: 600);
        shop.Flow.VideoOutcome = true;
        var store = shop.Open(Row(1, "Dress", rv: true), Row(2, "Shirt", price: 300), Row(3, "Towel", price: 200));

        // The dress costs a video, the others 300 and 200, so 600 falls to 100.
        foreach (var card in store.items)
        {
            shop.Tap(card.buy!);
        }

        shop.Flow.Step();
        Assert.Equal([ERewardVideoType.BuySkin], shop.Flow.Videos);
        Assert.All(store.items, card =>
        {
            Assert.True(card.purchased);
            Assert.True(card.get!.ActiveSelf);
            Assert.False(card.button!.SceneObject.ActiveSelf);
            Assert.Equal(0, card.GetState());
        });
        Assert.Equal(["Dress", "Shirt", "Towel"], SkinsStore.purchasedItems.Select(row => row.item));
        Assert.All(["Dress_1", "Shirt_1", "Towel_1"], key => Assert.True(SkinsStore.IsItemUnlocked(key)));
        Assert.Equal(100, shop.Manager.Cash);
        Assert.Equal(3, shop.Flow.Sounds.Count(key => key == SkinsItem.BoughtSound));
        // No time has been run towards the delay: with nothing left to buy, the button does not
        // make the player wait.
        Assert.True(store.isPlaying);
        shop.Flow.RunFor(0.375);
        Assert.InRange(store.next!.Transform.LocalScale.X, 1.05f, 1.1f);

        // Tapping a bought card must not charge its 300 again.
        shop.Tap(store.items[1].buy!);
        Assert.Equal(100, shop.Manager.Cash);
    }

    [Fact]
    public void ACardTooDearShakesAndTipsAndTurnsGreenWhenTheCashOfferPaysOutWithTheStoreStillOpen()
    {
        using var shop = new StoreFixture(balance: 90);
        var store = shop.Open(Row(1, "Shirt", price: 100));
        var card = store.items[0];
        Assert.Equal((SkinsItem.GreyButton, 0), (Sprite(card.button), card.GetState()));

        shop.Tap(card.buy!);
        shop.Flow.RunFor(0.1);
        // The refusal shows as a turn about Z, which has to be back at zero once the shake is
        // over.
        Assert.NotEqual(0f, card.Transform.LocalEulerAngles.Z);
        Assert.True(shop.Manager.HasCashTip);
        Assert.False(card.purchased);
        Assert.Equal(90, shop.Manager.Cash);
        shop.Flow.RunFor(0.5);
        Assert.Equal(0f, card.Transform.LocalEulerAngles.Z, 3);

        // 90 plus 400 makes 490. The open card must notice the new balance by itself, and buying
        // at 100 then leaves 390.
        shop.PayOutCashOffer(400);
        Assert.Same(store, SkinsStore.Instance);
        Assert.Equal((SkinsItem.GreenButton, 1), (Sprite(card.button), card.GetState()));
        Assert.False(card.buy!.Interrupt);

        shop.Tap(card.buy);
        Assert.True(card.purchased);
        Assert.Equal(390, shop.Manager.Cash);
    }

    [Fact]
    public void AStoreRowWithoutItsSkinRowNamesTheKeyAndItsCardCannotBeBought()
    {
        // Plenty of cash and a video that would pay out, so neither can be the reason why the
        // purchase fails.
        using var shop = new StoreFixture(balance: 1000);
        shop.Flow.VideoOutcome = true;
        var store = shop.Open(Row(1, "Bag", rv: true), Row(2, "Bag", price: 10));

        Assert.Contains("Check Skin Data! key = Bag_1", shop.Flow.Harness.Errors, StringComparison.Ordinal);
        foreach (var card in store.items)
        {
            Assert.False(card.IsUsable);
            shop.Tap(card.buy!);
            // Asks for the cash check directly: even with 1000 against a price of 10 it must not
            // turn an unusable card into one that can be bought.
            card.IsCashEnough();
            Assert.Equal(0, card.GetState());
            Assert.False(card.purchased);
        }

        Assert.Empty(shop.Flow.Videos);
        Assert.Equal(1000, shop.Manager.Cash);
        Assert.False(SkinsStore.IsItemUnlocked("Bag_1"));
        Assert.Empty(SkinsStore.purchasedItems);

        // The player can still leave.
        shop.Flow.RunFor(SkinsStore.NextDelay + 0.3);
        shop.Tap(store.next!);
        Assert.Equal(1, shop.Closed);
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheCardUnboughtAndOnSquatScreensThePanelShrinks()
    {
        using var shop = new StoreFixture(balance: 0);
        // Set before the store opens, because the panel takes its scale on opening.
        GameManager.NeedAdapt = true;
        shop.Flow.VideoOutcome = false;
        var store = shop.Open(Row(1, "Dress", rv: true));

        shop.Tap(store.items[0].buy!);
        Assert.Equal([ERewardVideoType.BuySkin], shop.Flow.Videos);
        Assert.False(store.items[0].purchased);
        // The card stays available, so the player can try the video again.
        Assert.Equal(1, store.items[0].GetState());
        Assert.False(SkinsStore.IsItemUnlocked("Dress_1"));
        Assert.Equal(SkinsStore.SquatScale, store.popup!.LocalScale.X);
    }

    /// <summary>
    /// Neither flag, the skin's own flag, and the flag for all skins.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ASkinIsOwnedByItsOwnFlagOrWhenAllAreUnlocked(bool own, bool all, bool owned)
    {
        using var shop = new StoreFixture(balance: 0);
        if (own)
        {
            SkinsStore.SetItemUnlocked("Shoes_1");
        }

        if (all)
        {
            SkinsStore.UnlockAll();
            Assert.Equal(1, shop.World.Store.GetInt(ProfileKeys.AllSkinUnlocked));
        }

        Assert.Equal(owned, SkinsStore.IsItemUnlocked("Shoes_1"));
        // Shoes_2 never gets a flag of its own, so it shows both that unlocking one skin leaves
        // its neighbour locked and that UnlockAll covers skins without a flag.
        Assert.Equal(all, SkinsStore.IsItemUnlocked("Shoes_2"));
    }

    /// <summary>
    /// Gives null for a missing image or sprite, so the comparison fails with a readable message
    /// instead of an exception.
    /// </summary>
    private static string? Sprite(Vorlane.Engine.UI.Image? image) => image?.Sprite?.Name;
}
