/*
 * Shrinks pictures to half size by averaging blocks of four pixels and lays them out left to
 * right, then downwards, in list order. The first picture sets the tile size, so the list must not
 * be empty.
 */
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>Puts pictures side by side at half size, so many pieces can be looked at in one go.</summary>
public static class ContactSheet
{
    public static Texture Of(IReadOnlyList<Texture> pictures, int columns)
    {
        var tileWidth = pictures[0].Width / 2;
        var tileHeight = pictures[0].Height / 2;
        // Rounds up so a part-filled last row gets its space: 7 pictures in 3 columns need (7 + 2)
        // / 3 = 3 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        var sheet = new Texture(tileWidth * columns, tileHeight * rows, "sheet");
        for (var i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            var left = i % columns * tileWidth;
            var top = i / columns * tileHeight;
            for (var y = 0; y < tileHeight; y++)
            {
                for (var x = 0; x < tileWidth; x++)
                {
                    int r = 0, g = 0, b = 0;
                    for (var k = 0; k < 4; k++)
                    {
                        // k walks the 2 by 2 block; clamping repeats the edge pixels of a picture
                        // smaller than the first.
                        var p = picture.GetPixel(Math.Min(picture.Width - 1, (x * 2) + (k % 2)), Math.Min(picture.Height - 1, (y * 2) + (k / 2)));
                        r += p.R;
                        g += p.G;
                        b += p.B;
                    }

                    sheet.Pixels[((top + y) * sheet.Width) + left + x] = new Color32((byte)(r / 4), (byte)(g / 4), (byte)(b / 4));
                }
            }
        }

        sheet.MarkChanged();
        return sheet;
    }
}
