using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>
/// Places a UI object inside its parent's rectangle by anchors, pivot, anchored position and size delta, in design units
/// (y up). The object's Transform adds its local scale and z rotation about the pivot, and its local x, y as an offset,
/// so transform tweens move, scale and spin UI too.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>Where the rect's lower-left corner hangs in the parent, as fractions of the parent's size.</summary>
    [field: Authored]
    public Vector2 AnchorMin { get; set; } = Half;

    [field: Authored]
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point of the rect (fractions of its size) that is placed, scaled and rotated about.</summary>
    [field: Authored]
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>The pivot's offset from the anchor reference point (the anchors' box sampled at the pivot).</summary>
    [field: Authored]
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rect is than the box between its anchors; with anchors together it is the size.</summary>
    [field: Authored]
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchors at the parent's corners with no offset: the rect fills its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The resolved size in design units (before scale).</summary>
    public Vector2 Size => UiLayout.Resolve(SceneObject).RectSize;

    /// <summary>The rect relative to its own pivot, in design units: min corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var node = UiLayout.Resolve(SceneObject);
            return (node.RectMin, node.RectSize);
        }
    }

    /// <summary>Axis-aligned bounds in canvas units (origin bottom-left, y up).</summary>
    public (Vector2 Min, Vector2 Max) CanvasBounds
    {
        get
        {
            var node = UiLayout.Resolve(SceneObject);
            var screen = Cameras.Screen.Of(World);
            Matrix3x2.Invert(Canvas.CanvasToScreenMatrix(screen), out var toCanvas);
            var bounds = UiNode.ScreenBounds(node.LocalToScreen * toCanvas, node.RectMin, node.RectMin + node.RectSize);
            return (new Vector2(bounds.Left, bounds.Top), new Vector2(bounds.Right, bounds.Bottom));
        }
    }

    /// <summary>Axis-aligned bounds in screen pixels (top-left origin, y down).</summary>
    public RectangleF ScreenRect
    {
        get
        {
            var node = UiLayout.Resolve(SceneObject);
            return UiNode.ScreenBounds(node.LocalToScreen, node.RectMin, node.RectMin + node.RectSize);
        }
    }

    public Vector2 ScreenCenter
    {
        get
        {
            var node = UiLayout.Resolve(SceneObject);
            return node.ToScreen(node.RectMin + (node.RectSize * 0.5f));
        }
    }

    /// <summary>Where the pivot shows on the screen; setting it moves the rect by its anchored position.</summary>
    public Vector2 ScreenPosition
    {
        get => UiLayout.Resolve(SceneObject).ToScreen(Vector2.Zero);
        set
        {
            var parent = Transform.Parent;
            if (parent is null || GetComponent<Canvas>() is not null)
            {
                return;
            }

            var parentNode = UiLayout.Resolve(parent.SceneObject);
            if (parentNode.TryToLocal(value, out var wanted))
            {
                var current = PivotInParent(parentNode.RectMin, parentNode.RectSize);
                AnchoredPosition += wanted - current;
            }
        }
    }

    /// <summary>The four corners in screen pixels: bottom-left, top-left, top-right, bottom-right of the rect itself.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var node = UiLayout.Resolve(SceneObject);
        var min = node.RectMin;
        var max = node.RectMin + node.RectSize;
        corners[0] = node.ToScreen(min);
        corners[1] = node.ToScreen(new Vector2(min.X, max.Y));
        corners[2] = node.ToScreen(max);
        corners[3] = node.ToScreen(new Vector2(max.X, min.Y));
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var node = UiLayout.Resolve(SceneObject);
        node.HasClip = false;
        return node.ContainsScreenPoint(screen);
    }

    /// <summary>Where a point of this rect's local space (origin at the pivot, y up) shows on the screen.</summary>
    public Vector2 LocalPointToScreen(Vector2 local) => UiLayout.Resolve(SceneObject).ToScreen(local);

    /// <summary>A screen point in this rect's local space (origin at the pivot, y up); false if the rect is squashed flat.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local) => UiLayout.Resolve(SceneObject).TryToLocal(screen, out local);

    internal void Place(Vector2 parentMin, Vector2 parentSize, out Matrix3x2 localToParent, out Vector2 min, out Vector2 size)
    {
        var anchorLow = parentMin + (AnchorMin * parentSize);
        var anchorHigh = parentMin + (AnchorMax * parentSize);
        size = anchorHigh - anchorLow + SizeDelta;
        min = -Pivot * size;
        var pivot = PivotInParent(parentMin, parentSize);
        var transform = Transform;
        var scale = transform.LocalScale;
        var right = Vector3.Transform(Vector3.UnitX, transform.LocalRotation);
        var angle = MathF.Atan2(right.Y, right.X);
        localToParent = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivot);
    }

    private Vector2 PivotInParent(Vector2 parentMin, Vector2 parentSize)
    {
        var anchorLow = parentMin + (AnchorMin * parentSize);
        var anchorHigh = parentMin + (AnchorMax * parentSize);
        var offset = Transform.LocalPosition;
        return Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition + new Vector2(offset.X, offset.Y);
    }
}
