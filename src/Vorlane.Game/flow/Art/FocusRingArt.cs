using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// The keyboard's focus ring and cell cursor, painted as the pieces of a frame that fits any box: four rounded
/// corners and two straight strips. The stroke is white between two deep plum rims, so it stands out at 3:1 or
/// better on the pale walls and on the dark wood alike.
/// </summary>
internal static class FocusRingArt
{
    /// <summary>A corner piece's side in painted pixels.</summary>
    public const int Corner = 32;

    /// <summary>Painted pixels from a piece's outer edge to the middle of its stroke.</summary>
    public const float StrokeMiddle = 10f;

    /// <summary>The stroke's width with its rims, in painted pixels; the straight strips are this thick.</summary>
    public const int Stroke = 20;

    public static readonly Vector4 Rim = ArtKit.DeepPlum;
    public static readonly Vector4 Core = ArtKit.White;

    /// <summary>The cursor's wash over the cell it points at: light enough to leave the cell readable.</summary>
    public static readonly Vector4 Wash = new(1f, 0.97f, 0.86f, 0.28f);

    private const float Radius = 18f;

    private static readonly Lazy<Sprite[]> Corners = new(() =>
    [
        PaintCorner(new Vector2(1f, 1f), "UI/Hud/focus_corner_tl"),
        PaintCorner(new Vector2(-1f, 1f), "UI/Hud/focus_corner_tr"),
        PaintCorner(new Vector2(1f, -1f), "UI/Hud/focus_corner_bl"),
        PaintCorner(new Vector2(-1f, -1f), "UI/Hud/focus_corner_br"),
    ]);

    private static readonly Lazy<Sprite> Across = new(() => PaintStrip(horizontal: true, "UI/Hud/focus_edge_h"));
    private static readonly Lazy<Sprite> Down = new(() => PaintStrip(horizontal: false, "UI/Hud/focus_edge_v"));
    private static readonly Lazy<Sprite> Plain = new(() => PaintPlain("UI/Hud/focus_wash"));

    /// <summary>Top-left, top-right, bottom-left, bottom-right.</summary>
    public static Sprite CornerSprite(int index) => Corners.Value[index];

    /// <summary>A strip for the top and bottom sides, stretched along its length.</summary>
    public static Sprite HorizontalEdge => Across.Value;

    public static Sprite VerticalEdge => Down.Value;

    /// <summary>A plain white square, tinted for the cursor's wash and the legend's plate.</summary>
    public static Sprite WashSprite => Plain.Value;

    // The corner of a rounded box whose middle lies off the piece towards (towards.X, towards.Y): the piece shows
    // only the bend of its stroke.
    private static Sprite PaintCorner(Vector2 towards, string name)
    {
        var painter = new Painter(Corner, Corner);
        var half = new Vector2(64f);
        var center = new Vector2(towards.X > 0 ? StrokeMiddle + half.X : Corner - StrokeMiddle - half.X, towards.Y > 0 ? StrokeMiddle + half.Y : Corner - StrokeMiddle - half.Y);
        PaintStroke(painter, Painter.RoundedBox(center, half, Radius));
        return Clamped(painter.ToSprite(name));
    }

    private static Sprite PaintStrip(bool horizontal, string name)
    {
        var painter = horizontal ? new Painter(8, Stroke) : new Painter(Stroke, 8);
        var middle = Stroke / 2f;
        var line = horizontal ? Painter.Stroke(new Vector2(-40f, middle), new Vector2(48f, middle), 0.01f) : Painter.Stroke(new Vector2(middle, -40f), new Vector2(middle, 48f), 0.01f);
        PaintStroke(painter, line);
        return Clamped(painter.ToSprite(name));
    }

    // A plum band with a white one inside it, both centred on the shape's edge.
    private static void PaintStroke(Painter painter, PaintShape edge)
    {
        painter.Fill(Painter.Ring(edge, (Stroke / 2f) - 1f), Rim, softness: 1.5f);
        painter.Fill(Painter.Ring(edge, (Stroke / 4f) - 0.5f), Core, softness: 1.2f);
    }

    // The pieces end where the next begins: sampled past its edge, a piece must not wrap round to its other side.
    private static Sprite Clamped(Sprite sprite)
    {
        sprite.Texture.WrapMode = WrapMode.Clamp;
        return sprite;
    }

    private static Sprite PaintPlain(string name)
    {
        var painter = new Painter(4, 4);
        painter.Fill(Painter.RoundedBox(new Vector2(2f), new Vector2(4f), 0f), Vector4.One);
        return painter.ToSprite(name);
    }
}
