/*
 * Loads an image file into an array of colours and offers measurements that tolerate small
 * rendering differences. Load copies every pixel out of the native image and frees it, so a
 * Picture holds only managed memory and needs no disposal. The indexer maps a column and row to
 * the array, and Luminance and CountNear read through it after limiting their coordinates to the
 * picture.
 */
using System.Numerics;
using static Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;
using RayImage = Raylib_cs.Image;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>A PNG read back into memory, with the few measures the picture tests use.</summary>
internal sealed class Picture
{
    private readonly RayColor[] pixels;

    private Picture(int width, int height, RayColor[] colors)
    {
        Width = width;
        Height = height;
        pixels = colors;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = LoadImage(path);
        try
        {
            var colors = new RayColor[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                    colors[(y * image.Width) + x] = GetImageColor(image, x, y);
            }
            return new Picture(image.Width, image.Height, colors);
        }
        finally
        {
            // The image lives in native memory, so it is released even if copying the pixels
            // throws.
            UnloadImage(image);
        }
    }

    /// <summary>
    /// Rows are stored one after another. The caller must keep x within 0 to Width - 1, as x equal
    /// to Width reads the first pixel of the next row.
    /// </summary>
    public RayColor this[int x, int y] => pixels[(y * Width) + x];

    /// <summary>Share of the picture covered by its single most common colour.</summary>
    public double DominantColorShare() =>
        (double)pixels.GroupBy(c => (c.R << 16) | (c.G << 8) | c.B).Max(g => g.Count()) / pixels.Length;

    /// <summary>Mean brightness (0 to 255) of a 7×7 patch.</summary>
    public double Luminance(Vector2 centre)
    {
        double sum = 0;
        var count = 0;
        for (var dy = -3; dy <= 3; dy++)
        {
            for (var dx = -3; dx <= 3; dx++)
            {
                // Near a border the edge pixels are repeated, so 49 samples are averaged wherever
                // the centre lies; at (0, 0) the corner pixel counts 16 times.
                var color = this[Math.Clamp((int)centre.X + dx, 0, Width - 1), Math.Clamp((int)centre.Y + dy, 0, Height - 1)];
                sum += (0.2126 * color.R) + (0.7152 * color.G) + (0.0722 * color.B);
                count++;
            }
        }
        return sum / count;
    }

    /// <summary>Pixels inside a rectangle within a colour distance of the target.</summary>
    public int CountNear(System.Drawing.RectangleF area, RayColor target, int tolerance)
    {
        var count = 0;
        // Right and bottom are exclusive, and an area reaching outside the picture is cut to it;
        // one wholly outside gives 0.
        for (var y = Math.Max(0, (int)area.Top); y < Math.Min(Height, (int)area.Bottom); y++)
        {
            for (var x = Math.Max(0, (int)area.Left); x < Math.Min(Width, (int)area.Right); x++)
            {
                var color = this[x, y];
                // The distance is the sum of the three channel differences and must stay below the
                // tolerance: with 30, differences of 10, 10 and 9 count, but 10, 10 and 10 do not.
                // Alpha is ignored.
                if (Math.Abs(color.R - target.R) + Math.Abs(color.G - target.G) + Math.Abs(color.B - target.B) < tolerance)
                    count++;
            }
        }
        return count;
    }
}
