using System.Drawing;
using System.Numerics;

namespace Vorlane.Engine.UI;

/// <summary>The resolved placement and inherited state of one object in a UI tree, as a walk down from its canvas finds it.</summary>
internal struct UiNode
{
    /// <summary>From the node's local space (origin at its pivot, y up, design units) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen;

    public Vector2 RectMin;
    public Vector2 RectSize;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Interactable;

    /// <summary>The clip that applies to this node's own graphics, from the masks above it.</summary>
    public bool HasClip;
    public RectangleF Clip;

    /// <summary>The clip handed to the children: this node's clip narrowed by its own mask.</summary>
    public bool ChildHasClip;
    public RectangleF ChildClip;

    public readonly Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    public readonly bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public readonly bool ContainsScreenPoint(Vector2 screen)
    {
        if (HasClip && !ClipContains(Clip, screen))
        {
            return false;
        }

        if (!TryToLocal(screen, out var local))
        {
            return false;
        }

        var max = RectMin + RectSize;
        return local.X >= RectMin.X && local.X <= max.X && local.Y >= RectMin.Y && local.Y <= max.Y;
    }

    public static bool ClipContains(RectangleF clip, Vector2 point) =>
        point.X >= clip.Left && point.X <= clip.Right && point.Y >= clip.Top && point.Y <= clip.Bottom;

    /// <summary>Axis-aligned screen bounds of a local rectangle.</summary>
    public static RectangleF ScreenBounds(in Matrix3x2 localToScreen, Vector2 min, Vector2 max)
    {
        var a = Vector2.Transform(min, localToScreen);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), localToScreen);
        var c = Vector2.Transform(max, localToScreen);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), localToScreen);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectangleF.FromLTRB(low.X, low.Y, high.X, high.Y);
    }
}
