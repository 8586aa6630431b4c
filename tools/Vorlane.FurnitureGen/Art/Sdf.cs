/*
 * Builds shapes as functions from a point to its distance from the edge. The basic shapes capture
 * their measurements, and Union, Subtract and Grow wrap other functions, so nothing is computed
 * until a pixel is tested.
 */
using System.Numerics;

namespace Vorlane.FurnitureGen.Art;

/// <summary>Signed distances of simple shapes, in pixels, negative inside.</summary>
public static class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    /// <summary>
    /// The radius runs to the middle of the band: radius 22 with thickness 9 covers 17.5 to 26.5.
    /// </summary>
    public static Func<Vector2, float> Ring(Vector2 center, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, center) - radius) - (thickness * 0.5f);

    /// <summary>A rectangle of the given half size with rounded corners.</summary>
    public static Func<Vector2, float> RoundedRect(Vector2 center, Vector2 half, float radius) => p =>
    {
        // With half 10 and radius 4, a point 12 right of the centre gives q (6, -6) and a distance
        // of 6 - 4 = 2.
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line from a to b with round ends, <paramref name="radius"/> thick on each side.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float radius) => p =>
    {
        var ab = b - a;
        // Clamping makes the round ends, and the small floor avoids dividing by zero when a equals
        // b.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - radius;
    };

    /// <summary>A closed polygon, corners in either order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + (ab * t)));
            // Each edge crossed to the right of the point flips the state. The uneven comparison
            // skips level edges, so b.Y - a.Y is never zero here.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside ? -distance : distance;
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        // With no shapes this stays at the maximum, which counts as outside everywhere.
        var d = float.MaxValue;
        foreach (var shape in shapes)
        {
            d = MathF.Min(d, shape(p));
        }

        return d;
    };

    /// <summary>
    /// A point must be inside the shape and outside the hole, hence the negated distance.
    /// </summary>
    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    public static Func<Vector2, float> Grow(Func<Vector2, float> shape, float by) => p => shape(p) - by;
}
