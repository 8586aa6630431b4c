/*
 * Exercises how a StackedWardrobe builds piles: which cell a touch picks, when an item is refused,
 * and what a drag or a finished column leads to. A test registers item kinds, builds the shelf,
 * adds baskets and then calls Open, which starts the level and so has to come after that setup.
 * Items are laid either by finger through screen points or directly by TryToPlaceObj with a point
 * in the shelf's local space. Results are read from shelf.items, where a new item comes last, and
 * from the grid cells its placed cubes report.
 */
using System.Numerics;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

/// <summary>A shelf 3 long, 2 deep and 3 high: columns x −1, 0, 1; layers y −1, 0, 1 (floor at −1.5); rows z −0.5 (front), 0.5.</summary>
public sealed class StackedWardrobeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the world and the fixture
    /// built on it start fresh every time.
    /// </summary>
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;

    public StackedWardrobeTests() => level = new LevelFixture(play);

    public void Dispose() => play.Dispose();

    /// <summary>
    /// With the floor at −1.5, a towel two units high fills layers 0 and 1 and its top lies at 0.5,
    /// which is where the socks are tapped. They fill layer 2, so the column ends at 1.5, level
    /// with the top of the shelf.
    /// </summary>
    [Fact]
    public void TappingTheFloorThenTheTopOfThePileStacksTheItemsUntilTheColumnIsFull()
    {
        level.AddKind<SundriesItem>(ItemType.Towel, 1, 1, 2);
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1);
        var shelf = Shelf(ItemType.Towel, ItemType.Socks);
        var towels = level.AddBasket(ItemType.Towel, 2);
        var socks = level.AddBasket(ItemType.Socks, 3);
        Open(shelf, towels);

        play.Harness.Finger.Tap(level.OnMain(shelf, new Vector3(-1f, -1.5f, -0.5f)));
        var towel = Assert.Single(shelf.items);
        Assert.Equal([(0, 0, 0), (0, 1, 0)], Cells(towel));
        // topIndex is the highest layer the item fills, counted from zero: 1 for the towel, 2 for
        // the socks above it.
        Assert.Equal(1, towel.topIndex);

        level.Select(socks);
        play.Harness.Finger.Tap(level.OnMain(shelf, new Vector3(-1f, 0.5f, -0.5f)));
        Assert.Equal([(0, 2, 0)], Cells(shelf.items[1]));
        Assert.Equal(2, shelf.items[1].topIndex);

        // The marker is shown by hand first, so the last assertion proves that a refusal in a full
        // column hides it, not merely that nothing had shown it.
        var red = level.Controller.redItem!;
        red.ShowRed(Vector3.Zero, Vector3.Zero);
        Assert.Null(shelf.TryToPlaceObj(new Vector3(-1f, 1.5f, -0.5f)));
        Assert.Equal(2, shelf.items.Count);
        Assert.False(red.showed);
    }

    [Fact]
    public void AnItemTwoColumnsLongNeedsAFlatSupportAndMarksTheSpaceItWouldNeedWhenRefused()
    {
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1);
        level.AddKind<SundriesItem>(ItemType.Pillow, 2, 1, 1);
        var shelf = Shelf(ItemType.Socks, ItemType.Pillow);
        var socks = level.AddBasket(ItemType.Socks, 3);
        var pillows = level.AddBasket(ItemType.Pillow, 2);
        Open(shelf, socks);
        shelf.TryToPlaceObj(new Vector3(-1f, -1.5f, -0.5f));
        level.Select(pillows);
        var red = level.Controller.redItem!;

        // Near x = −0.9 the pillow would cover columns 0 and 1. Column 0 holds a sock up to −0.5
        // while column 1 is empty, so the support is uneven and the call returns null.
        Assert.Null(shelf.TryToPlaceObj(new Vector3(-0.9f, -0.5f, -0.5f)));
        Assert.True(red.showed);
        // The marker's position is in world space and the cell's is local to the shelf, hence the
        // TransformPoint. Cell (0,1,0) is the one directly on top of the sock.
        Assert.Equal(shelf.Transform.TransformPoint(shelf.Cube(0, 1, 0).pos), red.Transform.Position);

        // On the free floor x = 0.4 settles on columns 1 and 2. Their centres are 0 and 1, so the
        // pillow's own centre lands at 0.5.
        var pillow = shelf.TryToPlaceObj(new Vector3(0.4f, -1.5f, -0.5f))!.GetComponent<ItemBase>()!;
        Assert.Equal([(1, 0, 0), (2, 0, 0)], Cells(pillow));
        Assert.Equal(new Vector3(0.5f, -1f, -0.5f), pillow.Transform.LocalPosition);
    }

    /// <summary>
    /// The item is one layer high, so it reaches the touched layer only if the front pile ends just
    /// below it. Touching layer 1 (y = 0) works with one item in front, but with none the item
    /// would lie in layer 0 and is refused.
    /// </summary>
    [Theory]
    [InlineData(0, -1f, true, "(1,0,0)")]
    [InlineData(1, 0f, true, "(1,1,0)")]
    [InlineData(0, 0f, false, "")]
    [InlineData(0, 1f, false, "")]
    public void TouchingTheFrontOfAPileLaysTheItemOnThePileInFrontWhenItCanReachUpToTheTouchedLayer(int frontPile, float touchY, bool placed, string cells)
    {
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1);
        var shelf = Shelf(ItemType.Socks);
        var socks = level.AddBasket(ItemType.Socks, 8);
        Open(shelf, socks);
        // The back row of the middle column is filled to the top, which gives the touch a pile
        // front to hit at each of the three layers.
        for (var y = 0; y < 3; y++)
        {
            Stack(shelf, 1, y, 1);
        }

        for (var y = 0; y < frontPile; y++)
        {
            Stack(shelf, 1, y, 0);
        }

        var before = shelf.items.Count;
        // z = 0 is the plane between the two rows, so this point lies on the front face of the
        // back pile. InversePosition turns it into the target that TryToPlaceObj takes.
        var target = shelf.InversePosition(new Vector3(0f, touchY, 0f));
        var made = shelf.TryToPlaceObj(target);

        Assert.Equal(placed, made is not null);
        Assert.Equal(placed ? before + 1 : before, shelf.items.Count);
        if (placed)
        {
            Assert.Equal(cells, string.Join(" ", Cells(made!.GetComponent<ItemBase>()!).Select(c => $"({c.X},{c.Y},{c.Z})")));
        }
    }

    /// <summary>
    /// Rows are one deep, so their faces lie at z = −1, 0 and 1. A touch at 1 (the back wall) gives
    /// row 1 and one at 0 gives row 0, while −0.5 is the middle of a row and yields the sentinel.
    /// </summary>
    [Fact]
    public void ATouchOnTheFrontOfARowOnePileOrTheBackWallChoosesTheRowInFront()
    {
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1);
        var shelf = Shelf(ItemType.Socks);
        Open(shelf, level.AddBasket(ItemType.Socks, 4));

        Assert.Equal(shelf.Cube(2, 0, 1).pos, shelf.InversePosition(new Vector3(1f, -1f, 1f)));
        Assert.Equal(shelf.Cube(1, 0, 0).pos, shelf.InversePosition(new Vector3(0f, -1f, 0f)));
        Assert.Equal(FootprintSearch.Sentinel, shelf.InversePosition(new Vector3(0f, -1f, -0.5f)));
    }

    [Fact]
    public void DraggingAcrossTheJustLaidItemLaysNoSecondOneUntilTheFingerHasLeftIt()
    {
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1);
        var shelf = Shelf(ItemType.Socks);
        Open(shelf, level.AddBasket(ItemType.Socks, 6));
        var finger = play.Harness.Finger;

        finger.Press(level.OnMain(shelf, new Vector3(-1.2f, -1.5f, -0.6f)));
        finger.MoveTo(level.OnMain(shelf, new Vector3(-1f, -1.5f, -0.5f)));
        Assert.Single(shelf.items);
        // These points lie on top of the new sock (−1.5 + 1 = −0.5), where a second one would fit.
        // Nothing is laid because the finger is still over the item it has just placed.
        foreach (var x in new[] { -1.1f, -0.9f, -1f })
        {
            finger.MoveTo(level.OnMain(shelf, new Vector3(x, -0.5f, -0.5f)));
        }

        Assert.Single(shelf.items);
        // Moving to the next column lays a sock there and also ends the hold on the first one, so
        // going back to column 0 can stack on it.
        finger.MoveTo(level.OnMain(shelf, new Vector3(0f, -1.5f, -0.5f)));
        Assert.Equal(2, shelf.items.Count);
        finger.MoveTo(level.OnMain(shelf, new Vector3(-1f, -0.5f, -0.5f)));
        finger.Release();

        Assert.Equal(3, shelf.items.Count);
        Assert.Equal([(0, 1, 0)], Cells(shelf.items[2]));
    }

    [Fact]
    public void AColumnStackedToTheTopInOneGoEarnsThePraiseAndAPlacementOffTheLineResetsTheCount()
    {
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1);
        var shelf = Shelf(ItemType.Socks);
        Open(shelf, level.AddBasket(ItemType.Socks, 6));

        for (var y = 0; y < 3; y++)
        {
            Stack(shelf, 2, y, 1);
        }

        Assert.Equal(3, shelf.yCapacity);
        Assert.Equal(1, play.Manager.EncourageCount);

        // The item goes to another column and row, which breaks the run of placements that num
        // counts.
        Stack(shelf, 0, 0, 0);
        Assert.Equal(0, shelf.num);
    }

    private StackedWardrobe Shelf(params ItemType[] kinds)
    {
        var shelf = level.AddWardrobe<StackedWardrobe>(3, 2, 3, false, false, Vector3.Zero, kinds);
        // The pitch matches the position: atan(4 / 10) is about 21.8°, so the camera looks at the
        // shelf's centre at the origin. Change the two together.
        shelf.cameraSettings = new CameraSettings { cameraPos = new Vector3(0f, 4f, -10f), cameraRot = new Vector3(21.8f, 0f, 0f), cameraFocalLength = 20f };
        return shelf;
    }

    private void Open(StackedWardrobe shelf, ItemBasket basket)
    {
        level.Start();
        level.Open(shelf);
        level.Select(basket);
        // Checking the state here makes a failed opening show up at once instead of as a refused
        // placement later on.
        Assert.Equal(LevelState.Place, level.Controller.state);
    }

    /// <summary>Lays a 1 × 1 × 1 item touching the floor or the top of the pile of (column, row).</summary>
    private static void Stack(StackedWardrobe shelf, int column, int layer, int row) =>
        Assert.NotNull(shelf.TryToPlaceObj(new Vector3(column - 1f, layer - 1.5f, row - 0.5f)));

    private static List<(int X, int Y, int Z)> Cells(ItemBase item) => item.placedCubes.Select(cube => (cube.x, cube.y, cube.z)).ToList();
}
