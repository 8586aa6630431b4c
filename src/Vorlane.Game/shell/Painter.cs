using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Shell;

/// <summary>
/// Paints soft-edged shapes into a picture by their signed distance (negative inside, in pixels),
/// so the shell's art is drawn, anti-aliased, without shipping image files. Pixels are addressed
/// from the top-left, y down, as texture rows are stored.
/// </summary>
internal sealed class Painter
{
    private readonly Vector4[] pixels;

    public Painter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Lays a shape over what is there; <paramref name="softness"/> widens the edge in pixels (1 = crisp).</summary>
    public void Fill(PaintShape shape, Func<Vector2, Vector4> paint, float softness = 1f)
    {
        // Only the shape's box, grown by its soft edge, can be touched.
        var margin = softness + 1f;
        var x0 = (int)Math.Clamp(MathF.Floor(shape.Min.X - margin), 0, Width);
        var y0 = (int)Math.Clamp(MathF.Floor(shape.Min.Y - margin), 0, Height);
        var x1 = (int)Math.Clamp(MathF.Ceiling(shape.Max.X + margin), 0, Width);
        var y1 = (int)Math.Clamp(MathF.Ceiling(shape.Max.Y + margin), 0, Height);
        var distance = shape.Distance;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - (distance(point) / softness), 0f, 1f);
                if (coverage > 0f)
                {
                    Over(y * Width + x, paint(point), coverage);
                }
            }
        }
    }

    public void Fill(PaintShape shape, Vector4 color, float softness = 1f) => Fill(shape, _ => color, softness);

    public Texture ToTexture(string name)
    {
        var colors = new Color32[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            colors[i] = new Color(p.X, p.Y, p.Z, p.W);
        }

        return Texture.FromPixels(Width, Height, colors, name);
    }

    public Sprite ToSprite(string name) => Sprite.Create(ToTexture(name), name: name);

    /// <summary>A box with rounded corners centred on <paramref name="center"/>.</summary>
    public static PaintShape RoundedBox(Vector2 center, Vector2 halfSize, float radius) => new(point =>
    {
        var q = Vector2.Abs(point - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }, center - halfSize, center + halfSize);

    public static PaintShape Circle(Vector2 center, float radius) =>
        new(point => Vector2.Distance(point, center) - radius, center - new Vector2(radius), center + new Vector2(radius));

    /// <summary>A line from <paramref name="from"/> to <paramref name="to"/> with round ends.</summary>
    public static PaintShape Stroke(Vector2 from, Vector2 to, float halfWidth) => new(point =>
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + (along * t)) - halfWidth;
    }, Vector2.Min(from, to) - new Vector2(halfWidth), Vector2.Max(from, to) + new Vector2(halfWidth));

    /// <summary>The outline of a shape, <paramref name="halfWidth"/> to each side of its edge.</summary>
    public static PaintShape Ring(PaintShape shape, float halfWidth) =>
        new(point => MathF.Abs(shape.Distance(point)) - halfWidth, shape.Min - new Vector2(halfWidth), shape.Max + new Vector2(halfWidth));

    /// <summary>A colour running from <paramref name="top"/> to <paramref name="bottom"/> between two heights.</summary>
    public static Func<Vector2, Vector4> Vertical(Vector4 top, Vector4 bottom, float fromY, float toY) =>
        point => Vector4.Lerp(top, bottom, Math.Clamp((point.Y - fromY) / (toY - fromY), 0f, 1f));

    public static Func<Vector2, Vector4> Horizontal(Vector4 left, Vector4 right, float fromX, float toX) =>
        point => Vector4.Lerp(left, right, Math.Clamp((point.X - fromX) / (toX - fromX), 0f, 1f));

    public static Vector4 Rgb(int hex, float alpha = 1f) =>
        new(((hex >> 16) & 0xff) / 255f, ((hex >> 8) & 0xff) / 255f, (hex & 0xff) / 255f, alpha);

    // Straight-alpha "over": the new colour covers the old by its alpha times the edge coverage.
    private void Over(int index, Vector4 color, float coverage)
    {
        var below = pixels[index];
        var alpha = color.W * coverage;
        var outAlpha = alpha + (below.W * (1f - alpha));
        if (outAlpha <= 0f)
        {
            return;
        }

        var rgb = ((new Vector3(color.X, color.Y, color.Z) * alpha) + (new Vector3(below.X, below.Y, below.Z) * below.W * (1f - alpha))) / outAlpha;
        pixels[index] = new Vector4(rgb, outAlpha);
    }
}
