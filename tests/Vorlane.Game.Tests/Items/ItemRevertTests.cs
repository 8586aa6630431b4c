/*
 * Checks what RevertToBasket undoes once an item has been laid: its cells, weight, basket count,
 * sound and guidance step. xUnit builds the class anew for each test case, so each gets its own
 * PlayWorld, and Dispose tears it down. Tests that need a laid item run ShowItem as a routine,
 * step the world, clear the recorded sounds and only then revert, so that the sounds checked come
 * from the revert alone.
 */
using System.Numerics;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class ItemRevertTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void RevertingFreesExactlyTheItemsCellsAndTakesBackItsWeightOnceHoweverOftenItIsAsked()
    {
        play.AddItemRow("Towel", weight: 1.5f);
        var basket = PlayFixtures.BuildBasket(play.World, ItemType.Towel, 3);
        basket.Init(Vector3.Zero, true);
        // Never handed to ShowItem, so it must still be filled after the revert.
        var other = new UnitCube(Vector3.Zero, 5, 0, 0) { isEmpty = false };
        var cells = new List<UnitCube> { new(Vector3.Zero, 0, 0, 0) { isEmpty = false }, new(Vector3.UnitX, 1, 0, 0) { isEmpty = false } };
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Towel);
        item.StartRoutine(item.ShowItem(basket, cells, Vector3.Zero, 0));
        var obj = item.relatedBasketObj!;
        play.Step(10);
        play.Sounds.Clear();

        Assert.Equal(2, item.RevertToBasket());
        // The first call returns the two cells it freed and a repeat returns 0, so a caller that
        // subtracts the result from its filled count does so once.
        Assert.Equal(0, item.RevertToBasket());

        Assert.All(cells, cell => Assert.True(cell.isEmpty));
        Assert.False(other.isEmpty);
        // Back to 0 progress and the basket's starting 3: two calls gave back one weight and one
        // item.
        Assert.Equal(0f, play.Manager.Progress);
        Assert.Equal(3, basket.LastCount);
        Assert.True(obj.ActiveSelf);
        Assert.False(BasketController.related.ContainsKey(obj));
        Assert.False(item.body!.SceneObject.ActiveSelf);
        Assert.False(item.collider!.Enabled);
        Assert.Equal(["SFX:currency"], play.SoundKeys);

        // The revert itself leaves the item inactive in body and collider; its object is expected
        // to be gone after CheckRevert returns true and one more step has run.
        Assert.True(item.CheckRevert());
        play.Step();
        Assert.True(item.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// A null sound means the kind goes back in silence. The cell list is empty because only the
    /// sound matters here.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Dress, "SFX:skirt")]
    [InlineData(ItemType.Bbqunzhong, "SFX:skirt")]
    [InlineData(ItemType.xiehe, "SFX:box")]
    [InlineData(ItemType.Leggings, "SFX:trousers")]
    [InlineData(ItemType.Gzqun, "SFX:currency")]
    [InlineData(ItemType.BbBag, null)]
    [InlineData(ItemType.GzBox, null)]
    [InlineData(ItemType.BbCamisole, null)]
    public void GoingBackSoundsByKindAndTheLastKindsGoBackSilently(ItemType kind, string? sound)
    {
        var basket = PlayFixtures.BuildBasket(play.World, kind, 1);
        basket.Init(Vector3.Zero, true);
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, kind);
        item.StartRoutine(item.ShowItem(basket, new List<UnitCube>(), Vector3.Zero, 0));
        play.Step(10);
        play.Sounds.Clear();

        item.RevertToBasket();

        Assert.Equal(sound is null ? [] : [sound], play.SoundKeys);
    }

    [Fact]
    public void TheTopCellsAreThoseOfTheTopLayerInPlacingOrder()
    {
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Box);
        item.placedCubes = [new(Vector3.Zero, 0, 1, 0), new(Vector3.Zero, 0, 2, 0), new(Vector3.Zero, 1, 1, 0), new(Vector3.Zero, 1, 2, 0)];
        // Matched against a cube's y, not its place in the list: 2 picks the second and fourth
        // cubes, whereas list positions from 2 on would give (1, 1) and (1, 2).
        item.topIndex = 2;

        Assert.Equal([(0, 2), (1, 2)], item.GetTopUnitCubes().Select(cube => (cube.x, cube.y)));
        Assert.NotSame(item.placedCubes, item.GetTopUnitCubes());
    }

    [Fact]
    public void RevertingAtTheNinthGuidanceStepEndsIt()
    {
        GameManager.needGuide = true;
        GameManager.step = GameManager.GuideStep.Step9;
        // Never laid, so the guidance must move on even when the revert has no cells to free.
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Box);

        item.RevertToBasket();

        Assert.Equal(GameManager.GuideStep.Step10, GameManager.step);
        Assert.Contains("结束新手引导步骤:Step9", play.Harness.Output);
    }
}
