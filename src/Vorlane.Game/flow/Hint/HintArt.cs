using System.Numerics;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Hint;

/// <summary>The hint button's picture: a gold plate with a white light bulb, painted like the other HUD buttons.</summary>
internal static class HintArt
{
    public const string Button = "UI/Hud/button_hint";

    public const int Side = 130;

    public static void AddTo(ArtBook book) => book.Add(Button, Side, Side, p =>
    {
        ArtKit.Plate(p, Swatch.Gold, p.Width * 0.26f);
        ArtKit.Icon(p, Bulb(new Vector2(p.Width / 2f, p.Height / 2f), p.Width * 0.5f), Swatch.Gold.Rim);
    });

    // A round glass over a two-ringed screw base.
    private static PaintShape Bulb(Vector2 c, float s)
    {
        var glass = ArtShapes.Union(Painter.Circle(c + (new Vector2(0f, -0.1f) * s), s * 0.26f), Painter.RoundedBox(c + (new Vector2(0f, 0.12f) * s), new Vector2(s * 0.12f, s * 0.1f), s * 0.04f));
        var ring = Painter.RoundedBox(c + (new Vector2(0f, 0.27f) * s), new Vector2(s * 0.12f, s * 0.035f), s * 0.03f);
        var tip = Painter.RoundedBox(c + (new Vector2(0f, 0.36f) * s), new Vector2(s * 0.07f, s * 0.035f), s * 0.03f);
        return ArtShapes.Union(ArtShapes.Union(glass, ring), tip);
    }
}
