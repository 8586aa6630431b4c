using System.Drawing;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>Shows a render texture (such as a camera's picture) over its rect.</summary>
public sealed class RawImage : Graphic
{
    [field: Authored]
    public RenderTexture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates with (0, 0) at its top-left.</summary>
    [field: Authored]
    public RectangleF UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void AppendDrawCommands(UiDrawList list, in UiNode node)
    {
        var start = list.VertexCount;
        FillGeometry.Append(list, node.LocalToScreen, node.RectMin, node.RectSize, UvRect, ImageFillMethod.None, 1f, FillOrigin.Left, true);
        list.AddCommand(new UiDrawCommand
        {
            Kind = UiDrawKind.RawImage,
            Source = this,
            Color = Fade(Color, node.Alpha),
            HasClip = node.HasClip,
            ClipRect = node.Clip,
            Bounds = UiNode.ScreenBounds(node.LocalToScreen, node.RectMin, node.RectMin + node.RectSize),
            Texture = Texture,
            VertexStart = start,
            VertexCount = list.VertexCount - start,
            FillAmount = 1f,
            FillClockwise = true,
        });
    }
}
