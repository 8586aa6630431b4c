/*
 * Follows an item through its life on the board: placement from a basket, the sound and pop that
 * go with it, the cloth of dresses and trousers, the revert wiggle, the red preview, replacement
 * by another item, and the refresh of a template. Tests start the ShowItem routine and check what
 * it has done before the clock moves, then advance the world with Step or RunFor and check the
 * later stages. Basket, Place and Cells prepare the common parts. BasketController.related, which
 * links basket objects to items, is static and reached through its class.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class ItemPlacementTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void APlacedItemTakesTheBasketsLastObjectCountsItsWeightFillsItsCellsAndDrops()
    {
        play.AddItemRow("Box", weight: 2.5f);
        var basket = Basket(ItemType.Box, 3);
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Box);
        var cells = Cells(2);

        // Nothing advances the clock until RunFor below, so the checks in between describe what
        // the routine must finish before its first wait.
        item.StartRoutine(item.ShowItem(basket, cells, Vector3.One, 1));

        Assert.Equal(2.5f, play.Manager.Progress);
        Assert.Equal("3", item.relatedBasketObj!.Name);
        Assert.False(item.relatedBasketObj.ActiveSelf);
        Assert.Equal(2, basket.LastCount);
        Assert.Same(item, BasketController.related[item.relatedBasketObj]);
        Assert.Same(basket, item.basket);
        Assert.Same(cells, item.placedCubes);
        Assert.Equal(1, item.topIndex);
        Assert.Equal(["SFX:box"], play.SoundKeys);
        Assert.Equal(new Vector3(0.5f), item.body!.LocalScale);

        // The pop grows the body from half size to full size within 0.35 seconds. The item itself
        // is expected at zero although Vector3.One was passed, unlike trousers and dresses, which
        // go to the place they are given.
        play.RunFor(0.35);
        Assert.Equal(Vector3.One, item.body.LocalScale);
        Assert.Equal(0f, item.body.LocalPosition.Y, 4);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(ItemType.Dress, "SFX:skirt", false)]
    [InlineData(ItemType.GzDress2, "SFX:skirt", false)]
    [InlineData(ItemType.Box2, "SFX:box", true)]
    [InlineData(ItemType.GzBox, "SFX:box", true)]
    [InlineData(ItemType.Gzqun, "SFX:trousers", false)]
    [InlineData(ItemType.BbBag, "SFX:currency", true)]
    [InlineData(ItemType.Shoes, "SFX:currency", true)]
    public void PlacementsWithinATenthOfASecondMakeOneSoundYetEveryBoxOrCurrencyKindPops(ItemType kind, string sound, bool pops)
    {
        // Each placement uses up one basket object, and this test makes three.
        var basket = Basket(kind, 3);
        play.Step();
        var first = Place(basket, kind);
        play.Step(3);
        Assert.True(first.body!.LocalScale.X > 0.9f);
        // The second item comes three steps after the first, inside the tenth of a second, so it
        // must stay silent. Its scale is read at once: 0.5 shows that the pop is not held back
        // together with the sound.
        var second = Place(basket, kind);

        Assert.Equal([sound], play.SoundKeys);
        Assert.Equal(pops ? 0.5f : 1f, second.body!.LocalScale.X);

        // Four more steps make seven since the first sound, which the last check expects to span
        // between 0.1 and 0.13 seconds, just enough for a second sound.
        play.Step(4);
        Place(basket, kind);
        Assert.Equal([sound, sound], play.SoundKeys);
        Assert.InRange(play.Sounds[1].Time - play.Sounds[0].Time, 0.1, 0.13);
    }

    [Fact]
    public void ADressIsOutOfSightForOneFrameThenInPlaceAndItsClothSwingsWhenItGetsItsRadius()
    {
        var basket = Basket(ItemType.Dress, 1);
        var dress = PlayFixtures.BuildItem<DressItem>(play.World, ItemType.Dress);
        var place = new Vector3(1f, 0f, 0f);

        dress.StartRoutine(dress.ShowItem(basket, Cells(1), place, 0));
        Assert.Equal(new Vector3(0f, 100f, 0f), dress.Transform.LocalPosition);
        Assert.Equal(-3f, Utils.AngleSigned(dress.body!.LocalEulerAngles.Y), 3);

        // The dress waits at height 100 for exactly one step. The collider radius is still zero on
        // arrival and is set within the next 0.06 seconds, and the swing follows from that.
        play.Step();
        Assert.Equal(place, dress.Transform.LocalPosition);
        Assert.Equal(0f, dress.boneCollider!.Radius);

        play.RunFor(0.06);
        Assert.Equal(DressItem.ClothRadius, dress.boneCollider.Radius);
        play.Step(3);
        Assert.True(dress.boneCollider.IsSwinging);
        Assert.NotEqual(0f, dress.boneCollider.SwingAngle);

        play.RunFor(3);
        Assert.False(dress.boneCollider.IsSwinging);
    }

    [Fact]
    public void TrousersGetTheirRadiusAFrameOrSoAfterLanding()
    {
        var basket = Basket(ItemType.Trousers, 1);
        var trousers = PlayFixtures.BuildItem<TrousersItem>(play.World, ItemType.Trousers);

        // Trousers skip the hidden frame: they stand in place at once, and only the collider
        // radius comes later.
        trousers.StartRoutine(trousers.ShowItem(basket, Cells(1), Vector3.UnitX, 0));
        Assert.Equal(Vector3.UnitX, trousers.Transform.LocalPosition);
        Assert.Equal(0f, trousers.boneCollider!.Radius);

        play.RunFor(0.07);
        Assert.Equal(TrousersItem.ClothRadius, trousers.boneCollider.Radius);
    }

    [Fact]
    public void TheRevertWiggleRocksBetweenTheTwoPhasesUntilStopped()
    {
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Box);
        Assert.False(item.SetBackForward());
        // Switched off first, so that the check after PlayAnim proves the animation turns it back
        // on.
        item.collider!.Enabled = false;

        item.PlayAnim();
        Assert.True(item.collider.Enabled);
        Assert.Equal(1f, Utils.AngleSigned(item.body!.LocalEulerAngles.Y), 3);
        // One phase lasts about 0.1 seconds, so the angle goes 1, -1, 1. The later checks allow
        // one decimal only, because the steps need not end exactly on a turning point.
        play.RunFor(0.1);
        Assert.Equal(-1f, Utils.AngleSigned(item.body.LocalEulerAngles.Y), 1);
        play.RunFor(0.1);
        Assert.Equal(1f, Utils.AngleSigned(item.body.LocalEulerAngles.Y), 1);

        item.StopAnim();
        play.Step(2);
        Assert.Equal(Vector3.Zero, item.body.LocalEulerAngles);
    }

    [Fact]
    public void TheRedPreviewTakesItsKindsSizeAndShowsOnlyWhereItIsPut()
    {
        var red = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Shoes);
        red.InitData(play.AddItemRow("Shoes", length: 2, width: 3, height: 1));
        Assert.Equal((2, 3, 1), (red.data.Length, red.data.Width, red.data.Height));

        // Hiding twice must be harmless, and a single ShowRed must still bring the body back.
        red.HideRed();
        red.HideRed();
        Assert.False(red.body!.SceneObject.ActiveSelf);

        red.ShowRed(new Vector3(4f, 5f, 6f), new Vector3(0f, 0f, 10f));
        Assert.True(red.body.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(4f, 5f, 6f), red.Transform.Position);
        Assert.Equal(10f, red.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void AnInheritingItemTakesOverTheOldOnesPlaceCellsAndBasketObjectAndTakesItsLook()
    {
        // With two objects the placement takes the one named "2", so the replacement looks for
        // Role01_dress02_mat. That material has to be registered before InheritData, which loads
        // the look itself.
        var basket = Basket(ItemType.Dress, 2);
        var old = Place(basket, ItemType.Dress);
        old.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        old.backForward = true;
        var material = new Material("dress02");
        play.World.Resources.Add("Role/Materials/Role01_dress02_mat", material);

        var replacement = PlayFixtures.BuildItem<DressItem>(play.World, ItemType.Dress);
        // No step follows, so all of this must happen inside the call, including the cloth radius,
        // which a dress placed by ShowItem gets only after some frames.
        replacement.InheritData(old);

        Assert.Same(old.relatedBasketObj, replacement.relatedBasketObj);
        Assert.Same(replacement, BasketController.related[replacement.relatedBasketObj!]);
        Assert.Same(old.placedCubes, replacement.placedCubes);
        Assert.Same(basket, replacement.basket);
        Assert.True(replacement.backForward);
        Assert.Equal(new Vector3(2f, 0f, 0f), replacement.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, replacement.body!.LocalPosition);
        Assert.Same(material, replacement.renderer!.SharedMaterial);
        Assert.Equal(DressItem.ClothRadius, replacement.boneCollider!.Radius);
    }

    [Fact]
    public void RefreshingATemplateNamesItAfterItsKindAndSizesItsColliderButLeavesPreviewsAlone()
    {
        // Three different sizes reveal a mixed-up axis: the collider takes length as X, height as
        // Y and width as Z, hence (2, 4, 3).
        play.AddItemRow("Towel", length: 2, width: 3, height: 4);
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Towel);
        item.SceneObject.Name = "Towel (copy)";
        item.RefreshCollider();
        Assert.Equal("Towel", item.SceneObject.Name);
        Assert.Equal(new Vector3(2f, 4f, 3f), item.collider!.Size);

        var red = PlayFixtures.BuildItem<ItemBase>(play.World, ItemType.Towel);
        // Both items are built alike and differ only in name, so the name "TowelRed" is what
        // spares this one from renaming and resizing.
        red.SceneObject.Name = "TowelRed";
        red.RefreshCollider();
        Assert.Equal("TowelRed", red.SceneObject.Name);
        Assert.Equal(Vector3.One, red.collider!.Size);
    }

    private ItemBasket Basket(ItemType kind, int count)
    {
        var basket = PlayFixtures.BuildBasket(play.World, kind, count);
        basket.Init(Vector3.Zero, true);
        return basket;
    }

    /// <summary>
    /// Builds a plain ItemBase whatever the kind, so differences between kinds seen through it come
    /// from the kind and not from a subclass. The item is returned with its routine still under
    /// way; callers step the world to see the rest.
    /// </summary>
    private ItemBase Place(ItemBasket basket, ItemType kind)
    {
        var item = PlayFixtures.BuildItem<ItemBase>(play.World, kind);
        item.StartRoutine(item.ShowItem(basket, Cells(1), Vector3.Zero, 0));
        return item;
    }

    /// <summary>
    /// Lays the cells in a row along X, from 0 to count - 1, marked as occupied. ToList fixes the
    /// cubes once; a lazy query would create new ones on each pass.
    /// </summary>
    private static List<UnitCube> Cells(int count) =>
        Enumerable.Range(0, count).Select(x => new UnitCube(new Vector3(x, 0f, 0f), x, 0, 0) { isEmpty = false }).ToList();
}
