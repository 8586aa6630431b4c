/*
 * Builds pictures' outlines as distance functions: each shape pairs a function, negative inside
 * and positive outside, with a box that encloses it. Star, Arrowhead and the lower part of Heart
 * only work out corner points and pass them to Polygon, whose function calls PolygonDistance for
 * each point asked about. Union, Subtract, Rotated and Moved wrap the functions of finished
 * shapes, so they nest freely, and each must also supply a box for its result. Y grows downward,
 * and no state is kept between calls.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>Shapes the HUD's pictures need beyond the painter's boxes, circles and strokes; all by signed distance in pixels.</summary>
internal static class ArtShapes
{
    /// <summary>A closed polygon through <paramref name="points"/>, its corners rounded by <paramref name="round"/>.</summary>
    public static PaintShape Polygon(IReadOnlyList<Vector2> points, float round = 0f)
    {
        // Copied so that later changes to the caller's list cannot alter the shape. An empty list
        // throws at the Aggregate below.
        var corners = points.ToArray();
        var min = corners.Aggregate(Vector2.Min) - new Vector2(round);
        var max = corners.Aggregate(Vector2.Max) + new Vector2(round);
        // Taking the rounding off the distance moves the outline outward, so a rounded polygon is
        // larger than its corners by that much; the box grows to match.
        return new PaintShape(point => PolygonDistance(point, corners) - round, min, max);
    }

    /// <summary>A star of <paramref name="points"/> tips, one pointing up.</summary>
    public static PaintShape Star(Vector2 center, float outer, float inner, int points = 5, float round = 0f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Starts at -90 degrees, which is up, and steps half a tip at a time: with 5 points,
            // corner 0 is an outer tip at -90 and corner 1 an inner notch at -54.
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            corners[i] = center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }

        return Polygon(corners, round);
    }

    /// <summary>A triangle pointing at <paramref name="tip"/> from a base centred on <paramref name="baseCenter"/>.</summary>
    public static PaintShape Arrowhead(Vector2 tip, Vector2 baseCenter, float halfBase, float round = 0f)
    {
        // The tip must differ from the base centre, as a zero vector normalises to NaN.
        var along = Vector2.Normalize(tip - baseCenter);
        var side = new Vector2(-along.Y, along.X) * halfBase;
        return Polygon([tip, baseCenter + side, baseCenter - side], round);
    }

    /// <summary>A round-ended arc of a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (clockwise on screen, 0 = right).</summary>
    public static PaintShape Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float halfWidth)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var span = (toDegrees - fromDegrees) * MathF.PI / 180f;
        var start = center + (Direction(from) * radius);
        var end = center + (Direction(from + span) * radius);
        var grow = new Vector2(radius + halfWidth);
        return new PaintShape(point =>
        {
            var offset = point - center;
            var angle = MathF.Atan2(offset.Y, offset.X) - from;
            // C#'s remainder keeps the sign, hence the second wrap into 0 to a full turn. For an
            // arc from 300 to 420 degrees, a point at 10 gives -290, then 70, which lies within
            // the span of 120.
            angle = ((angle % MathF.Tau) + MathF.Tau) % MathF.Tau;
            if (angle <= span)
            {
                return MathF.Abs(offset.Length() - radius) - halfWidth;
            }

            // Beyond the span the nearer end point counts, which makes the round caps.
            return MathF.Min(Vector2.Distance(point, start), Vector2.Distance(point, end)) - halfWidth;
        }, center - grow, center + grow);
    }

    public static PaintShape Heart(Vector2 center, float size)
    {
        var lobe = size * 0.3f;
        var left = Painter.Circle(center + new Vector2(-lobe * 0.95f, -size * 0.12f), lobe);
        var right = Painter.Circle(center + new Vector2(lobe * 0.95f, -size * 0.12f), lobe);
        var point = Polygon(
            [center + new Vector2(-size * 0.54f, -size * 0.02f), center + new Vector2(size * 0.54f, -size * 0.02f), center + new Vector2(0f, size * 0.5f)],
            size * 0.04f);
        // The lobes' centres sit 0.95 of a radius off the middle, so they overlap there, and the
        // triangle fills in below them.
        return Union(Union(left, right), point);
    }

    public static PaintShape Union(PaintShape a, PaintShape b) =>
        new(point => MathF.Min(a.Distance(point), b.Distance(point)), Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary><paramref name="a"/> with <paramref name="b"/> cut out of it.</summary>
    public static PaintShape Subtract(PaintShape a, PaintShape b) =>
        new(point => MathF.Max(a.Distance(point), -b.Distance(point)), a.Min, a.Max);

    /// <summary>The shape turned by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public static PaintShape Rotated(PaintShape shape, Vector2 pivot, float degrees)
    {
        // The point is turned backwards and the unturned shape is asked, which shows the shape
        // turned forwards, clockwise on screen.
        var turn = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, pivot);
        var reach = MathF.Max(Vector2.Distance(shape.Min, pivot), Vector2.Distance(shape.Max, pivot));
        // The farthest box corner from the pivot gives a square that encloses the shape at any
        // angle.
        reach = MathF.Max(reach, MathF.Max(Vector2.Distance(new Vector2(shape.Min.X, shape.Max.Y), pivot), Vector2.Distance(new Vector2(shape.Max.X, shape.Min.Y), pivot)));
        return new PaintShape(point => shape.Distance(Vector2.Transform(point, turn)), pivot - new Vector2(reach), pivot + new Vector2(reach));
    }

    public static PaintShape Moved(PaintShape shape, Vector2 by) =>
        new(point => shape.Distance(point - by), shape.Min + by, shape.Max + by);

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static float PolygonDistance(Vector2 point, Vector2[] corners)
    {
        var best = Vector2.DistanceSquared(point, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var toPoint = point - corners[i];
            // Neighbouring corners must differ: a zero-length edge divides 0 by 0.
            var along = Math.Clamp(Vector2.Dot(toPoint, edge) / Vector2.Dot(edge, edge), 0f, 1f);
            best = MathF.Min(best, (toPoint - (edge * along)).LengthSquared());
            var above = point.Y >= corners[i].Y;
            var below = point.Y < corners[j].Y;
            var left = (edge.X * toPoint.Y) > (edge.Y * toPoint.X);
            // Flips the sign for each edge crossed by a level ray from the point, so an odd count
            // means inside, whichever way the corners run. The uneven >= and < count a corner at
            // the point's own height once, not twice.
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(best);
    }
}
