/*
 * Tests ArrayedWardrobe, a rail with a single row of slots, inside a level built by LevelFixture.
 * Rail makes one with four slots, centred at x = -1.5, -0.5, 0.5 and 1.5 in its own space, and
 * OpenWith then adds a basket, starts the level, opens the rail and selects the basket. After that
 * a test either moves the finger over screen points found through the main camera, or calls
 * TryToPlaceObj with a point in the rail's space to check the slot choice alone.
 */
using System.Numerics;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class ArrayedWardrobeTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;

    /// <summary>
    /// Built here and not in a field initializer, because it needs play and an initializer cannot
    /// read another instance field.
    /// </summary>
    public ArrayedWardrobeTests() => level = new LevelFixture(play);

    public void Dispose() => play.Dispose();

    [Fact]
    public void ADragAcrossFourEmptySlotsWithThreeItemsPlacesThreeAndShakesTheBasketOverTheFourth()
    {
        var rail = Rail();
        var basket = OpenWith(rail, ItemType.Dress, 3);

        // Passes all four slots with only three items in the basket, so the last slot stays empty
        // and the basket shakes.
        Drag(rail, -1.9f, 1.9f);

        Assert.Equal(3, rail.items.Count);
        Assert.Equal([false, false, false, true], rail.cubes[0][0].Select(cube => cube.isEmpty));
        Assert.Equal(3, rail.filledCubes);
        Assert.Equal(0, basket.LastCount);
        Assert.True(basket.IsShaking);
        Assert.Equal(3f, play.Manager.Progress);
        Assert.Equal([-1.5f, -0.5f, 0.5f], rail.items.Select(item => item.Transform.LocalPosition.X));
        // The facing flag alternates from one slot to the next.
        Assert.Equal([false, true, false], rail.items.Select(item => item.backForward));
    }

    /// <summary>
    /// Slot k is centred at k - 1.5 and takes a finger less than 0.5 away. So -1.01 is 0.49 from
    /// slot 0 and matches, while -1.0 is exactly 0.5 from slots 0 and 1 and matches neither. A slot
    /// of -1 stands for no match.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, -1)]
    [InlineData(0f, -1)]
    [InlineData(2.0f, -1)]
    [InlineData(-1.49f, 0)]
    [InlineData(-1.01f, 0)]
    [InlineData(-0.51f, 1)]
    [InlineData(0.999f, 2)]
    [InlineData(1.99f, 3)]
    public void AFingerTakesTheFirstSlotStrictlyWithinHalfAUnitSoHalfwayMatchesNone(float x, int slot)
    {
        var rail = Rail();
        OpenWith(rail, ItemType.Dress, 4);

        var placed = rail.TryToPlaceObj(new Vector3(x, 0f, 0f));

        Assert.Equal(slot >= 0, placed is not null);
        // For a slot of -1 the comparison holds for every k, so all four slots must still be
        // empty.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k != slot), rail.cubes[0][0].Select(cube => cube.isEmpty));
    }

    [Fact]
    public void AnItemTwoUnitsLongShowsTheRedPreviewOnTheSlotAndIsNotPlaced()
    {
        // Two units long where a slot is one wide. The rail lists the kind as accepted, so the
        // refusal comes from its size.
        level.AddKind<SundriesItem>(ItemType.Towel, 2, 1, 1);
        var rail = Rail(ItemType.Dress, ItemType.Towel);
        OpenWith(rail, ItemType.Towel, 3);
        var red = level.Controller.redItem!;

        play.Harness.Finger.Press(level.OnMain(rail, new Vector3(0.2f, 0f, 0f)));
        // Both points lie within slot 2, which spans 0 to 1, and the preview sits on that slot's
        // centre at 0.5.
        play.Harness.Finger.MoveTo(level.OnMain(rail, new Vector3(0.5f, 0f, 0f)));

        Assert.Empty(rail.items);
        Assert.True(red.showed);
        Assert.Equal(rail.Transform.TransformPoint(new Vector3(0.5f, 0f, 0f)), red.Transform.Position);

        play.Harness.Finger.Release();
        Assert.False(red.showed);
    }

    [Fact]
    public void ATouchOnTheInnerFaceOfTheLeftEndPlacesIntoTheFirstSlot()
    {
        var rail = Rail();
        OpenWith(rail, ItemType.Dress, 3);

        // x = -2.0 is exactly half a unit from the first centre, a distance at which TryToPlaceObj
        // called directly finds no slot, yet a real tap on this face must fill slot 0.
        play.Harness.Finger.Tap(level.OnMain(rail, new Vector3(-2.0f, 0f, 0.5f)));

        Assert.Equal([false, true, true, true], rail.cubes[0][0].Select(cube => cube.isEmpty));
    }

    /// <summary>
    /// Both cases fill all four slots, and six items are enough for either, so the praise depends
    /// on one unbroken drag and not on a full row.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void OneDragThatFillsTheRowLeftToRightEarnsOnePraiseTwoDragsNone(int drags, int praises)
    {
        var rail = Rail();
        OpenWith(rail, ItemType.Dress, 6);

        if (drags == 1)
        {
            Drag(rail, -1.9f, 1.9f);
        }
        else
        {
            // Fills slots 0 and 1; the next drag fills 2 and 3 and starts its own count.
            Drag(rail, -1.9f, -0.1f);
            Drag(rail, 0.1f, 1.9f);
        }

        Assert.Equal(4, rail.filledCubes);
        Assert.Equal(praises, play.Manager.EncourageCount);
    }

    [Fact]
    public void ARelatedRailTakesItemsWhenTheFingerCrossesItAndARailOutsideTheGroupTakesNone()
    {
        var upper = Rail();
        var lower = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, new Vector3(0f, -3.5f, 0f), ItemType.Dress);
        // Takes the same kind and lies as far from the open rail as the lower one does, so only
        // the missing link in relatedWardrobe sets it apart.
        var outside = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, new Vector3(0f, 3.5f, 0f), ItemType.Dress);
        upper.relatedWardrobe.Add(lower);
        lower.relatedWardrobe.Add(upper);
        upper.cameraSettings.cameraPos = new Vector3(0f, 0f, -14f);
        OpenWith(upper, ItemType.Dress, 6);

        play.Harness.Finger.Tap(level.OnMain(lower, new Vector3(-1.5f, 0f, 0f)));
        Assert.Single(lower.items);
        Assert.Same(lower, lower.items[0].wardrobeBase);

        play.Harness.Finger.Tap(level.OnMain(outside, new Vector3(-1.5f, 0f, 0f)));
        Assert.Empty(outside.items);
        // The item belongs to the rail under the finger, not to the one that was opened.
        Assert.Empty(upper.items);
    }

    /// <summary>
    /// Registers the dress kind in every case; without arguments the rail accepts dresses only.
    /// </summary>
    private ArrayedWardrobe Rail(params ItemType[] kinds)
    {
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        return level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, kinds.Length == 0 ? [ItemType.Dress] : kinds);
    }

    private ItemBasket OpenWith(ArrayedWardrobe rail, ItemType kind, int count)
    {
        var basket = level.AddBasket(kind, count);
        level.Start();
        level.Open(rail);
        level.Select(basket);
        // Guards the setup: if the level is not placing from this basket, the test stops here and
        // not at a misleading check later.
        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Same(basket, level.Controller.curBasket);
        return basket;
    }

    /// <summary>
    /// Takes x positions in the rail's space and runs along its middle, at y = 0 and z = 0.
    /// </summary>
    private void Drag(ArrayedWardrobe rail, float fromX, float toX) =>
        play.Harness.Finger.Drag(level.OnMain(rail, new Vector3(fromX, 0f, 0f)), level.OnMain(rail, new Vector3(toX, 0f, 0f)), 20);
}
