/*
 * Checks the geometry behind keyboard control, the step to a neighbouring spot and the reading
 * order, and the contrast of the cursor's two ring colours. It is plain calculation on fixed
 * points with y growing downwards, so no game world is needed.
 */
using System.Numerics;
using Vorlane.Game.Modes;

namespace Vorlane.Game.Tests.Modes;

public sealed class KeySpotsTests
{
    // Two rows, the lower one offset by half a step and slightly uneven, as lipsticks on a table show:
    //   0     1     2
    //      3     4     5
    private static readonly Vector2[] Table =
    [
        new(100f, 100f), new(200f, 104f), new(300f, 98f),
        new(150f, 200f), new(250f, 203f), new(350f, 197f),
    ];

    /// <summary>
    /// From 1, down picks 3 (about 108 away) over 4 (about 111). From 2, right stays put, because 5
    /// lies 50 across but 99 down. With nothing that way the start index comes back.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f, 1)]
    [InlineData(2, 1f, 0f, 2)]
    [InlineData(1, -1f, 0f, 0)]
    [InlineData(0, 0f, 1f, 3)]
    [InlineData(1, 0f, 1f, 3)]
    [InlineData(4, 0f, -1f, 1)]
    [InlineData(3, -1f, 0f, 3)]
    [InlineData(5, 0f, 1f, 5)]
    public void AnArrowLeadsToTheNearestSpotThatWayAndARowNeighbourBeatsTheNextRow(int from, float x, float y, int expected) =>
        Assert.Equal(expected, KeySpots.Toward(Table, from, new Vector2(x, y)));

    [Fact]
    public void ReadingOrderTakesRowsFromTheTopEachFromTheLeft()
    {
        Vector2[] shuffled = [Table[4], Table[2], Table[3], Table[0], Table[5], Table[1]];

        // The result holds indexes into shuffled: Table[0] sits at 3, Table[1] at 5. A tolerance
        // of 40 spans the 6 units of unevenness within a row but not the gap of about 100 between
        // rows.
        Assert.Equal([3, 5, 1, 2, 0, 4], KeySpots.ReadingOrder(shuffled, rowTolerance: 40f));
    }

    [Fact]
    public void OneOfTheCursorsTwoRingsStandsOutThreeToOneFromAnyBackground()
    {
        // Contrast depends on luminance alone, and the greys run through every luminance.
        for (var grey = 0f; grey <= 1f; grey += 1f / 255f)
        {
            var background = new Vector4(grey, grey, grey, 1f);
            var best = MathF.Max(Contrast(BonusCursorArt.Outer, background), Contrast(BonusCursorArt.Inner, background));
            Assert.True(best >= 3f, $"grey {grey:F3}: {best:F2}:1");
        }
    }

    private static float Luminance(Vector4 color)
    {
        static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Linear(color.X)) + (0.7152f * Linear(color.Y)) + (0.0722f * Linear(color.Z));
    }

    private static float Contrast(Vector4 a, Vector4 b)
    {
        // Lighter over darker makes the argument order irrelevant; black against white gives 1.05
        // / 0.05 = 21.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }
}
