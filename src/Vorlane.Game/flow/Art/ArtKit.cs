using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The HUD's common strokes: soft shadows, raised rounded plates, glossy tops and outlined icons.</summary>
internal static class ArtKit
{
    public static readonly Vector4 Plum = Painter.Rgb(0x8C4468);

    /// <summary>A deeper plum for small figures on the brighter pastels, where the plain plum reads under 3:1.</summary>
    public static readonly Vector4 DeepPlum = Painter.Rgb(0x5E2548);
    public static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Shadow = new(0.36f, 0.18f, 0.3f, 0.3f);

    /// <summary>Room left around a plate for its shadow, in pixels.</summary>
    public const int Margin = 14;

    /// <summary>A raised rounded plate filling the picture less its shadow margin.</summary>
    public static void Plate(Painter painter, Swatch swatch, float radius)
    {
        var center = new Vector2(painter.Width / 2f, painter.Height / 2f);
        var half = center - new Vector2(Margin);
        Plate(painter, center, half, radius, swatch);
    }

    public static void Plate(Painter painter, Vector2 center, Vector2 half, float radius, Swatch swatch)
    {
        painter.Fill(Painter.RoundedBox(center + new Vector2(0f, 7f), half, radius), Shadow, softness: 12f);
        painter.Fill(Painter.RoundedBox(center, half, radius), swatch.Rim);
        var inner = half - new Vector2(5f);
        var top = center.Y - inner.Y;
        painter.Fill(Painter.RoundedBox(center - new Vector2(0f, 2f), inner - new Vector2(0f, 2f), MathF.Max(2f, radius - 5f)), Painter.Vertical(swatch.Top, swatch.Bottom, top, center.Y + inner.Y));
        var gloss = new Vector2(inner.X - (radius * 0.35f), inner.Y * 0.26f);
        painter.Fill(Painter.RoundedBox(new Vector2(center.X, top + gloss.Y + 6f), gloss, gloss.Y), new Vector4(1f, 1f, 1f, 0.38f), softness: 3f);
    }

    /// <summary>An icon in white with a soft darker outline dropped a little, so it reads on any pastel.</summary>
    public static void Icon(Painter painter, PaintShape shape, Vector4 outline, Vector4? fill = null)
    {
        painter.Fill(Grow(ArtShapes.Moved(shape, new Vector2(0f, 3f)), 4f), outline with { W = 0.55f }, softness: 2.5f);
        painter.Fill(shape, fill ?? White);
    }

    public static PaintShape Grow(PaintShape shape, float by) =>
        new(point => shape.Distance(point) - by, shape.Min - new Vector2(by), shape.Max + new Vector2(by));

    /// <summary>A glossy gold coin.</summary>
    public static void Coin(Painter painter, Vector2 center, float radius)
    {
        var gold = Swatch.Gold;
        painter.Fill(Painter.Circle(center + new Vector2(0f, radius * 0.08f), radius), Shadow, softness: radius * 0.2f);
        painter.Fill(Painter.Circle(center, radius), gold.Rim);
        painter.Fill(Painter.Circle(center, radius * 0.88f), Painter.Vertical(gold.Top, gold.Bottom, center.Y - radius, center.Y + radius));
        painter.Fill(Painter.Ring(Painter.Circle(center, radius * 0.66f), radius * 0.05f), gold.Rim with { W = 0.6f });
        painter.Fill(ArtShapes.Star(center, radius * 0.42f, radius * 0.19f, round: radius * 0.03f), Painter.Rgb(0xFFF2B8));
        painter.Fill(Painter.Circle(center + new Vector2(-radius * 0.38f, -radius * 0.4f), radius * 0.16f), new Vector4(1f, 1f, 1f, 0.75f), softness: 2f);
    }

    /// <summary>A star, gold when lit and a quiet lavender grey when not.</summary>
    public static void Star(Painter painter, Vector2 center, float outer, bool lit)
    {
        var swatch = lit ? Swatch.Gold : Swatch.Dusk;
        var round = outer * 0.08f;
        painter.Fill(ArtShapes.Star(center + new Vector2(0f, outer * 0.07f), outer, outer * 0.5f, round: round), Shadow, softness: outer * 0.12f);
        painter.Fill(ArtShapes.Star(center, outer, outer * 0.5f, round: round), swatch.Rim);
        painter.Fill(ArtShapes.Star(center, outer * 0.84f, outer * 0.42f, round: round), Painter.Vertical(swatch.Top, swatch.Bottom, center.Y - outer, center.Y + outer));
        if (lit)
        {
            painter.Fill(Painter.Circle(center + new Vector2(-outer * 0.18f, -outer * 0.2f), outer * 0.13f), new Vector4(1f, 1f, 1f, 0.8f), softness: 2f);
        }
    }

    /// <summary>The small round "watch a video" badge: a play sign on pink.</summary>
    public static void VideoBadge(Painter painter, Vector2 center, float radius)
    {
        painter.Fill(Painter.Circle(center + new Vector2(0f, 3f), radius), Shadow, softness: 6f);
        painter.Fill(Painter.Circle(center, radius), Painter.Rgb(0xFFFFFF));
        painter.Fill(Painter.Circle(center, radius * 0.82f), Painter.Vertical(Painter.Rgb(0xFF8FB1), Painter.Rgb(0xF2577F), center.Y - radius, center.Y + radius));
        painter.Fill(ArtShapes.Polygon(
            [center + new Vector2(-radius * 0.28f, -radius * 0.42f), center + new Vector2(radius * 0.48f, 0f), center + new Vector2(-radius * 0.28f, radius * 0.42f)],
            radius * 0.06f), White);
    }
}
