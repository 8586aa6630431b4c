using System.Numerics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// The guide hand's pictures: a soft white cartoon glove pointing up and to the left, with a plum outline and a drop
/// shadow so it reads on pale wood and dark lacquer alike, and the ring that shows where it presses.
/// </summary>
internal static class FingerArt
{
    public const string Hand = "UI/Guide/finger_hand";
    public const string Ring = "UI/Guide/finger_ring";

    public const int Width = 224;
    public const int Height = 252;
    public const int RingSide = 110;

    /// <summary>How far the glove leans left of upright, in degrees.</summary>
    public const float Lean = 22f;

    /// <summary>Where the glove is drawn upright; leaned and moved by <see cref="Room"/> it fits the picture with its shadow.</summary>
    private static readonly Vector2 UprightPalm = new(112f, 150f);

    private static readonly Vector2 Room = new(10f, 8f);

    /// <summary>The palm (the point the glove turns about) and the fingertip, in picture pixels (y down).</summary>
    public static readonly Vector2 Palm = UprightPalm + Room;

    public static readonly Vector2 Tip = Leaned(new Vector2(94f, 22f));

    private static readonly Vector4 Outline = Painter.Rgb(0x6E2F55);
    private static readonly Vector4 Crease = Painter.Rgb(0xC9B3D6);
    private static readonly Vector4 Shadow = new(0.2f, 0.08f, 0.18f, 0.35f);

    public static readonly ArtBook Book = Build();

    private static ArtBook Build()
    {
        var book = new ArtBook();
        book.Add(Hand, Width, Height, PaintHand);
        book.Add(Ring, RingSide, RingSide, PaintRing);
        return book;
    }

    private static void PaintHand(Painter painter)
    {
        var glove = LeanShape(Glove());
        painter.Fill(ArtShapes.Moved(ArtKit.Grow(glove, 7f), new Vector2(5f, 8f)), Shadow, softness: 9f);
        painter.Fill(ArtKit.Grow(glove, 7f), Outline, softness: 1.5f);
        painter.Fill(glove, Painter.Vertical(Vector4.One, Painter.Rgb(0xF1E9F7), 0f, Height));

        // Creases between the curled fingers and the cuff's seam, in a quiet lavender.
        foreach (var crease in new[]
        {
            Painter.Stroke(new Vector2(116f, 122f), new Vector2(116f, 140f), 2.2f),
            Painter.Stroke(new Vector2(140f, 128f), new Vector2(140f, 146f), 2.2f),
            Painter.Stroke(new Vector2(162f, 138f), new Vector2(161f, 152f), 2.2f),
            Painter.Stroke(new Vector2(92f, 176f), new Vector2(104f, 162f), 2.2f),
            Painter.Stroke(new Vector2(86f, 204f), new Vector2(160f, 204f), 2.5f),
        })
        {
            painter.Fill(LeanShape(crease), Crease, softness: 1.5f);
        }

        // A gloss along the pointing finger.
        painter.Fill(LeanShape(Painter.Stroke(new Vector2(88f, 42f), new Vector2(88f, 92f), 3.5f)), new Vector4(1f, 1f, 1f, 0.9f), softness: 2f);
    }

    // Upright: the pointing finger, the palm, three curled fingers along its top, the thumb and the cuff.
    private static PaintShape Glove()
    {
        var shape = Painter.Stroke(new Vector2(94f, 40f), new Vector2(94f, 130f), 17f);
        shape = ArtShapes.Union(shape, Painter.RoundedBox(new Vector2(122f, 158f), new Vector2(46f, 40f), 26f));
        shape = ArtShapes.Union(shape, Painter.Stroke(new Vector2(128f, 126f), new Vector2(128f, 140f), 15f));
        shape = ArtShapes.Union(shape, Painter.Stroke(new Vector2(151f, 132f), new Vector2(151f, 146f), 14f));
        shape = ArtShapes.Union(shape, Painter.Stroke(new Vector2(170f, 142f), new Vector2(170f, 156f), 12f));
        shape = ArtShapes.Union(shape, Painter.Stroke(new Vector2(84f, 178f), new Vector2(64f, 146f), 14f));
        return ArtShapes.Union(shape, Painter.RoundedBox(new Vector2(123f, 212f), new Vector2(44f, 16f), 9f));
    }

    private static PaintShape LeanShape(PaintShape shape) => ArtShapes.Moved(ArtShapes.Rotated(shape, UprightPalm, -Lean), Room);

    // The same turn and move as LeanShape, for a single point.
    private static Vector2 Leaned(Vector2 point)
    {
        var radians = -Lean * MathF.PI / 180f;
        return Vector2.Transform(point, Matrix3x2.CreateRotation(radians, UprightPalm)) + Room;
    }

    private static void PaintRing(Painter painter)
    {
        var center = new Vector2(RingSide / 2f);
        painter.Fill(Painter.Ring(Painter.Circle(center, 40f), 6f), Outline with { W = 0.45f }, softness: 5f);
        painter.Fill(Painter.Ring(Painter.Circle(center, 40f), 4f), new Vector4(1f, 1f, 1f, 0.95f), softness: 2f);
        painter.Fill(Painter.Circle(center, 24f), Painter.Rgb(0xFFC2D3, 0.55f), softness: 8f);
    }
}
