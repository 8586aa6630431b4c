/*
 * Checks the data side of a wardrobe without playing a level: its grid of cells, its capacities,
 * the fill count behind the finish button, and the lookup of its size in the level tables. The
 * Wardrobe helper creates a bare CelledWardrobe with a size and a smallest cell size, and the test
 * then calls the one init method it is about. InitGrids has to run before cells are counted as
 * filled, whereas InitCapacity and InitTask are called here without it. The table tests go through
 * static tables that Reload fills from registered resources.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class WardrobeModelTests : IDisposable
{
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A count is the size divided by the smallest cell size, rounded half to even: 2.5 gives 2 but
    /// 3.5 gives 4. An ignored dimension has one cell as large as the wardrobe, so 4 × 3 × 2
    /// without width leaves 4 · 2 · 1 = 8.
    /// </summary>
    [Theory]
    [InlineData(4f, 3f, 2f, false, false, 24, 4, 2, 3)]
    [InlineData(4f, 3f, 2f, true, false, 8, 4, 2, 1)]
    [InlineData(4f, 3f, 2f, true, true, 4, 4, 1, 1)]
    [InlineData(2.5f, 1f, 1f, false, false, 2, 2, 1, 1)]
    [InlineData(3.5f, 1f, 1f, false, false, 4, 4, 1, 1)]
    public void TheGridHasCellsOneUnitApartCentredOnTheWardrobeWithCountsRoundedHalfToEven(float length, float width, float height, bool ignoreWidth, bool ignoreHeight, int total, int nx, int ny, int nz)
    {
        var wardrobe = Wardrobe(length, width, height, ignoreWidth, ignoreHeight);

        wardrobe.InitGrids();

        Assert.Equal(total, wardrobe.totalCubes);
        // Nx follows the length, Ny the height and Nz the width, which is not the order of the
        // helper's parameters.
        Assert.Equal((nx, ny, nz), (wardrobe.Nx, wardrobe.Ny, wardrobe.Nz));
        var cells = wardrobe.cubes.SelectMany(layer => layer.SelectMany(row => row)).ToList();
        Assert.Equal(total, cells.Count);
        Assert.All(cells, cell => Assert.True(cell.isEmpty));
        // Centring puts the outermost cells at ±(n − 1) / 2: four cells lie at −1.5, −0.5, 0.5 and
        // 1.5.
        Assert.Equal((nx - 1) / 2f, cells.Max(cell => cell.pos.X));
        Assert.Equal(-(nx - 1) / 2f, cells.Min(cell => cell.pos.X));
        Assert.Equal((ny - 1) / 2f, cells.Max(cell => cell.pos.Y));
        Assert.Equal((nz - 1) / 2f, cells.Max(cell => cell.pos.Z));
        Assert.Equal(-(nz - 1) / 2f, cells.Min(cell => cell.pos.Z));
        Assert.All(cells, cell => Assert.Same(cell, wardrobe.Cube(cell.x, cell.y, cell.z)));
    }

    /// <summary>
    /// The wardrobe is 4 long, 2 high and 3 wide. An item 2 × 2 × 2 fits twice along the length and
    /// once in height, but 3 is no multiple of 2, so its z capacity is 0 rather than 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 0, 2, 3)]
    [InlineData(2, 2, 2, 2, 1, 0)]
    [InlineData(1, 3, 1, 4, 0, 3)]
    [InlineData(4, 1, 2, 1, 2, 0)]
    public void CapacitiesCountTheItemsThatFillALineExactlyAndZeroWhereTheyDoNot(int length, int height, int width, int x, int y, int z)
    {
        var wardrobe = Wardrobe(4f, 3f, 2f, false, false);

        wardrobe.InitCapacity(new ItemData { Length = length, Height = height, Width = width });

        Assert.Equal((x, y, z), (wardrobe.xCapacity, wardrobe.yCapacity, wardrobe.zCapacity));
    }

    [Fact]
    public void TheFinishTurnsGreenOnlyWhenTheWholeGroupIsFullAndBackWhenAFullWardrobeLosesAnItem()
    {
        var first = Wardrobe(2f, 1f, 1f, false, false);
        var second = Wardrobe(2f, 1f, 1f, false, false);
        // The link is set in both directions, because either wardrobe may be the one whose change
        // completes the group.
        first.relatedWardrobe.Add(second);
        second.relatedWardrobe.Add(first);
        first.InitGrids();
        second.InitGrids();

        // Each wardrobe has two cells. Here the first is full and the second half full, so the
        // finish must not be green yet.
        second.AddFilledCubes(1);
        first.AddFilledCubes(2);
        Assert.False(play.Manager.FinishIsGreen);

        second.AddFilledCubes(1);
        Assert.True(play.Manager.FinishIsGreen);
        // Adding to a full wardrobe leaves the count at its two cells. Without that cap the later
        // removal would not bring a full wardrobe below full.
        second.AddFilledCubes(1);
        Assert.Equal(2, second.filledCubes);

        first.ReduceFilledCubes(1);
        Assert.False(play.Manager.FinishIsGreen);
        Assert.Equal(0.5f, first.GetFillRate());
    }

    /// <summary>
    /// The rules differ by kind of level: a normal name loses "_b", a princess name loses "_npl",
    /// "_1080" or "_d" but keeps "_b" and "_pl", and a special name loses "_sp". A name without
    /// such a part is used as it stands.
    /// </summary>
    [Theory]
    [InlineData("level12_b_3", false, false, "level12_3")]
    [InlineData("level7_1", false, false, "level7_1")]
    [InlineData("level3_npl_pl_2", true, false, "level3_pl_2")]
    [InlineData("level3_b_1080_2", true, false, "level3_b_2")]
    [InlineData("level2_d_1", true, false, "level2_1")]
    [InlineData("special4_sp_2", false, true, "special4_2")]
    public void EachKindOfLevelTurnsTheWardrobesNameIntoItsTablesKey(string name, bool princess, bool special, string key)
    {
        // The same row goes into the three tables under the expected key, so the lookup succeeds
        // only if the name was turned into exactly that key. Index 7 differs from the default of
        // 1, which makes a miss visible.
        var record = new WardrobeTemplate { key = key, Index = 7, Length = 4, Width = 3, Height = 2, IgnoreWidth = true, TaskTime = 30 };
        play.World.Resources.Add("Test/Princess", new PrincessWardrobeTemplateData { data = [Copy<PrincessWardrobeTemplate>(record)] });
        play.World.Resources.Add("Test/Normal", new WardrobeTemplateData { data = [record] });
        play.World.Resources.Add("Test/Special", new SpecialWardrobeTemplateData { data = [Copy<SpecialWardrobeTemplate>(record)] });
        PrincessWardrobeTemplateData.Reload("Test/Princess");
        WardrobeTemplateData.Reload("Test/Normal");
        SpecialWardrobeTemplateData.Reload("Test/Special");
        var wardrobe = Wardrobe(1f, 1f, 1f, false, false);

        wardrobe.InitTask(name, princess, special);

        Assert.Equal(7, wardrobe.areaIndex);
        Assert.Equal((4f, 3f, 2f), (wardrobe.settings.Length, wardrobe.settings.Width, wardrobe.settings.Height));
        // IgnoreWidth in the row makes the smallest width equal to the full width of 3, while the
        // other two stay at 1.
        Assert.Equal((1f, 3f, 1f), (wardrobe.minSize.Length, wardrobe.minSize.Width, wardrobe.minSize.Height));
    }

    /// <summary>
    /// A missing row is not an error: the wardrobe keeps area index 1 and its unit size.
    /// RefreshCollider reports the table and the key, and here its princess flag selects the name
    /// of the princess table.
    /// </summary>
    [Fact]
    public void AWardrobeWithoutATableRowKeepsOneByOneByOneAndItsRefreshSaysWhichTableToCheck()
    {
        var wardrobe = Wardrobe(1f, 1f, 1f, false, false);

        wardrobe.InitTask("level40_2", false, false);
        wardrobe.RefreshCollider("level40_2", true, false);

        Assert.Equal(1, wardrobe.areaIndex);
        Assert.Equal((1f, 1f, 1f), (wardrobe.settings.Length, wardrobe.settings.Width, wardrobe.settings.Height));
        Assert.Contains("Check PrincessWardrobeTemplateData!level40_2!", play.Harness.Output);
    }

    /// <summary>
    /// The princess and special tables hold their own row types, so the plain record has to be
    /// copied field by field. A new column that these tests rely on must be added here too.
    /// </summary>
    private static T Copy<T>(WardrobeTemplate from) where T : WardrobeTemplate, new() => new()
    {
        key = from.key,
        Index = from.Index,
        Length = from.Length,
        Width = from.Width,
        Height = from.Height,
        IgnoreWidth = from.IgnoreWidth,
        IgnoreHeight = from.IgnoreHeight,
        TaskTime = from.TaskTime,
    };

    private CelledWardrobe Wardrobe(float length, float width, float height, bool ignoreWidth, bool ignoreHeight)
    {
        var wardrobe = new SceneObject(play.World, "wardrobe").AddComponent<CelledWardrobe>();
        wardrobe.settings = new WardrobeSettings(length, width, height);
        // Making the smallest size equal to the whole size is how a dimension is ignored, as the
        // division then gives one cell.
        wardrobe.minSize = new WardrobeSettings(1f, ignoreWidth ? width : 1f, ignoreHeight ? height : 1f);
        return wardrobe;
    }
}
