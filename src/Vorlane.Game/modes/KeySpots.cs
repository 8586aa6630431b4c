using System.Numerics;
using Vorlane.Engine.Cameras;

namespace Vorlane.Game.Modes;

/// <summary>How the keyboard cursor finds its way between a bonus level's spots, from where they show on the screen.</summary>
public static class KeySpots
{
    /// <summary>Where a world point shows, in pixels from the top left; (0, 0) without a camera.</summary>
    public static Vector2 OnScreen(Camera? camera, Vector3 world)
    {
        if (camera is null)
        {
            return Vector2.Zero;
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The level's spots in reading order: rows from the top, each from the left.</summary>
    public static int[] ReadingOrder(BonusLevelController level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return ReadingOrder(Points(level), level.KeyCursorSize / 2f);
    }

    /// <summary>Points whose heights differ by less than <paramref name="rowTolerance"/> from a row's first share that row.</summary>
    public static int[] ReadingOrder(IReadOnlyList<Vector2> points, float rowTolerance)
    {
        ArgumentNullException.ThrowIfNull(points);
        var byHeight = Enumerable.Range(0, points.Count).OrderBy(i => points[i].Y).ThenBy(i => points[i].X).ToList();
        var order = new List<int>(points.Count);
        var row = new List<int>();
        foreach (var index in byHeight)
        {
            if (row.Count > 0 && points[index].Y - points[row[0]].Y >= rowTolerance)
            {
                order.AddRange(row.OrderBy(i => points[i].X));
                row.Clear();
            }

            row.Add(index);
        }

        order.AddRange(row.OrderBy(i => points[i].X));
        return [.. order];
    }

    /// <summary>The spot an arrow key leads to from <paramref name="from"/>, or <paramref name="from"/> when none lies that way.</summary>
    public static int Toward(BonusLevelController level, int from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Toward(Points(level), from, direction);
    }

    /// <summary>
    /// The nearest point within 60° of <paramref name="direction"/> (screen pixels, y down), a point off to the side
    /// counting twice its sideways distance, so a row's neighbour wins over a nearer one on the next row.
    /// </summary>
    public static int Toward(IReadOnlyList<Vector2> points, int from, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (from < 0 || from >= points.Count)
        {
            return from;
        }

        var way = Vector2.Normalize(direction);
        var best = from;
        var bestCost = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var offset = points[i] - points[from];
            var along = Vector2.Dot(offset, way);
            var aside = MathF.Abs((offset.X * way.Y) - (offset.Y * way.X));
            if (i == from || along <= 0f || aside > along * MathF.Sqrt(3f))
            {
                continue;
            }

            var cost = along + (2f * aside);
            if (cost < bestCost)
            {
                best = i;
                bestCost = cost;
            }
        }

        return best;
    }

    private static Vector2[] Points(BonusLevelController level) =>
        [.. Enumerable.Range(0, level.KeySpotCount).Select(level.KeySpotOnScreen)];
}
