using System.Drawing;

namespace Vorlane.Engine.UI;

/// <summary>A picture for UI images: its native size in pixels and where it lies in its texture, which the backend owns.</summary>
public sealed class UiSprite
{
    public UiSprite(string name, int width, int height, int textureId = 0, RectangleF? uvRect = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a sprite needs a positive size, not {width} x {height}");
        }

        Name = name;
        Width = width;
        Height = height;
        TextureId = textureId;
        UvRect = uvRect ?? new RectangleF(0f, 0f, 1f, 1f);
    }

    public string Name { get; }

    /// <summary>Native size in pixels, which is also its size in design units.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>The backend's texture for this sprite.</summary>
    public int TextureId { get; }

    /// <summary>The sprite's part of its texture in 0..1 texture coordinates, (0, 0) at the texture's top-left.</summary>
    public RectangleF UvRect { get; }

    /// <summary>Whatever the renderer keeps for this sprite (a texture object, an atlas entry).</summary>
    public object? Texture { get; set; }

    public float Aspect => (float)Width / Height;

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
