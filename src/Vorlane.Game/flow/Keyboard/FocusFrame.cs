using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>
/// A frame laid around a box on the screen from the ring's pieces: the whole ring for what has the focus, or only
/// its corners over a washed cell for the cell cursor. It never takes the pointer.
/// </summary>
public sealed class FocusFrame
{
    /// <summary>A corner piece's side in design units.</summary>
    public const float CornerSide = 36f;

    /// <summary>How far the ring stands off the box it frames, in design units.</summary>
    public const float Gap = 6f;

    private const float StrokeSide = CornerSide * FocusRingArt.Stroke / FocusRingArt.Corner;

    private readonly SceneObject root;
    private readonly Image[] corners = new Image[4];
    private readonly Image[] edges = new Image[4];
    private readonly Image? wash;
    private readonly bool bracketsOnly;

    public FocusFrame(SceneObject parent, string name, bool bracketsOnly)
    {
        this.bracketsOnly = bracketsOnly;
        root = new SceneObject(parent.World, name);
        root.Transform.SetParent(parent.Transform, keepWorld: false);
        root.AddComponent<UiRect>().Stretch();
        if (bracketsOnly)
        {
            wash = Piece("wash", FocusRingArt.WashSprite);
            wash.Color = FocusRingArt.Wash;
        }

        for (var i = 0; i < 4; i++)
        {
            edges[i] = Piece("edge" + i, i < 2 ? FocusRingArt.HorizontalEdge : FocusRingArt.VerticalEdge);
        }

        for (var i = 0; i < 4; i++)
        {
            corners[i] = Piece("corner" + i, FocusRingArt.CornerSprite(i));
        }

        root.SetActive(false);
    }

    public bool IsShown => root.ActiveSelf;

    /// <summary>The box the frame was last laid around, in screen pixels.</summary>
    public RectangleF Box { get; private set; }

    public void Hide()
    {
        if (root.ActiveSelf)
        {
            root.SetActive(false);
        }
    }

    /// <summary>Lays the frame around a box given in screen pixels (top-left origin).</summary>
    public void Show(RectangleF box)
    {
        Box = box;
        var screen = Screen.Of(root.World);
        var scale = Canvas.ScaleFor(screen);
        // Canvas units from the bottom-left, grown by the gap; never smaller than two corners.
        var left = (box.Left / scale) - Gap;
        var right = (box.Right / scale) + Gap;
        var top = ((screen.Height - box.Top) / scale) + Gap;
        var bottom = ((screen.Height - box.Bottom) / scale) - Gap;
        var grow = MathF.Max(0f, (2f * CornerSide) - (right - left)) / 2f;
        left -= grow;
        right += grow;
        grow = MathF.Max(0f, (2f * CornerSide) - (top - bottom)) / 2f;
        bottom -= grow;
        top += grow;

        // Round a button at the window's edge the frame moves inside rather than lose its outer side.
        (left, right) = Inside(left, right, screen.Width / scale);
        (bottom, top) = Inside(bottom, top, screen.Height / scale);

        Place(corners[0], left, top - CornerSide, CornerSide, CornerSide);
        Place(corners[1], right - CornerSide, top - CornerSide, CornerSide, CornerSide);
        Place(corners[2], left, bottom, CornerSide, CornerSide);
        Place(corners[3], right - CornerSide, bottom, CornerSide, CornerSide);

        // The cursor is its four bends alone, the ring whole.
        var along = bracketsOnly ? 0f : (right - left) - (2f * CornerSide);
        var up = bracketsOnly ? 0f : (top - bottom) - (2f * CornerSide);
        Place(edges[0], left + CornerSide, top - StrokeSide, along, StrokeSide);
        Place(edges[1], left + CornerSide, bottom, along, StrokeSide);
        Place(edges[2], left, bottom + CornerSide, StrokeSide, up);
        Place(edges[3], right - StrokeSide, bottom + CornerSide, StrokeSide, up);
        if (wash is not null)
        {
            Place(wash, left + Gap, bottom + Gap, (right - left) - (2f * Gap), (top - bottom) - (2f * Gap));
        }

        if (!root.ActiveSelf)
        {
            root.SetActive(true);
        }
    }

    private Image Piece(string name, Engine.Rendering.Sprite sprite)
    {
        var piece = new SceneObject(root.World, name);
        piece.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = piece.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        var image = piece.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    private static (float Low, float High) Inside(float low, float high, float limit)
    {
        if (high - low >= limit)
        {
            return (0f, limit);
        }

        var shift = low < 0f ? -low : high > limit ? limit - high : 0f;
        return (low + shift, high + shift);
    }

    private static void Place(Image piece, float x, float y, float width, float height)
    {
        var rect = piece.Rect;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(MathF.Max(width, 0f), MathF.Max(height, 0f));
        piece.Enabled = width > 0.5f && height > 0.5f;
    }
}
