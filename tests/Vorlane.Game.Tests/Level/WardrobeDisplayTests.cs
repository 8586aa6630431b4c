/*
 * Covers what happens to items already placed when a Display offers another look for their kind,
 * and how early guidance affects the undo button. The replacement tests place items first, then
 * hand a Display with a type and an index either to one wardrobe through PlaceItem or to the
 * controller's ReplaceItems routine. They keep references to the old items and compare them with
 * the new ones, using the static BasketController.related map to check that basket objects lead to
 * the replacements. The guidance test works through static fields of GameManager instead.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class WardrobeDisplayTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheDisplayRoomReplacesThePlacedItemsOfItsKindInPlaceKeepingTheirBasketObjectsAndTouches()
    {
        var level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        // The replacement prefab has to be registered under the path with the kind and the index,
        // here 2, that the display asks for below.
        PlayFixtures.RegisterItem<DressItem>(play.World, "Prefabs/Item/Dress_2", ItemType.Dress, 1, 1, 3);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        var basket = level.AddBasket(ItemType.Dress, 3);
        level.Start();
        level.Open(rail);
        level.Select(basket);
        rail.TryToPlaceObj(new Vector3(-1.5f, 0f, 0f));
        rail.TryToPlaceObj(new Vector3(0.5f, 0f, 0f));
        play.RunFor(0.5);
        // Both lists are copied before the replacement because rail.items changes its contents,
        // and the comparison needs the old items and their basket objects in order.
        var old = rail.items.ToList();
        var objects = old.Select(item => item.relatedBasketObj).ToList();
        var display = new SceneObject(play.World, "showcase").AddComponent<Display>();
        display.type = ItemType.Dress;
        display.index = 2;

        rail.PlaceItem(display);
        play.Step();

        Assert.All(old, item => Assert.True(item.SceneObject.IsDestroyed));
        Assert.Equal(objects, rail.items.Select(item => item.relatedBasketObj));
        // The map has to point at the new item. An entry left on the old one would lead from the
        // basket object to a destroyed item.
        Assert.All(rail.items, item => Assert.Same(item, BasketController.related[item.relatedBasketObj!]));
        Assert.Equal([-1.5f, 0.5f], rail.items.Select(item => item.Transform.LocalPosition.X));
        Assert.All(rail.items, item => Assert.Same(rail, item.wardrobeBase));

        // Tapping a replaced item in the Revert state takes it back, which shows that the new item
        // answers touches. Of three dresses two were placed, so the basket goes from one to two.
        level.Controller.SetState(LevelState.Revert);
        play.Harness.Finger.Tap(level.OnMain(rail, new Vector3(0.5f, 0f, 0f)));
        Assert.Single(rail.items);
        Assert.Equal(2, basket.LastCount);
    }

    [Fact]
    public void TakingADisplaySkinReDressesTheBasketsFirstThenEachWardrobeOneAFrame()
    {
        var level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        PlayFixtures.RegisterItem<DressItem>(play.World, "Prefabs/Item/Dress_2", ItemType.Dress, 1, 1, 3);
        play.AddSkinRow("Dress", 2, "Prefabs/Skins/Dress_2");
        var left = level.AddWardrobe<ArrayedWardrobe>(2, 2, 3, true, true, new Vector3(-2f, 0f, 0f), ItemType.Dress);
        var right = level.AddWardrobe<ArrayedWardrobe>(2, 2, 3, true, true, new Vector3(2f, 0f, 0f), ItemType.Dress);
        // The link brings the second wardrobe into the replacement, although only the first one is
        // opened.
        left.relatedWardrobe.Add(right);
        var basket = level.AddBasket(ItemType.Dress, 4);
        level.Start();
        level.Open(left);
        level.Select(basket);
        left.TryToPlaceObj(new Vector3(-0.5f, 0f, 0f));
        right.TryToPlaceObj(new Vector3(-0.5f, 0f, 0f));
        var before = (left.items[0], right.items[0]);
        var display = new SceneObject(play.World, "showcase").AddComponent<Display>();
        display.type = ItemType.Dress;
        display.index = 2;

        // The routine runs up to its first wait inside this call. That is why the basket and the
        // left wardrobe have changed before a frame passes, while the right one still holds its
        // old item until the next Step.
        level.Controller.StartRoutine(level.Controller.ReplaceItems(display));

        Assert.True(basket.isReplaced);
        Assert.Equal(2, basket.skinIndex);
        Assert.NotSame(before.Item1, left.items[0]);
        Assert.Same(before.Item2, right.items[0]);
        play.Step();
        Assert.NotSame(before.Item2, right.items[0]);
        Assert.Same(right.items[0], BasketController.related[right.items[0].relatedBasketObj!]);
    }

    /// <summary>
    /// One placement moves the guidance from Step3 to Step4, and the undo button stays hidden. The
    /// static step is set before the level is built and read back at the end.
    /// </summary>
    [Fact]
    public void DuringTheEarlyGuidanceStepsAPlacementLeavesTheUndoButtonHidden()
    {
        GameManager.needGuide = true;
        GameManager.step = GameManager.GuideStep.Step3;
        var level = new LevelFixture(play);
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        var basket = level.AddBasket(ItemType.Dress, 3);
        level.Start();
        level.Controller.BlockAllWardrobes(true);
        level.Open(rail);
        level.Controller.SetCurSelect(basket);

        rail.TryToPlaceObj(new Vector3(-1.5f, 0f, 0f));

        Assert.Contains("DO nothing", play.Harness.Output);
        Assert.False(play.Manager.RevertShown);
        Assert.Equal(GameManager.GuideStep.Step4, GameManager.step);
    }
}
