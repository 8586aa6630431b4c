/*
 * Names the success screen's pictures and registers with an ArtBook how each is painted. AddTo
 * handles the simple ones inline and passes the ribbon, gauge frame, wave and multiplier bar to
 * their own painters. The gauge is three pictures that must agree in size: a back, a taller wave,
 * and a frame whose corners hide the square edges of both. Shapes made here by formula return a
 * signed distance, negative inside, with y growing downwards.
 */
using System.Numerics;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The success screen's pictures: panel, ribbon, stars, the wave gauge, the multiplier bar and the two buttons.</summary>
internal static class SuccessArt
{
    public const string Panel = "UI/Success/panel";
    public const string Ribbon = "UI/Success/ribbon";
    public const string StarSlot = "UI/Success/star_slot";
    public const string Star = "UI/Success/star";
    public const string GaugeBack = "UI/Success/gauge_back";
    public const string GaugeFrame = "UI/Success/gauge_frame";
    public const string Wave = "UI/Success/wave";
    public const string Multiplier = "UI/Success/multiplier";
    public const string Arrow = "UI/Success/arrow";
    public const string VideoButton = "UI/Success/button_video";
    public const string PlainButton = "UI/Success/button_plain";

    /// <summary>
    /// The size of the gauge's opening; the frame adds the border on both sides, which makes it 340
    /// by 440.
    /// </summary>
    public const int GaugeWidth = 300;
    public const int GaugeHeight = 400;
    public const int GaugeBorder = 20;
    public const int BarWidth = 600;

    /// <summary>The bands of the multiplier bar from the left: their right edges in UI units from its centre and their multipliers.</summary>
    public static readonly (float Right, int Multiplier)[] Bands =
        [(-Success.OuterBand, 2), (-Success.InnerBand, 3), (Success.InnerBand, 5), (Success.OuterBand, 3), (BarWidth / 2f, 2)];

    public static void AddTo(ArtBook book)
    {
        book.Add(Panel, 440, 620, p => ArtKit.Plate(p, Swatch.Cream, 60f));
        book.Add(Ribbon, 760, 180, RibbonPicture);
        book.Add(StarSlot, 170, 170, p => ArtKit.Star(p, new Vector2(85f), 72f, lit: false));
        book.Add(Star, 170, 170, p => ArtKit.Star(p, new Vector2(85f), 72f, lit: true));
        // Fills the full rectangle with square corners, because the frame laid over it supplies
        // the rounding.
        book.Add(GaugeBack, GaugeWidth, GaugeHeight, p => p.Fill(PaintShape.Everywhere, Painter.Vertical(Painter.Rgb(0xF4EEFF), Painter.Rgb(0xE4DAFA), 0f, GaugeHeight)));
        book.Add(GaugeFrame, GaugeWidth + (2 * GaugeBorder), GaugeHeight + (2 * GaugeBorder), GaugeFramePicture);
        // The wave is 40 taller than the opening, which gives the crest room above a full gauge's
        // fill.
        book.Add(Wave, GaugeWidth, GaugeHeight + 40, WavePicture);
        book.Add(Multiplier, BarWidth + 24, 104, MultiplierPicture);
        book.Add(Arrow, 64, 64, p =>
        {
            var tip = ArtShapes.Polygon([new Vector2(8f, 10f), new Vector2(56f, 10f), new Vector2(32f, 54f)], 5f);
            // The dark, grown copy goes first and the white tip over it, leaving an outline of 5;
            // the other order would cover the white.
            p.Fill(ArtKit.Grow(tip, 5f), ArtKit.Plum);
            p.Fill(tip, Vector4.One);
        });
        book.Add(VideoButton, 500, 170, p =>
        {
            ArtKit.Plate(p, Swatch.Mint, 56f);
            ArtKit.VideoBadge(p, new Vector2(84f, 80f), 40f);
        });
        book.Add(PlainButton, 380, 116, p => ArtKit.Plate(p, Swatch.Cream, 44f));
    }

    private static void RibbonPicture(Painter painter)
    {
        var swatch = Swatch.Pink;
        var c = new Vector2(380f, 86f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each tail starts at 250, inside the plate's half width of 300, so the plate painted
            // last hides the joint. The corner at 330 cuts a notch into the end at 366. Mirroring
            // reverses the order of the corners, so ArtShapes.Polygon has to accept either
            // winding.
            painter.Fill(ArtShapes.Polygon(
                [c + new Vector2(side * 250f, -30f), c + new Vector2(side * 366f, -30f), c + new Vector2(side * 330f, 16f), c + new Vector2(side * 366f, 62f), c + new Vector2(side * 250f, 62f)],
                8f), swatch.Rim);
        }

        ArtKit.Plate(painter, c, new Vector2(300f, 64f), 44f, swatch);
    }

    private static void GaugeFramePicture(Painter painter)
    {
        // Despite the names, outer is the picture's centre (170, 220) and inner is the opening's
        // half size (150, 200).
        var outer = new Vector2(painter.Width / 2f, painter.Height / 2f);
        var inner = new Vector2(GaugeWidth / 2f, GaugeHeight / 2f);
        // The corners between the square opening and its rounding are panel-coloured, so the wave shows through a rounded window.
        painter.Fill(ArtShapes.Subtract(Painter.RoundedBox(outer, inner, 0f), Painter.RoundedBox(outer, inner, 46f)), Swatch.Cream.Top);
        // The ring follows the middle of the border, at half size 160 by 210, and its radius of 56
        // is the window's 46 plus the same 10, which keeps the curves parallel.
        painter.Fill(Painter.Ring(Painter.RoundedBox(outer, inner + new Vector2(GaugeBorder / 2f), 56f), GaugeBorder / 2f), Swatch.Lavender.Rim);
        painter.Fill(Painter.RoundedBox(new Vector2(outer.X - 96f, outer.Y), new Vector2(9f, inner.Y - 60f), 9f), new Vector4(1f, 1f, 1f, 0.5f), softness: 3f);
    }

    // The fill with a crest along its top; the gauge's mask grows over it, so the crest rides up with the level.
    private static void WavePicture(Painter painter)
    {
        // The value is the crest's height minus the point's y: at x = 0 a point at y = 10 gives 14
        // and stays clear, one at 30 gives -6 and is filled. Two whole waves fit the width, so the
        // left and right edges meet at the same height.
        var crest = new PaintShape(
            point => 24f + (9f * MathF.Sin(point.X / GaugeWidth * MathF.Tau * 2f)) - point.Y,
            Vector2.Zero,
            new Vector2(painter.Width, painter.Height));
        painter.Fill(crest, Painter.Vertical(Painter.Rgb(0xFFB38A), Painter.Rgb(0xFF7FA6), 0f, painter.Height));
        // Follows the same sine, so changing one wave means changing both. The band reaches 3
        // either side of its line, at most down to 26 + 9 + 3 = 38, which fits the bounds of 60.
        var foam = new PaintShape(
            point => MathF.Abs(26f + (9f * MathF.Sin(point.X / GaugeWidth * MathF.Tau * 2f)) - point.Y) - 3f,
            Vector2.Zero,
            new Vector2(painter.Width, 60f));
        painter.Fill(foam, new Vector4(1f, 1f, 1f, 0.6f), softness: 1.5f);
    }

    private static void MultiplierPicture(Painter painter)
    {
        var c = new Vector2(painter.Width / 2f, 50f);
        painter.Fill(Painter.RoundedBox(c + new Vector2(0f, 5f), new Vector2(BarWidth / 2f, 38f), 38f), new Vector4(0.36f, 0.18f, 0.3f, 0.28f), softness: 10f);
        var body = Painter.RoundedBox(c, new Vector2(BarWidth / 2f, 38f), 38f);
        // This white body stays visible as the bar's border and as the gaps between the bands.
        painter.Fill(body, Vector4.One);
        var left = -BarWidth / 2f;
        foreach (var (right, multiplier) in Bands)
        {
            var swatch = multiplier switch { 5 => Swatch.Pink, 3 => Swatch.Sky, _ => Swatch.Peach };
            // The larger distance wins, so a point must be inside both the body shrunk by 5 and
            // the band's own span. Each side is drawn in by 2, leaving a gap of 4 between
            // neighbours.
            var band = new PaintShape(
                point => MathF.Max(body.Distance(point) + 5f, MathF.Max(c.X + left - point.X, point.X - (c.X + right)) + 2f),
                new Vector2(c.X + left, c.Y - 40f),
                new Vector2(c.X + right, c.Y + 40f));
            painter.Fill(band, Painter.Vertical(swatch.Top, swatch.Bottom, c.Y - 34f, c.Y + 34f));
            // The band's shape reads this variable when it is evaluated, not when it is created,
            // so the band must be painted before the edge moves on. The order of Bands from left
            // to right matters for the same reason: each starts where the last one ended.
            left = right;
        }
    }
}
