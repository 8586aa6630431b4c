/*
 * Adds one praise picture per number to the book it is given, from 1 to HudPaths.EncourageCount.
 * Paint layers each from back to front: ribbon tails, ribbon, round badge, then the symbol the
 * number selects and four small stars. The number also picks the ribbon's colour.
 */
using System.Numerics;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The five praise pictures: a ribbon with a heart, a star, a crown, sparkles or a rainbow.</summary>
internal static class EncourageArt
{
    public const int Width = 520;
    public const int Height = 230;

    /// <summary>
    /// Indexed by number minus one, so a larger HudPaths.EncourageCount needs more swatches here,
    /// or Paint runs past the end.
    /// </summary>
    private static readonly Swatch[] Ribbons = [Swatch.Pink, Swatch.Lavender, Swatch.Peach, Swatch.Mint, Swatch.Sky];

    public static void AddTo(ArtBook book)
    {
        for (var n = 1; n <= HudPaths.EncourageCount; n++)
        {
            // A for loop's variable is shared by the lambdas made in it, so a painter run after
            // the loop would see its final value. The copy gives each its own number.
            var number = n;
            book.Add(HudPaths.Encourage(n), Width, Height, p => Paint(p, number));
        }
    }

    private static void Paint(Painter painter, int number)
    {
        var swatch = Ribbons[number - 1];
        var c = new Vector2(Width / 2f, 122f);
        // The sign mirrors one tail to both sides. Its inner edge, 150 from the centre, lies under
        // the ribbon painted next, which reaches 178, so no gap shows.
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = ArtShapes.Polygon(
                [
                    c + new Vector2(side * 150f, -34f), c + new Vector2(side * 246f, -34f), c + new Vector2(side * 214f, 6f),
                    c + new Vector2(side * 246f, 46f), c + new Vector2(side * 150f, 46f),
                ],
                6f);
            painter.Fill(tail, swatch.Rim);
        }

        ArtKit.Plate(painter, c, new Vector2(178f, 56f), 40f, swatch);
        var badge = c + new Vector2(0f, -30f);
        painter.Fill(Painter.Circle(badge + new Vector2(0f, 6f), 74f), new Vector4(0.36f, 0.18f, 0.3f, 0.28f), softness: 12f);
        painter.Fill(Painter.Circle(badge, 74f), Vector4.One);
        painter.Fill(Painter.Circle(badge, 64f), Painter.Vertical(swatch.Top, swatch.Bottom, badge.Y - 64f, badge.Y + 64f));
        // The rainbow needs a colour for each band, so it paints itself instead of passing one
        // shape to ArtKit.Icon.
        if (number == 5)
        {
            Rainbow(painter, badge + new Vector2(0f, 18f));
        }
        else
        {
            var symbol = number switch
            {
                1 => ArtShapes.Heart(badge + new Vector2(0f, 4f), 86f),
                2 => ArtShapes.Star(badge, 48f, 22f, round: 4f),
                3 => HudIcons.Crown(badge, 100f),
                _ => HudIcons.Sparkles(badge, 104f),
            };
            ArtKit.Icon(painter, symbol, swatch.Rim);
        }

        foreach (var (at, size) in new[] { (new Vector2(60f, 40f), 16f), (new Vector2(470f, 58f), 20f), (new Vector2(440f, 196f), 12f), (new Vector2(86f, 200f), 14f) })
        {
            painter.Fill(ArtShapes.Star(at, size, size * 0.3f, 4), Painter.Rgb(0xFFE38A));
        }
    }

    private static void Rainbow(Painter painter, Vector2 foot)
    {
        int[] bands = [0xFF8FB1, 0xFFB27A, 0xFFE38A, 0x7FD9B3, 0x8FCBF5];
        for (var i = 0; i < bands.Length; i++)
        {
            // Radii shrink by 8 from the outside in: 50, 42, 34, 26 and 18.
            painter.Fill(ArtShapes.Arc(foot, 50f - (i * 8f), 180f, 360f, 4.5f), Painter.Rgb(bands[i]));
        }

        painter.Fill(Painter.Circle(foot + new Vector2(-44f, 4f), 14f), Vector4.One);
        painter.Fill(Painter.Circle(foot + new Vector2(44f, 4f), 14f), Vector4.One);
    }
}
