/*
 * Exercises a single basket without a level: taking and returning objects, shaking when empty,
 * rising, its card and its skins. Items holds the objects still in the basket and HiddenItems
 * those taken out, while the static map BasketController.related ties a taken object to its placed
 * item. PlaceItem takes from the end of Items and RevertItem appends there, so the basket works as
 * a stack. Basket builds and initialises one; motion, shaking and skin changes are then carried on
 * through play.Step and play.RunFor.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class ItemBasketTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void AnObjectSentBackTakesTheSlotOfTheCurrentCountAndIsTheNextOneTaken()
    {
        var basket = Basket(ItemType.Towel, 5);
        var first = basket.PlaceItem(null)!;
        basket.PlaceItem(null);
        basket.PlaceItem(null);
        Assert.Equal("5", first.Name);

        basket.RevertItem(first);

        // Three of five are out, so 1 and 2 remain and the returned 5 becomes third. It lies at
        // the third slot, x = 3, and not at the fifth where it began.
        Assert.Equal(["1", "2", "5"], basket.Items.Select(go => go.Name));
        Assert.Equal(new Vector3(3f, 0f, 0f), first.Transform.LocalPosition);
        Assert.True(first.ActiveSelf);
        Assert.Same(first, basket.PlaceItem(null));
    }

    [Fact]
    public void SendingBackAnObjectThatIsNotOutOfTheBasketIsAnErrorThatChangesNothing()
    {
        var basket = Basket(ItemType.Towel, 2);
        // Two refusals: an object that is still in the basket, and one that was not part of it.
        // Both are logged rather than thrown, which gives two error lines.
        basket.RevertItem(basket.Items[0]);
        basket.RevertItem(new SceneObject(play.World, "stranger"));

        Assert.Equal(2, basket.LastCount);
        Assert.Equal(2, play.Harness.Errors.Split('\n').Count(line => line.Contains("Error!!!", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnEmptyBasketShakesOnceAndNotAgainUntilItsShakeIsOver()
    {
        var basket = Basket(ItemType.Towel, 1);
        basket.PlaceItem(null);

        Assert.False(basket.ItemEnoughToPlace());
        Assert.True(basket.IsShaking);
        play.RunFor(0.5);
        // At 0.5 seconds the shake is still on, so this call adds no haptic tick. After 1.1
        // seconds it is over and the next refusal ticks again.
        Assert.False(basket.ItemEnoughToPlace());
        Assert.Equal(1, GameManager.HapticTicks);

        play.RunFor(0.6);
        Assert.False(basket.IsShaking);
        Assert.False(basket.ItemEnoughToPlace());
        Assert.Equal(2, GameManager.HapticTicks);
    }

    /// <summary>
    /// The share is what is left over the full count, cut and not rounded: 6 of 7 is 0.857 and
    /// reads 0.85. Whole shares carry no decimals.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "0.33")]
    [InlineData(2, 1, "0.5")]
    [InlineData(3, 0, "1")]
    [InlineData(3, 3, "0")]
    [InlineData(7, 1, "0.85")]
    public void TheShareLeftIsCutToTwoDecimals(int count, int placed, string rate)
    {
        var basket = Basket(ItemType.Towel, count);
        for (var i = 0; i < placed; i++)
        {
            basket.PlaceItem(null);
        }

        Assert.Equal(rate, basket.GetRate());
    }

    [Fact]
    public void LoweringABasketThatIsStillRisingTurnsBackFromWhereItIs()
    {
        var basket = Basket(ItemType.Towel, 1);
        basket.Selected(true);
        Assert.True(basket.IsMoving);
        // The basket is full, yet it serves nothing while it moves.
        Assert.False(basket.ItemEnoughToPlace());
        play.Step(10);
        // Height and size in mid-rise become upper bounds for the next frame. A basket that jumped
        // to its full height before sinking would break them.
        var height = basket.Transform.LocalPosition.Y;
        var size = basket.Transform.LocalScale.X;
        Assert.InRange(height, 0.1f, 1.4f);

        basket.Selected(false);
        play.Step();
        Assert.InRange(basket.Transform.LocalPosition.Y, 0f, height);
        Assert.InRange(basket.Transform.LocalScale.X, 1f, size);
        play.RunFor(0.55);
        Assert.Equal(0f, basket.Transform.LocalPosition.Y, 3);
        Assert.False(basket.IsMoving);
    }

    /// <summary>
    /// The names frame and sign stand for the sprites the card had before Init, so those four kinds
    /// keep them. The icon path is built from the kind in all six rows.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Dress, "UI/icon_tubiao_1", "UI/yijia", "UI/Icon/icon_Dress")]
    [InlineData(ItemType.Leggings, "UI/icon_tubiao_3", "UI/yijia2", "UI/Icon/icon_Leggings")]
    [InlineData(ItemType.Gzhuangguan, "frame", "sign", "UI/Icon/icon_Gzhuangguan")]
    [InlineData(ItemType.Necklace, "frame", "sign", "UI/Icon/icon_Necklace")]
    [InlineData(ItemType.Pillow, "frame", "sign", "UI/Icon/icon_Pillow")]
    [InlineData(ItemType.Lipstick, "frame", "sign", "UI/Icon/icon_Lipstick")]
    public void TheCardIsDressedForItsKind(ItemType kind, string frame, string sign, string icon)
    {
        foreach (var path in new[] { frame, sign, icon })
        {
            play.World.Resources.Add(path, Sprite.Create(new Texture(1, 1), name: path));
        }

        // Built directly and not through Basket, because the sprites must be in place before Init
        // chooses among them.
        var basket = PlayFixtures.BuildBasket(play.World, kind, 1);
        basket.frame!.Sprite = Sprite.Create(new Texture(1, 1), name: "frame");
        basket.sign!.Sprite = Sprite.Create(new Texture(1, 1), name: "sign");
        basket.icon!.Sprite = Sprite.Create(new Texture(1, 1), name: "icon");

        basket.Init(new Vector3(10f, 0f, 0f), true);

        Assert.Equal((frame, sign, icon), (basket.frame.Sprite!.Name, basket.sign.Sprite!.Name, basket.icon.Sprite!.Name));
        Assert.Equal(10f, basket.frame.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void TheLevelStartSkinIsTheKindsOwnLookOrAnOwnedSkinEachEquallyLikely()
    {
        play.AddItemRow("Towel", skin: 3);
        play.AddSkinRow("Towel", 1, "Prefabs/Skins/Towel_1", objects: 0);
        play.AddSkinRow("Towel", 3, "Prefabs/Skins/Towel_3", objects: 0);
        SkinsStore.SetItemUnlocked("Towel_1");
        SkinsStore.SetItemUnlocked("Towel_3");
        var basket = Basket(ItemType.Towel, 0);
        // Only 0, 1 and 3 have a counter. Skin 2 lies within the table's count but is not owned,
        // and picking it would throw here.
        var picks = new Dictionary<int, int> { [0] = 0, [1] = 0, [3] = 0 };

        for (var i = 0; i < 600; i++)
        {
            var routine = basket.RandomReplace();
            // The routine is run to its end by hand, without frames. Basket and skins hold no
            // objects, which keeps 600 rounds cheap.
            while (routine.MoveNext())
            {
            }

            picks[basket.skinIndex]++;
            Assert.Equal(basket.skinIndex != 0, basket.isReplaced);
        }

        // Three equal choices give 200 each on average. The 40 allowed either way is nearly three
        // and a half standard deviations, so a fair pick seldom fails.
        Assert.All(picks.Values, count => Assert.InRange(count, 160, 240));
    }

    [Fact]
    public void PuttingOnASkinSwapsEveryObjectInAndOutOfTheBasketAndMovesTheMapToTheCopies()
    {
        play.AddSkinRow("Towel", 2, "Prefabs/Skins/Towel_2");
        play.World.Resources.RegisterTemplate(ItemBasket.SparklePath, w => new SceneObject(w, "shanguang"));
        var basket = Basket(ItemType.Towel, 3);
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Towel);
        // One object is out during the change, so the swap has to cover Items and HiddenItems
        // alike.
        var taken = basket.PlaceItem(item)!;

        basket.DoReplace("Towel", 2);
        play.Step();

        Assert.True(basket.isReplaced);
        Assert.Equal(2, basket.skinIndex);
        Assert.All(basket.Items.Concat(basket.HiddenItems), go => Assert.StartsWith("Towel skin", go.Transform.GetChild(0).SceneObject.Name, StringComparison.Ordinal));
        Assert.Equal(["1", "2", "3"], basket.Items.Concat(basket.HiddenItems).Select(go => go.Name));
        // The old object is destroyed, so the map has to lead from its copy to the item. The copy
        // keeps the number and stays inactive, since its item is already placed.
        Assert.True(taken.IsDestroyed);
        Assert.Same(item, BasketController.related[basket.HiddenItems[0]]);
        Assert.False(basket.HiddenItems[0].ActiveSelf);
        Assert.NotNull(basket.Sparkle);
    }

    /// <summary>
    /// Towel 9 is a known kind without a skin row. Nothing has a row, added below, but is not an
    /// ItemType, so the two cases reach different errors.
    /// </summary>
    [Theory]
    [InlineData("Towel", 9, "Check Template!")]
    [InlineData("Nothing", 1, "TryParse Failed Or Path Is Null!")]
    public void AnUnknownSkinIsLoggedAndLeavesTheBasketAsItWas(string kind, int skin, string error)
    {
        play.AddSkinRow("Nothing", 1, "Prefabs/Skins/Nothing_1");
        var basket = Basket(ItemType.Towel, 2);

        basket.DoReplace(kind, skin);

        Assert.Contains(error, play.Harness.Errors);
        Assert.False(basket.isReplaced);
    }

    private ItemBasket Basket(ItemType kind, int count)
    {
        var basket = PlayFixtures.BuildBasket(play.World, kind, count);
        basket.Init(Vector3.Zero, true);
        return basket;
    }
}
