/*
 * Builds small symbols as PaintShape values, by joining strokes, arrowheads, stars and circles or
 * by cutting one shape out of another. Nothing is painted here: each method returns a shape worked
 * out from the centre and side it is given, and the class holds no state. Offsets and widths are
 * fractions of the side, so a symbol scales as a whole. Y grows downward, so a negative y offset
 * lies above the centre.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The HUD's symbols as shapes, each drawn in a box of side <c>s</c> centred on <c>c</c>.</summary>
internal static class HudIcons
{
    /// <summary>
    /// With s = 100 the strokes run from (-32, 2) down to (-10, 24), then up to (34, -24). They
    /// share the middle point, so move it in both or the tick comes apart.
    /// </summary>
    public static PaintShape Tick(Vector2 c, float s) => ArtShapes.Union(
        Painter.Stroke(c + (new Vector2(-0.32f, 0.02f) * s), c + (new Vector2(-0.1f, 0.24f) * s), s * 0.1f),
        Painter.Stroke(c + (new Vector2(-0.1f, 0.24f) * s), c + (new Vector2(0.34f, -0.24f) * s), s * 0.1f));

    /// <summary>
    /// The shaft runs on to 0.08s while the head's base is at 0.02s, so the two overlap and leave
    /// no gap.
    /// </summary>
    public static PaintShape Forward(Vector2 c, float s) => ArtShapes.Union(
        Painter.Stroke(c + (new Vector2(-0.32f, 0f) * s), c + (new Vector2(0.08f, 0f) * s), s * 0.1f),
        ArtShapes.Arrowhead(c + (new Vector2(0.36f, 0f) * s), c + (new Vector2(0.02f, 0f) * s), s * 0.28f, s * 0.04f));

    /// <summary>
    /// Forward with its x offsets negated; change both together to keep them a matching pair.
    /// </summary>
    public static PaintShape Back(Vector2 c, float s) => ArtShapes.Union(
        Painter.Stroke(c + (new Vector2(0.32f, 0f) * s), c + (new Vector2(-0.08f, 0f) * s), s * 0.1f),
        ArtShapes.Arrowhead(c + (new Vector2(-0.36f, 0f) * s), c + (new Vector2(-0.02f, 0f) * s), s * 0.28f, s * 0.04f));

    /// <summary>
    /// The second head is the first moved right by 0.34s. Each is 0.38s long, so the left tip
    /// overlaps the right base by 0.04s.
    /// </summary>
    public static PaintShape DoubleChevron(Vector2 c, float s) => ArtShapes.Union(
        ArtShapes.Arrowhead(c + (new Vector2(0.06f, 0f) * s), c + (new Vector2(-0.32f, 0f) * s), s * 0.3f, s * 0.05f),
        ArtShapes.Arrowhead(c + (new Vector2(0.4f, 0f) * s), c + (new Vector2(0.02f, 0f) * s), s * 0.3f, s * 0.05f));

    /// <summary>A magic wand with a star on its tip: the level fills itself.</summary>
    public static PaintShape Wand(Vector2 c, float s)
    {
        var stick = Painter.Stroke(c + (new Vector2(-0.3f, 0.32f) * s), c + (new Vector2(0.08f, -0.06f) * s), s * 0.07f);
        var star = ArtShapes.Star(c + (new Vector2(0.16f, -0.16f) * s), s * 0.24f, s * 0.11f, round: s * 0.02f);
        var glint = ArtShapes.Star(c + (new Vector2(-0.24f, -0.26f) * s), s * 0.1f, s * 0.035f, 4);
        return ArtShapes.Union(ArtShapes.Union(stick, star), glint);
    }

    /// <summary>An arrow bending back over the top: undo.</summary>
    public static PaintShape Undo(Vector2 c, float s)
    {
        var center = c + (new Vector2(0.06f, 0.04f) * s);
        var radius = s * 0.26f;
        // With y downward, 270 degrees is the top: the arc starts at the left, passes over the top
        // and stops at 400, that is 40 degrees, at the lower right.
        var arc = ArtShapes.Arc(center, radius, 180f, 400f, s * 0.08f);
        var end = center + new Vector2(-radius, 0f);
        var head = ArtShapes.Arrowhead(end + new Vector2(0f, s * 0.22f), end - new Vector2(0f, s * 0.04f), s * 0.19f, s * 0.03f);
        return ArtShapes.Union(arc, head);
    }

    /// <summary>A circle of arrow: play the level again.</summary>
    public static PaintShape Restart(Vector2 c, float s)
    {
        var radius = s * 0.27f;
        var arc = ArtShapes.Arc(c, radius, 300f, 570f, s * 0.08f);
        var angle = 300f * MathF.PI / 180f;
        var end = c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        // The unit tangent toward falling angles, about (-0.87, -0.5) here. It points the head
        // into the quarter left open between 210 and 300 degrees; the opposite sign would turn it
        // back along the arc.
        var tangent = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var head = ArtShapes.Arrowhead(end + (tangent * s * 0.2f), end - (tangent * s * 0.06f), s * 0.19f, s * 0.03f);
        return ArtShapes.Union(arc, head);
    }

    public static PaintShape Gear(Vector2 c, float s)
    {
        var gear = Painter.Circle(c, s * 0.27f);
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is made at the top and then turned about c. It reaches from 0.24s to
            // 0.42s out, so its foot is buried in the 0.27s disc.
            var tooth = Painter.RoundedBox(c + new Vector2(0f, -s * 0.33f), new Vector2(s * 0.075f, s * 0.09f), s * 0.03f);
            gear = ArtShapes.Union(gear, ArtShapes.Rotated(tooth, c, i * 45f));
        }

        return ArtShapes.Subtract(gear, Painter.Circle(c, s * 0.11f));
    }

    public static PaintShape ClockHands(Vector2 c, float s) => ArtShapes.Union(
        Painter.Stroke(c, c + (new Vector2(0f, -0.2f) * s), s * 0.05f),
        Painter.Stroke(c, c + (new Vector2(0.14f, 0.04f) * s), s * 0.05f));

    /// <summary>
    /// The points walk the outline from the lower left over the three peaks to the lower right, and
    /// the closing edge is the flat base. Keep that order, or the edges cross.
    /// </summary>
    public static PaintShape Crown(Vector2 c, float s) => ArtShapes.Polygon(
        [
            c + (new Vector2(-0.4f, 0.26f) * s), c + (new Vector2(-0.44f, -0.22f) * s), c + (new Vector2(-0.2f, 0f) * s),
            c + (new Vector2(0f, -0.34f) * s), c + (new Vector2(0.2f, 0f) * s), c + (new Vector2(0.44f, -0.22f) * s),
            c + (new Vector2(0.4f, 0.26f) * s),
        ],
        s * 0.04f);

    public static PaintShape Sparkles(Vector2 c, float s) => ArtShapes.Union(
        ArtShapes.Union(
            ArtShapes.Star(c + (new Vector2(-0.08f, 0.02f) * s), s * 0.36f, s * 0.09f, 4),
            ArtShapes.Star(c + (new Vector2(0.3f, -0.26f) * s), s * 0.16f, s * 0.045f, 4)),
        ArtShapes.Star(c + (new Vector2(0.3f, 0.3f) * s), s * 0.12f, s * 0.035f, 4));
}
