using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.UI;

/// <summary>A sprite (or a plain colour block when there is none) stretched over its rect, optionally filled part way.</summary>
public sealed class Image : Graphic
{
    [Authored]
    private float fillAmount = 1f;

    [field: Authored]
    public Rendering.Sprite? Sprite { get; set; }

    [field: Authored]
    public ImageFillMethod FillMethod { get; set; }

    [field: Authored]
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of radial fills as seen on the screen.</summary>
    [field: Authored]
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much shows, 0..1; only used when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rect at its own aspect ratio instead of stretching it, placed by the pivot.</summary>
    [field: Authored]
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's pixels (one pixel per design unit), with its anchors brought together.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        var rect = Rect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }

    /// <summary>The part of the local rect the sprite is drawn in, after aspect fitting.</summary>
    internal (Vector2 Min, Vector2 Size) DrawnRect(Vector2 min, Vector2 size, Vector2 pivot)
    {
        if (!PreserveAspect || Sprite is null || size.X <= 0f || size.Y <= 0f)
        {
            return (min, size);
        }

        var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (min + ((size - fitted) * pivot), fitted);
    }

    internal override void AppendDrawCommands(UiDrawList list, in UiNode node)
    {
        var (min, size) = DrawnRect(node.RectMin, node.RectSize, Rect.Pivot);
        // Sprites measure their texture from the bottom-left; UI vertices take v from the top.
        var uv = Sprite is null
            ? new RectangleF(0f, 0f, 1f, 1f)
            : new RectangleF(Sprite.UvMin.X, 1f - Sprite.UvMax.Y, Sprite.UvMax.X - Sprite.UvMin.X, Sprite.UvMax.Y - Sprite.UvMin.Y);
        var method = FillMethod;
        var amount = method == ImageFillMethod.None ? 1f : FillAmount;
        var start = list.VertexCount;
        FillGeometry.Append(list, node.LocalToScreen, min, size, uv, method, amount, FillOrigin, FillClockwise);
        list.AddCommand(new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Source = this,
            Color = Fade(Color, node.Alpha),
            HasClip = node.HasClip,
            ClipRect = node.Clip,
            Bounds = UiNode.ScreenBounds(node.LocalToScreen, min, min + size),
            Sprite = Sprite,
            VertexStart = start,
            VertexCount = list.VertexCount - start,
            FillMethod = method,
            FillAmount = amount,
            FillOrigin = FillOrigin,
            FillClockwise = FillClockwise,
        });
    }
}
