using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Art;

/// <summary>
/// A small picture to paint on with anti-aliased shapes given by signed distances in pixels
/// (negative inside); x runs right and y down from the top-left, as rows are stored in a texture.
/// </summary>
public sealed class Raster
{
    private readonly Vector4[] pixels;

    public Raster(int width, int height, Color? background = null)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
        Array.Fill(pixels, (background ?? Color.Clear).ToVector4());
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints a shape in one colour.</summary>
    public void Fill(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

    /// <summary>Paints a shape with a colour that may change over the picture.</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(point), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(point).ToVector4(), coverage);
                }
            }
        }
    }

    /// <summary>Sets every pixel from its position, for patterns that cover the whole picture.</summary>
    public void Paint(Func<Vector2, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                pixels[(y * Width) + x] = paint(new Vector2(x + 0.5f, y + 0.5f)).ToVector4();
            }
        }
    }

    public Color Get(int x, int y) => Color.FromVector4(pixels[(y * Width) + x]);

    public Texture ToTexture(string name)
    {
        var texture = new Texture(Width, Height, name);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f;
            texture.Pixels[i] = new Color32((byte)MathF.Round(p.X), (byte)MathF.Round(p.Y), (byte)MathF.Round(p.Z), (byte)MathF.Round(p.W));
        }

        texture.MarkChanged();
        return texture;
    }

    // Straight-alpha "over": the new paint covers the old by its alpha times the shape's coverage.
    private void Blend(int x, int y, Vector4 source, float coverage)
    {
        ref var target = ref pixels[(y * Width) + x];
        var alpha = source.W * coverage;
        var outAlpha = alpha + (target.W * (1f - alpha));
        if (outAlpha <= 1e-6f)
        {
            target = Vector4.Zero;
            return;
        }

        var rgb = ((new Vector3(source.X, source.Y, source.Z) * alpha) + (new Vector3(target.X, target.Y, target.Z) * target.W * (1f - alpha))) / outAlpha;
        target = new Vector4(rgb, outAlpha);
    }
}
