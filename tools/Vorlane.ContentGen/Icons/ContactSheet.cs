/*
 * Loads pictures from disk and pastes them row by row into a grid whose cells take the largest
 * width and height, so smaller pictures sit at the top left of theirs.
 */
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;

namespace Vorlane.ContentGen.Icons;

/// <summary>Lays pictures side by side on a light ground, for looking over generated icons in one go.</summary>
public static class ContactSheet
{
    public static void Write(string target, IReadOnlyList<string> pictures, int columns = 8)
    {
        var images = pictures.Select(PngFile.Load).ToList();
        columns = Math.Min(columns, images.Count);
        var cellWidth = images.Max(i => i.Width);
        var cellHeight = images.Max(i => i.Height);
        // Division rounded up, so a part-filled last row still gets its space: 10 pictures in 8
        // columns give 17 / 8 = 2 rows.
        var rows = (images.Count + columns - 1) / columns;
        var sheet = new Texture(cellWidth * columns, cellHeight * Math.Max(1, rows), "sheet");
        sheet.Fill(new Color32(236, 232, 240));
        for (var k = 0; k < images.Count; k++)
        {
            var image = images[k];
            var ox = (k % columns) * cellWidth;
            var oy = (k / columns) * cellHeight;
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    Color p = image.GetPixel(x, y);
                    Color under = sheet.GetPixel(ox + x, oy + y);
                    // The picture's alpha is the blend weight; setting alpha to 1 beforehand keeps
                    // soft edges from thinning the sheet.
                    sheet.Pixels[((oy + y) * sheet.Width) + ox + x] = Color.Lerp(under, p.WithAlpha(1f), p.A);
                }
            }
        }

        PngFile.Write(target, sheet);
    }
}
