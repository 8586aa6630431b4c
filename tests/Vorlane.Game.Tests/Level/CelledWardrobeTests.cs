/*
 * Tests CelledWardrobe, a floor divided into cells on which an item covers a rectangular
 * footprint. OpenFloor builds four columns by three rows, so cell (column, row) is centred at x =
 * column - 1.5 and z = row - 1, then opens the floor with a basket selected. Tests touch it with
 * the finger or pass a point in its own space to TryToPlaceObj, and read the result from the
 * item's placedCubes, the red preview and the floor's counters.
 */
using System.Numerics;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class CelledWardrobeTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;

    public CelledWardrobeTests() => level = new LevelFixture(play);

    public void Dispose() => play.Dispose();

    [Fact]
    public void ATapOnTheCornerCellOfAnEmptyFloorLaysATwoByTwoItemOntoTheCornerFootprint()
    {
        var floor = OpenFloor(ItemType.Box, 2, 2, 4);

        play.Harness.Finger.Tap(level.OnMain(floor, new Vector3(-1.5f, 0.5f, -1f)));

        var box = Assert.Single(floor.items);
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1)], Cells(box).Order());
        // The middle of the four covered cells, not of the touched one at (-1.5, -1).
        Assert.Equal(new Vector3(-1f, 0f, -0.5f), box.Transform.LocalPosition);
        Assert.Equal(4, floor.filledCubes);
    }

    /// <summary>
    /// The point (-0.5, 0) is the centre of cell (1, 1), equally far from all four footprints
    /// around it, so the tie gives rows 1 and 2, then columns 0 and 1. At (-0.3, -0.2) the nearest
    /// footprint centre is (0, -0.5), hence columns 1 and 2, rows 0 and 1. The corner cell (3, 2)
    /// has only one footprint that fits.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, "(0,1) (0,2) (1,1) (1,2)")]
    [InlineData(-0.3f, -0.2f, "(1,0) (1,1) (2,0) (2,1)")]
    [InlineData(-0.7f, -0.2f, "(0,0) (0,1) (1,0) (1,1)")]
    [InlineData(1.5f, 1f, "(2,1) (2,2) (3,1) (3,2)")]
    public void AFootprintAroundTheTouchedCellIsCentredNearestTheFingerTiesGoingToTheHigherRowThenTheLowerColumn(float x, float z, string cells)
    {
        var floor = OpenFloor(ItemType.Box, 2, 2, 4);

        var placed = floor.TryToPlaceObj(new Vector3(x, 0.5f, z));

        Assert.Equal(cells, string.Join(" ", Cells(placed!.GetComponent<ItemBase>()!).Order().Select(c => $"({c.X},{c.Z})")));
    }

    /// <summary>
    /// x = -1.0 divides columns 0 and 1 and goes to 0; z = 0.5 divides rows 1 and 2 and goes to 1.
    /// The outer edge (2.0, 1.5) still belongs to the last cell. A one-cell item makes the covered
    /// cell the touched one.
    /// </summary>
    [Theory]
    [InlineData(-1.0f, -1f, 0, 0)]
    [InlineData(-1.0f, -0.5f, 0, 0)]
    [InlineData(0f, 0.5f, 1, 1)]
    [InlineData(2.0f, 1.5f, 3, 2)]
    public void AFingerOnABorderBelongsToTheLowerNumberedCell(float x, float z, int column, int row)
    {
        var floor = OpenFloor(ItemType.Socks, 1, 1, 2);

        var placed = floor.TryToPlaceObj(new Vector3(x, 0.5f, z));

        Assert.Equal([(column, row)], Cells(placed!.GetComponent<ItemBase>()!));
    }

    [Fact]
    public void WhenNoFootprintFitsTheRedPreviewMarksTheTouchedCellAndATouchOnAFilledCellHidesIt()
    {
        var floor = OpenFloor(ItemType.Box, 2, 2, 4);
        // Blocks the only two-by-two footprint that contains the corner cell (0, 0).
        floor.Cube(1, 0, 1).isEmpty = false;
        var red = level.Controller.redItem!;

        Assert.Null(floor.TryToPlaceObj(new Vector3(-1.5f, 0.5f, -1f)));
        Assert.True(red.showed);
        Assert.Equal(floor.Transform.TransformPoint(floor.Cube(0, 0, 0).pos), red.Transform.Position);
        Assert.Empty(floor.items);

        // Touches the filled cell (1, 1) itself.
        Assert.Null(floor.TryToPlaceObj(new Vector3(-0.5f, 0.5f, 0f)));
        Assert.False(red.showed);
    }

    [Fact]
    public void ADragAlongARowCountsUpToThePraiseAndTurningToTheOtherAxisRestartsAtTwo()
    {
        var floor = OpenFloor(ItemType.Socks, 1, 1, 12);

        play.Harness.Finger.Drag(level.OnMain(floor, new Vector3(-1.5f, 0.5f, -1f)), level.OnMain(floor, new Vector3(1.5f, 0.5f, -1f)), 24);
        Assert.Equal(4, floor.filledCubes);
        Assert.Equal(1, play.Manager.EncourageCount);

        // Drops the count left by the drag, which filled row 0; the points below therefore use
        // rows 1 and 2.
        floor.ClearNum();
        foreach (var (x, z) in new[] { (-1.5f, 0f), (-0.5f, 0f), (-0.5f, 1f) })
        {
            floor.TryToPlaceObj(new Vector3(x, 0.5f, z));
        }

        // The first two cells count 2 along x. The third lies along z from the second, and those
        // two already make a pair on the new axis, so the count is 2 and not 3 or 1.
        Assert.Equal(2, floor.num);
        Assert.Equal(Vector3.UnitZ, floor.dir);
    }

    private CelledWardrobe OpenFloor(ItemType kind, int length, int width, int count)
    {
        level.AddKind<SundriesItem>(kind, length, width, 1);
        var floor = level.AddWardrobe<CelledWardrobe>(4, 3, 1, false, false, Vector3.Zero, kind);
        var basket = level.AddBasket(kind, count);
        level.Start();
        level.Open(floor);
        level.Select(basket);
        Assert.Equal(LevelState.Place, level.Controller.state);
        return floor;
    }

    /// <summary>
    /// Drops the layer and keeps the placing order, so callers sort when the order does not matter.
    /// </summary>
    private static List<(int X, int Z)> Cells(ItemBase item) => item.placedCubes.Select(cube => (cube.x, cube.z)).ToList();
}
