/*
 * Follows a trial skin to its possible ends: time runs out, it is reverted early, its video is
 * rewarded, or it does not begin because the skin is owned. The constructor registers the
 * templates and marks the basket, and level.Start in each test then puts the skin on. While the
 * trial runs, the plain objects wait in DefaultObjects and the countdown hangs on the basket's
 * frame.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

/// <summary>A towel basket of three that shows skin 2 on trial at level start.</summary>
public sealed class BasketSkinTrialTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;
    private readonly ItemBasket basket;

    public BasketSkinTrialTests()
    {
        level = new LevelFixture(play);
        level.AddKind<SundriesItem>(ItemType.Towel);
        play.AddSkinRow("Towel", 2, "Prefabs/Skins/Towel_2");
        play.World.Resources.RegisterTemplate(ItemBasket.SparklePath, w => new SceneObject(w, "shanguang"));
        play.World.Resources.RegisterTemplate(ItemBasket.CountDownPath, w => new SceneObject(w, "CountDown").AddComponent<CountDown>().SceneObject);
        basket = level.AddBasket(ItemType.Towel, 3);
        // This asks for the trial and has to be set before Start, which acts on it or, for an
        // owned skin, resets it to 0.
        basket.replaceSkinIndex = 2;
    }

    public void Dispose() => play.Dispose();

    [Fact]
    public void ATrialEndsAfterThirtySecondsOfTheRowOnScreenWithThePlainObjectsBackInEverySlot()
    {
        level.Start();
        // ToList takes a copy, so the plain objects can still be compared after the basket has
        // changed its own list.
        var plain = basket.DefaultObjects.ToList();
        Assert.True(basket.isReplaced);
        Assert.Equal(3, plain.Count);
        Assert.All(basket.Items, IsSkin);
        Assert.Equal(new Vector3(0f, 0.15f, -0.25f), basket.Countdown!.Transform.LocalPosition);
        Assert.Same(basket.frame!.Transform, basket.Countdown.Transform.Parent);

        // The trial must still hold at 28.5 seconds and be over at 30.
        play.RunFor(28.5);
        Assert.True(basket.isReplaced);

        play.RunFor(1.5);
        Assert.False(basket.isReplaced);
        Assert.Equal(0, basket.skinIndex);
        Assert.Equal(0, basket.replaceSkinIndex);
        Assert.Equal(plain, basket.Items);
        Assert.All(basket.Items, go => Assert.True(go.ActiveSelf));
        Assert.False(basket.Sparkle!.SceneObject.ActiveSelf);
        Assert.Null(basket.Countdown);
    }

    [Fact]
    public void ATrialThatEndsWhileSomeObjectsStandInWardrobesLeavesEveryObjectPlainAndStillMapped()
    {
        level.Start();
        var first = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Towel);
        var second = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Towel);
        // Two of three objects go out so that the revert has to deal with both lists. Objects are
        // taken from the end, hence the names 3 and 2 in HiddenItems.
        basket.PlaceItem(first);
        basket.PlaceItem(second);

        basket.RevertDefault();
        play.Step();

        Assert.False(basket.isReplaced);
        Assert.Single(basket.Items);
        Assert.All(basket.Items.Concat(basket.HiddenItems), go => Assert.False(IsSkinObject(go)));
        Assert.All(basket.Items.Concat(basket.HiddenItems), go => Assert.False(go.IsDestroyed));
        Assert.Equal(["3", "2"], basket.HiddenItems.Select(go => go.Name));
        // The map leads from a basket object to the item placed for it. Its keys must now be the
        // plain objects, and a count of 2 shows that no entry for a skinned copy stayed behind.
        Assert.Same(first, BasketController.related[basket.HiddenItems[0]]);
        Assert.Same(second, BasketController.related[basket.HiddenItems[1]]);
        Assert.Equal(2, BasketController.related.Count);
        Assert.Empty(basket.DefaultObjects);

        var back = basket.HiddenItems[1];
        basket.RevertItem(back);
        Assert.Equal(["1", "2"], basket.Items.Select(go => go.Name));
        Assert.True(back.ActiveSelf);
    }

    [Fact]
    public void TappingATrialBasketOffersItsVideoAndWithTheRewardTheSkinIsOwnedAndTheBasketPicked()
    {
        var videos = new VideoDesk();
        level.Start();

        level.Select(basket);
        // The tap only asks for the video; selection has to wait for the reward.
        Assert.Equal([ERewardVideoType.GetDisplaySkin], videos.Offers);
        Assert.Null(level.Baskets.Selection);

        videos.Finish(rewarded: true);
        play.RunFor(0.6);
        Assert.Equal(1, play.World.Store.GetInt("Towel_2"));
        Assert.True(basket.IsSelected);
        Assert.Empty(basket.DefaultObjects);
        Assert.Null(basket.Countdown);
        Assert.True(basket.isReplaced);
    }

    [Fact]
    public void ATrialSkinThePlayerOwnsAlreadyIsNoTrial()
    {
        SkinsStore.SetItemUnlocked("Towel_2");
        level.Start();

        Assert.Equal(0, basket.replaceSkinIndex);
        Assert.Null(basket.Countdown);
        Assert.Empty(basket.DefaultObjects);
    }

    private static void IsSkin(SceneObject go) => Assert.True(IsSkinObject(go));

    /// <summary>
    /// A skinned object is a holder with a single child named after the skin. The count is tested
    /// first, so GetChild is not called on a childless object.
    /// </summary>
    private static bool IsSkinObject(SceneObject go) => go.Transform.ChildCount == 1 && go.Transform.GetChild(0).SceneObject.Name.StartsWith("Towel skin", StringComparison.Ordinal);
}
