using System.Drawing;
using System.Numerics;

using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>Clips everything below it to its rectangle, shrunk by the padding; clipped parts are neither drawn nor hit.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>Inset in design units: X = left, Y = bottom, Z = right, W = top. Negative values widen the clip.</summary>
    [field: Authored]
    public Vector4 Padding { get; set; }

    /// <summary>The clip rectangle in screen pixels (the bounds of the padded rect, should the mask be rotated).</summary>
    public RectangleF ScreenClipRect
    {
        get
        {
            var node = UiLayout.Resolve(SceneObject);
            return ClipRectFor(node);
        }
    }

    internal RectangleF ClipRectFor(in UiNode node)
    {
        var min = node.RectMin + new Vector2(Padding.X, Padding.Y);
        var max = node.RectMin + node.RectSize - new Vector2(Padding.Z, Padding.W);
        return UiNode.ScreenBounds(node.LocalToScreen, min, Vector2.Max(max, min));
    }
}
