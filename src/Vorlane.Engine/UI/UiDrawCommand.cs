using System.Drawing;
using System.Numerics;
using Vorlane.Engine.Cameras;

namespace Vorlane.Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels, in order (later commands on top). Everything a backend needs is here:
/// images and raw images are ready triangles in <see cref="UiDrawList.Vertices"/> (fills, aspect fitting, scale and
/// rotation already applied), text is a string at a pixel size. Clip with a scissor when <see cref="HasClip"/>.
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    /// <summary>The element that asked for it, for debugging and tools; backends need not look at it.</summary>
    public Graphic Source { get; init; }

    /// <summary>Straight (not premultiplied) RGBA 0..1 with every group's alpha multiplied in.</summary>
    public Vector4 Color { get; init; }

    public bool HasClip { get; init; }

    /// <summary>The scissor rectangle in screen pixels when <see cref="HasClip"/> is set.</summary>
    public RectangleF ClipRect { get; init; }

    /// <summary>Axis-aligned screen bounds of what is drawn (the whole quad, before any fill, for images).</summary>
    public RectangleF Bounds { get; init; }

    /// <summary>For <see cref="UiDrawKind.Image"/>: the sprite, or null for a plain coloured block.</summary>
    public Rendering.Sprite? Sprite { get; init; }

    /// <summary>For <see cref="UiDrawKind.RawImage"/>: the render target shown (null draws nothing).</summary>
    public RenderTexture? Texture { get; init; }

    /// <summary>First vertex of this command's triangles (three vertices each) in <see cref="UiDrawList.Vertices"/>.</summary>
    public int VertexStart { get; init; }

    /// <summary>Number of vertices, a multiple of three; zero when the fill shows nothing.</summary>
    public int VertexCount { get; init; }

    /// <summary>The fill as authored, for backends that build their own geometry; the vertices already show it.</summary>
    public ImageFillMethod FillMethod { get; init; }

    public float FillAmount { get; init; }

    public FillOrigin FillOrigin { get; init; }

    public bool FillClockwise { get; init; }

    /// <summary>For <see cref="UiDrawKind.Text"/>: the characters of this run on this line, with no markup.</summary>
    public string? Text { get; init; }

    /// <summary>Top-left corner of the text's line box in screen pixels.</summary>
    public Vector2 TextPosition { get; init; }

    /// <summary>Font size in screen pixels (design size times the canvas scale and the element's scale).</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    /// <summary>The link this run belongs to, if any (for hover styling).</summary>
    public string? LinkId { get; init; }

    /// <summary>For <see cref="UiDrawKind.Text"/>: the ring around the glyphs, in screen pixels; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Straight RGBA of the outline, with every group's alpha multiplied in.</summary>
    public Vector4 OutlineColor { get; init; }
}
