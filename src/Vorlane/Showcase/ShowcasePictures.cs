using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Showcase;

/// <summary>Small pictures drawn in code for the showcase's UI: soft rounded panels and a round badge.</summary>
internal static class ShowcasePictures
{
    /// <summary>A white rounded rectangle with a one-pixel soft edge, to be tinted by the image colour.</summary>
    public static Sprite RoundedPanel(int width, int height, float radius)
    {
        var texture = new Texture(width, height, "RoundedPanel") { WrapMode = WrapMode.Clamp };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inner = new Vector2(Math.Clamp(x + 0.5f, radius, width - radius), Math.Clamp(y + 0.5f, radius, height - radius));
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), inner);
                texture.Pixels[(y * width) + x] = new Color32(255, 255, 255, Coverage(radius - distance));
            }
        }
        texture.MarkChanged();
        return Sprite.Create(texture, name: "RoundedPanel");
    }

    /// <summary>A white disc with a soft edge.</summary>
    public static Sprite Disc(int size)
    {
        var texture = new Texture(size, size, "Disc") { WrapMode = WrapMode.Clamp };
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                texture.Pixels[(y * size) + x] = new Color32(255, 255, 255, Coverage((size / 2f) - distance));
            }
        }
        texture.MarkChanged();
        return Sprite.Create(texture, name: "Disc");
    }

    /// <summary>A two-colour checker, for a textured mesh.</summary>
    public static Texture Checker(int size, int cells, Color32 light, Color32 dark)
    {
        var texture = new Texture(size, size, "Checker");
        var cell = size / cells;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.Pixels[(y * size) + x] = ((x / cell) + (y / cell)) % 2 == 0 ? light : dark;
        }
        texture.MarkChanged();
        return texture;
    }

    private static byte Coverage(float insideBy) => (byte)Math.Clamp((int)MathF.Round((insideBy + 0.5f) * 255f), 0, 255);
}
