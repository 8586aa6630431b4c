/*
 * Drives the basket row of a level the way a finger would and checks sliding, picking, the report
 * of what is left, the places of bought skins and the timed wrapping. The tests that need a row
 * add baskets to the level fixture first, call Start, then act through Select, SlideFrom or
 * stepped frames and read level.Baskets and level.Controller. Two theories need no level and call
 * the static rules of BasketController directly. xUnit makes a new instance per test case, so the
 * world built in the fields belongs to one case and Dispose ends it.
 */
using System.Numerics;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class BasketControllerTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;

    /// <summary>
    /// The fixture lives in the world of play, and a field initializer cannot refer to another
    /// instance field, so it is built here, after play.
    /// </summary>
    public BasketControllerTests() => level = new LevelFixture(play);

    public void Dispose() => play.Dispose();

    [Fact]
    public void AFiveBasketRowIsLaidOutNineAndAHalfApartAndSlidesAtMostOneBasketEachWay()
    {
        var baskets = Row(5);
        level.Start();

        // Five baskets stand at (i - 2) * 9.5, centred on zero: index 0 at -19, index 4 at 19. The
        // slide limit is one spacing to either side.
        Assert.Equal([-19f, -9.5f, 0f, 9.5f, 19f], baskets.Select(basket => basket.Transform.LocalPosition.X));
        Assert.Equal(new Vector2(-9.5f, 9.5f), level.Baskets.moveLimit);

        // The finger asks for 30 but the row stops at 9.5. The second drag starts from there and
        // would reach -20.5, so it is held at -9.5.
        SlideFrom(baskets[2], 30f);
        Assert.Equal(9.5f, level.Baskets.Transform.Position.X, 3);
        SlideFrom(baskets[2], -30f);
        Assert.Equal(-9.5f, level.Baskets.Transform.Position.X, 3);
        Assert.Null(level.Baskets.Selection);
    }

    [Fact]
    public void ARowOfTwoCannotSlide()
    {
        var baskets = Row(2);
        level.Start();

        Assert.Equal(Vector2.Zero, level.Baskets.moveLimit);
        SlideFrom(baskets[0], 5f);
        Assert.Equal(0f, level.Baskets.Transform.Position.X);
    }

    [Fact]
    public void ADragEndingOverABasketDoesNotSelectItATapDoesAndASecondTapPutsItDown()
    {
        level.AddKind<ItemBase>(ItemType.Dress);
        var baskets = Row(3);
        level.Start();
        var finger = play.Harness.Finger;
        var onFirst = level.OnBaskets(baskets[0].Transform.Position);

        // The finger leaves by 20 and returns to the very point it pressed. Press and release
        // alone would pass for a tap; only the path between them marks a drag.
        finger.Press(onFirst);
        finger.MoveTo(onFirst + new Vector2(20f, 0f));
        finger.MoveTo(onFirst);
        finger.Release();
        Assert.Null(level.Baskets.Selection);

        level.Select(baskets[0]);
        Assert.Same(baskets[0], level.Baskets.Selection);
        Assert.Same(baskets[0], level.Controller.curBasket);
        Assert.True(baskets[0].IsSelected);
        Assert.Equal(1.5f, baskets[0].Transform.LocalPosition.Y, 3);
        Assert.Equal(1.2f, baskets[0].Transform.LocalScale.X, 3);
        Assert.NotNull(level.Controller.redItem);

        level.Select(baskets[0]);
        Assert.Null(level.Baskets.Selection);
        Assert.Null(level.Controller.curBasket);
        Assert.Null(level.Controller.redItem);
        Assert.False(baskets[0].IsSelected);
        Assert.Equal(0f, baskets[0].Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, baskets[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ASecondBasketOfTheSameKindKeepsThePreviewAndTheRowReportsWhatIsLeft()
    {
        level.AddKind<ItemBase>(ItemType.Dress);
        var first = level.AddBasket(ItemType.Dress, 3);
        var second = level.AddBasket(ItemType.Dress, 2);
        level.Start();
        level.Select(first);
        var red = level.Controller.redItem;

        level.Select(second);

        // Both baskets hold dresses, so the red preview must be the same object and not a rebuilt
        // one.
        Assert.Same(red, level.Controller.redItem);
        Assert.False(first.IsSelected);
        // One of three objects is gone: 2/3 is cut to 0.66, not rounded to 0.67. The untouched
        // second basket reports 1, and the shares are joined in row order.
        first.PlaceItem(null);
        Assert.Equal("0.66,1", level.Baskets.GetSurpluses());
    }

    /// <summary>
    /// The k-th of the replaced baskets gets a slot counted from the middle. Three of five take
    /// slots 2, 3 and 1; two of five take 1 and 3 and leave the middle free.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, 1)]
    [InlineData(5, 2, 1, 3)]
    [InlineData(5, 1, 0, 2)]
    [InlineData(5, 3, 0, 2)]
    [InlineData(5, 3, 1, 3)]
    [InlineData(5, 3, 2, 1)]
    [InlineData(6, 2, 0, 2)]
    public void BoughtSkinsGoToTheMiddleOfTheRowAlternatingSides(int count, int replaced, int k, int slot) =>
        Assert.Equal(slot, BasketController.MiddleSlot(count, replaced, k));

    /// <summary>
    /// For bought 0 and 4 the slots are 1 and 3: Dress trades with Shirt, then Towel with Socks.
    /// For bought 0 alone the slot is 2, so Dress trades with Shoes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 4 }, new[] { "Shirt", "Dress", "Shoes", "Towel", "Socks" })]
    [InlineData(new[] { 0 }, new[] { "Shoes", "Shirt", "Dress", "Socks", "Towel" })]
    public void BasketsThatGetABoughtSkinSwapPlacesWithTheBasketsInTheirSlots(int[] bought, string[] order)
    {
        ItemType[] kinds = [ItemType.Dress, ItemType.Shirt, ItemType.Shoes, ItemType.Socks, ItemType.Towel];
        var baskets = kinds.Select(kind => level.AddBasket(kind, 1)).ToList();
        level.Start();
        // Noted before the swap, because baskets trade places while the row's set of x positions
        // must stay as it was.
        var positions = baskets.Select(basket => basket.Transform.LocalPosition.X).ToList();
        foreach (var index in bought)
        {
            var kind = kinds[index].ToString();
            play.AddSkinRow(kind, 1, "Prefabs/Skins/" + kind);
            SkinsStore.purchasedItems.Add(new ItemsStoreTemplate { item = kind, type = 1, replace = kind });
        }

        level.Baskets.StartRoutine(level.Baskets.ReplaceBasket());
        // The routine works over frames; one step per bought skin and one more must be enough for
        // it to finish.
        play.Step(bought.Length + 1);

        Assert.Equal(order, level.Baskets.baskets.Select(basket => basket.type.ToString()));
        Assert.Equal(positions, level.Baskets.baskets.Select(basket => basket.Transform.LocalPosition.X));
        Assert.All(bought, index => Assert.True(baskets[index].isReplaced));
        Assert.Empty(SkinsStore.purchasedItems);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    [InlineData(9, 6)]
    [InlineData(10, 6)]
    [InlineData(12, 7)]
    [InlineData(15, 9)]
    [InlineData(16, 10)]
    [InlineData(20, 14)]
    public void TheBasketTaskRecordOfALevelFromSevenOn(int levelNumber, int record) =>
        Assert.Equal(record, BasketController.BasketRecordNumber(levelNumber));

    /// <summary>
    /// The plain 45 seconds come from TaskTime in the template row, while princess mode gives 20,
    /// at levels 6 and 12 but not at 7. A level already won gets no task.
    /// </summary>
    [Theory]
    [InlineData(12, false, false, 45)]
    [InlineData(12, true, false, 20)]
    [InlineData(6, true, false, 20)]
    [InlineData(7, true, false, 0)]
    [InlineData(6, false, false, 0)]
    [InlineData(12, false, true, 0)]
    public void AtLevelStartOneBasketMayBeWrappedForATimedTask(int levelNumber, bool princess, bool won, int seconds)
    {
        // Level number, mode and won mark must be in place before Start, which is when the
        // wrapping is decided.
        GameManager.level = levelNumber;
        play.Manager.princess = princess;
        if (won)
        {
            play.World.Store.SetInt(ProfileKeys.WardrobeTask(levelNumber), 1);
        }

        play.World.Resources.Add("Test/Baskets", new BasketTemplateData { data = [new BasketTemplate { key = "level7", TaskTime = 45 }] });
        BasketTemplateData.Reload("Test/Baskets");
        play.World.Resources.RegisterTemplate(ItemBasket.TaskWrappingPath, w => new Vorlane.Engine.Core.SceneObject(w, "Basket_Lock"));
        var baskets = Row(3);
        level.Start();

        var wrapped = baskets.Where(basket => basket.IsTask).ToList();
        Assert.Equal(seconds == 0 ? 0 : 1, wrapped.Count);
        if (seconds != 0)
        {
            Assert.Equal(seconds, wrapped[0].TaskTime);
            Assert.NotNull(wrapped[0].LockObject);
        }
    }

    private List<ItemBasket> Row(int count)
    {
        ItemType[] kinds = [ItemType.Dress, ItemType.Shirt, ItemType.Shoes, ItemType.Socks, ItemType.Towel];
        // ToList makes the baskets now. Left lazy, they would be added only when a test first
        // walked the list, after Start. There are five kinds, so a count above five throws.
        return Enumerable.Range(0, count).Select(i => level.AddBasket(kinds[i], 2)).ToList();
    }

    /// <summary>Presses on a basket and drags the finger to where the world x under it is <paramref name="dx"/> further.</summary>
    private void SlideFrom(ItemBasket basket, float dx)
    {
        // Read at the time of the call, so a row that has already slid is grabbed where the basket
        // now stands.
        var start = basket.Transform.Position;
        play.Harness.Finger.Drag(level.OnBaskets(start), level.OnBaskets(start + new Vector3(dx, 0f, 0f)), 10);
    }
}
