using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Services.Ads;

/// <summary>Signed distances to simple shapes (negative inside), and a rasteriser that turns one into a smooth white mask.</summary>
internal static class SignedDistance
{
    public static float Circle(Vector2 point, Vector2 centre, float radius) => Vector2.Distance(point, centre) - radius;

    public static float RoundBox(Vector2 point, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(point - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Polygon(Vector2 point, ReadOnlySpan<Vector2> corners)
    {
        var distance = Vector2.DistanceSquared(point, corners[0]);
        var sign = 1f;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
        {
            var edge = corners[j] - corners[i];
            var toPoint = point - corners[i];
            var nearest = toPoint - (edge * Math.Clamp(Vector2.Dot(toPoint, edge) / Vector2.Dot(edge, edge), 0f, 1f));
            distance = MathF.Min(distance, nearest.LengthSquared());
            var above = point.Y >= corners[i].Y;
            var below = point.Y < corners[j].Y;
            var left = (edge.X * toPoint.Y) > (edge.Y * toPoint.X);
            if ((above && below && left) || (!above && !below && !left))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(distance);
    }

    /// <summary>
    /// A white texture whose alpha covers the shape, one pixel of soft edge. The shape is given in units of the
    /// texture's height (0 at the top, 1 at the bottom), so icons keep their look at any resolution.
    /// </summary>
    public static Texture Mask(int width, int height, string name, Func<Vector2, float> shape)
    {
        var texture = new Texture(width, height, name);
        var pixels = texture.Pixels;
        var unit = (float)height;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var point = new Vector2((x + 0.5f) / unit, (y + 0.5f) / unit);
                var coverage = Math.Clamp(0.5f - (shape(point) * unit), 0f, 1f);
                pixels[(y * width) + x] = new Color32(255, 255, 255, (byte)MathF.Round(coverage * 255f));
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
