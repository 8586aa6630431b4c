/*
 * Describes the settings' symbols as PaintShape values and paints nothing itself; a caller fills
 * the returned shape. Offsets and sizes are fractions of the side added to the centre, so a symbol
 * keeps its proportions at any side, and y grows downwards, so negative offsets lie towards the
 * top. Parts are joined with ArtShapes.Union or cut away with ArtShapes.Subtract, and a cut leaves
 * a hole through which earlier paint shows. The methods share no state and can be called in any
 * order.
 */
using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>The settings' symbols as shapes, each drawn in a box of side <c>s</c> centred on <c>c</c>, like the HUD's.</summary>
internal static class SettingIcons
{
    /// <summary>A phone with shake marks either side.</summary>
    public static PaintShape Vibration(Vector2 c, float s)
    {
        // Box sizes are half extents. With a side of 100 the screen hole, shifted up by 2, leaves
        // a casing 6 wide at the sides, 7 at the top and 11 at the bottom, which gives the phone
        // its chin.
        var body = ArtShapes.Subtract(
            Painter.RoundedBox(c, new Vector2(0.17f, 0.3f) * s, s * 0.07f),
            Painter.RoundedBox(c + (new Vector2(0f, -0.02f) * s), new Vector2(0.11f, 0.21f) * s, s * 0.02f));
        var marks = body;
        foreach (var side in new[] { -1f, 1f })
        {
            // The sign mirrors the marks. The nearer one stands at 0.29, clear of the body's edge
            // at 0.17, and the one at 0.4 is shorter, so the shake seems to fade outwards.
            marks = ArtShapes.Union(marks, Painter.Stroke(c + (new Vector2(side * 0.29f, -0.12f) * s), c + (new Vector2(side * 0.29f, 0.12f) * s), s * 0.04f));
            marks = ArtShapes.Union(marks, Painter.Stroke(c + (new Vector2(side * 0.4f, -0.07f) * s), c + (new Vector2(side * 0.4f, 0.07f) * s), s * 0.04f));
        }

        return marks;
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static PaintShape Speaker(Vector2 c, float s)
    {
        var cone = ArtShapes.Polygon(
            [c + (new Vector2(-0.36f, -0.1f) * s), c + (new Vector2(-0.2f, -0.1f) * s), c + (new Vector2(0.02f, -0.3f) * s),
             c + (new Vector2(0.02f, 0.3f) * s), c + (new Vector2(-0.2f, 0.1f) * s), c + (new Vector2(-0.36f, 0.1f) * s)],
            s * 0.03f);
        // Both waves share one centre just right of the cone's mouth and differ only in radius,
        // 0.14 against 0.28; moving one centre alone would stop them being concentric.
        var near = ArtShapes.Arc(c + (new Vector2(0.06f, 0f) * s), s * 0.14f, -50f, 50f, s * 0.04f);
        var far = ArtShapes.Arc(c + (new Vector2(0.06f, 0f) * s), s * 0.28f, -50f, 50f, s * 0.04f);
        return ArtShapes.Union(cone, ArtShapes.Union(near, far));
    }

    /// <summary>Two quavers joined by a beam.</summary>
    public static PaintShape Note(Vector2 c, float s)
    {
        // The corner radius equals the half height, which rounds the ends fully, and the head is
        // turned about its own centre so that it tilts without moving.
        var leftHead = ArtShapes.Rotated(Painter.RoundedBox(c + (new Vector2(-0.2f, 0.24f) * s), new Vector2(0.11f, 0.08f) * s, s * 0.08f), c + (new Vector2(-0.2f, 0.24f) * s), 20f);
        var rightHead = ArtShapes.Rotated(Painter.RoundedBox(c + (new Vector2(0.2f, 0.16f) * s), new Vector2(0.11f, 0.08f) * s, s * 0.08f), c + (new Vector2(0.2f, 0.16f) * s), 20f);
        // Each stem stands 0.09 right of its head's centre, just inside the head's half width of
        // 0.11. The right-hand note is the left one moved 0.4 across and 0.08 up.
        var leftStem = Painter.Stroke(c + (new Vector2(-0.11f, 0.22f) * s), c + (new Vector2(-0.11f, -0.24f) * s), s * 0.04f);
        var rightStem = Painter.Stroke(c + (new Vector2(0.29f, 0.14f) * s), c + (new Vector2(0.29f, -0.32f) * s), s * 0.04f);
        // The beam's ends repeat the tops of the two stems, so a change to either stem's top has
        // to be made here as well.
        var beam = Painter.Stroke(c + (new Vector2(-0.11f, -0.24f) * s), c + (new Vector2(0.29f, -0.32f) * s), s * 0.07f);
        return ArtShapes.Union(ArtShapes.Union(ArtShapes.Union(leftHead, rightHead), ArtShapes.Union(leftStem, rightStem)), beam);
    }

    /// <summary>The slash drawn over a switched-off symbol.</summary>
    public static PaintShape Slash(Vector2 c, float s) =>
        Painter.Stroke(c + (new Vector2(-0.36f, -0.36f) * s), c + (new Vector2(0.36f, 0.36f) * s), s * 0.055f);

    /// <summary>
    /// Two crossing diagonals of equal length; they are joined into one shape, so a translucent
    /// fill does not darken where they meet.
    /// </summary>
    public static PaintShape Cross(Vector2 c, float s) => ArtShapes.Union(
        Painter.Stroke(c + (new Vector2(-0.24f, -0.24f) * s), c + (new Vector2(0.24f, 0.24f) * s), s * 0.08f),
        Painter.Stroke(c + (new Vector2(-0.24f, 0.24f) * s), c + (new Vector2(0.24f, -0.24f) * s), s * 0.08f));

    /// <summary>A shield with a tick: the privacy settings.</summary>
    public static PaintShape Shield(Vector2 c, float s)
    {
        var outline = ArtShapes.Polygon(
            [c + (new Vector2(0f, -0.36f) * s), c + (new Vector2(0.3f, -0.24f) * s), c + (new Vector2(0.26f, 0.1f) * s),
             c + (new Vector2(0f, 0.36f) * s), c + (new Vector2(-0.26f, 0.1f) * s), c + (new Vector2(-0.3f, -0.24f) * s)],
            s * 0.04f);
        // The tick is a hole rather than a second colour, so it shows whatever was painted beneath
        // the shield.
        return ArtShapes.Subtract(outline, HudIcons.Tick(c + (new Vector2(0.02f, 0.02f) * s), s * 0.6f));
    }

    /// <summary>A speech bubble: the first network.</summary>
    public static PaintShape Bubble(Vector2 c, float s) => ArtShapes.Union(
        Painter.RoundedBox(c + (new Vector2(0f, -0.05f) * s), new Vector2(0.32f, 0.22f) * s, s * 0.14f),
        ArtShapes.Polygon([c + (new Vector2(-0.16f, 0.12f) * s), c + (new Vector2(-0.24f, 0.34f) * s), c + (new Vector2(0.02f, 0.14f) * s)], s * 0.02f));

    /// <summary>A camera: the second network.</summary>
    public static PaintShape Camera(Vector2 c, float s) => ArtShapes.Subtract(
        ArtShapes.Union(Painter.RoundedBox(c + (new Vector2(0f, 0.04f) * s), new Vector2(0.34f, 0.24f) * s, s * 0.08f),
            Painter.RoundedBox(c + (new Vector2(0f, -0.22f) * s), new Vector2(0.12f, 0.06f) * s, s * 0.03f)),
        ArtShapes.Subtract(Painter.Circle(c + (new Vector2(0f, 0.04f) * s), s * 0.15f), Painter.Circle(c + (new Vector2(0f, 0.04f) * s), s * 0.08f)));

    /// <summary>A play sign in a rounded frame: the third network.</summary>
    public static PaintShape Play(Vector2 c, float s) => ArtShapes.Subtract(
        Painter.RoundedBox(c, new Vector2(0.36f, 0.26f) * s, s * 0.1f),
        ArtShapes.Polygon([c + (new Vector2(-0.1f, -0.14f) * s), c + (new Vector2(0.16f, 0f) * s), c + (new Vector2(-0.1f, 0.14f) * s)], s * 0.02f));

    /// <summary>A heart: the fourth network.</summary>
    public static PaintShape Heart(Vector2 c, float s) => ArtShapes.Heart(c + (new Vector2(0f, 0.04f) * s), s * 0.72f);

    /// <summary>A globe: the web site.</summary>
    public static PaintShape Globe(Vector2 c, float s)
    {
        var ring = Painter.Ring(Painter.Circle(c, s * 0.32f), s * 0.04f);
        // Half width and corner radius are both 0.13, which makes an upright capsule; its half
        // height of 0.32 matches the circle's radius, so it touches the globe at top and bottom.
        var meridian = Painter.Ring(Painter.RoundedBox(c, new Vector2(0.13f, 0.32f) * s, s * 0.13f), s * 0.035f);
        var equator = Painter.Stroke(c + (new Vector2(-0.32f, 0f) * s), c + (new Vector2(0.32f, 0f) * s), s * 0.035f);
        return ArtShapes.Union(ring, ArtShapes.Union(meridian, equator));
    }
}
