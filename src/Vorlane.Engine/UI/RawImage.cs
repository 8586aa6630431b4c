using System.Drawing;
using System.Numerics;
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

    /// <summary>
    /// The texture's pixel shown under a screen point, through <see cref="UvRect"/>; false outside the picture.
    /// Outside it <paramref name="pixel"/> still follows the same mapping, so a drag that leaves the picture goes on smoothly.
    /// </summary>
    public bool TryScreenToTexture(Vector2 screen, out Vector2 pixel)
    {
        pixel = default;
        var bounds = Rect.ScreenRect;
        if (Texture is null || bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return false;
        }

        var u = UvRect.X + ((screen.X - bounds.X) / bounds.Width * UvRect.Width);
        var v = UvRect.Y + ((screen.Y - bounds.Y) / bounds.Height * UvRect.Height);
        pixel = new Vector2(u * Texture.Width, v * Texture.Height);
        return bounds.Contains(screen.X, screen.Y);
    }

    /// <summary>Where a pixel of the texture shows on the screen; false when the picture does not show it.</summary>
    public bool TryTextureToScreen(Vector2 pixel, out Vector2 screen)
    {
        screen = default;
        var bounds = Rect.ScreenRect;
        if (Texture is null || UvRect.Width <= 0f || UvRect.Height <= 0f)
        {
            return false;
        }

        var u = ((pixel.X / Texture.Width) - UvRect.X) / UvRect.Width;
        var v = ((pixel.Y / Texture.Height) - UvRect.Y) / UvRect.Height;
        screen = new Vector2(bounds.X + (u * bounds.Width), bounds.Y + (v * bounds.Height));
        return u is >= 0f and <= 1f && v is >= 0f and <= 1f;
    }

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
