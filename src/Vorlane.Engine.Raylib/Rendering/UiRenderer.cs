using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Core;
using Vorlane.Engine.Raylib.Text;
using Vorlane.Engine.UI;
using static Raylib_cs.Raylib;
using EngineColor = Vorlane.Engine.Rendering.Color;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>
/// Draws the world's UI canvases over the 3D picture from the engine's draw list: image and
/// render-target triangles, text runs in the bundled font, each clipped by its mask.
/// </summary>
public sealed class UiRenderer
{
    private readonly GpuCache cache;
    private readonly UiFont font;
    private readonly UiDrawList drawList = new();
    private bool clipping;
    private RectangleClip clip;

    public UiRenderer(GpuCache gpuCache, UiFont uiFont)
    {
        cache = gpuCache;
        font = uiFont;
    }

    public int CommandCount => drawList.Count;

    /// <summary>When set and not yet complete, this frame's commands are copied into it and it is marked complete.</summary>
    public FrameCapture? Capture { get; set; }

    /// <summary>Builds the list for the world as it stands and draws it in 2D screen space.</summary>
    public void Draw(World world)
    {
        drawList.Build(world);
        if (Capture is { Complete: false } capture)
        {
            capture.UiCommands.Clear();
            capture.UiCommands.AddRange(drawList.Commands);
            capture.UiVertices = drawList.Vertices.ToArray();
            capture.Complete = true;
        }
        Rlgl.DrawRenderBatchActive();
        // The list's triangles are in y-down screen space, so their winding is mirrored.
        Rlgl.DisableBackfaceCulling();
        clipping = false;
        var vertices = drawList.Vertices;
        foreach (ref readonly var command in drawList.Commands)
        {
            SetClip(command);
            var color = SceneRenderer.ToRay(EngineColor.FromVector4(command.Color));
            switch (command.Kind)
            {
                case UiDrawKind.Image:
                    var texture = command.Sprite is { } sprite ? cache.Texture(sprite.Texture) : GpuCache.White;
                    DrawTriangles(vertices.Slice(command.VertexStart, command.VertexCount), texture.Id, color, flipV: false);
                    break;
                case UiDrawKind.RawImage when command.Texture is { } target:
                    // Render targets are stored bottom row first.
                    DrawTriangles(vertices.Slice(command.VertexStart, command.VertexCount), cache.Target(target).Texture.Id, color, flipV: true);
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(command.Text):
                    DrawText(command, color);
                    break;
            }
        }
        if (clipping)
            EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(in UiDrawCommand command, Raylib_cs.Color color)
    {
        var size = command.FontSize;
        // The layout's line box is taller than the glyph box raylib draws from its top; centre it.
        var position = command.TextPosition + new Vector2(0f, size * (FontTextMeasurer.LineSpacing - 1f) * 0.5f);
        if (command.OutlineWidth > 0f && command.OutlineColor.W > 0f)
            DrawOutline(command, position, size);
        font.Draw(command.Text!, position, size, color);
        if (command.Bold)
            font.Draw(command.Text!, position + new Vector2(size * FontTextMeasurer.BoldOffset, 0f), size, color);
    }

    // The glyphs stamped in the outline's colour around a circle, then the fill on top: a ring as wide as asked.
    private void DrawOutline(in UiDrawCommand command, Vector2 position, float size)
    {
        var color = SceneRenderer.ToRay(EngineColor.FromVector4(command.OutlineColor));
        var width = command.OutlineWidth;
        var steps = width > 2f ? 16 : 8;
        for (var i = 0; i < steps; i++)
        {
            var angle = i * MathF.Tau / steps;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
            font.Draw(command.Text!, position + offset, size, color);
            if (command.Bold)
                font.Draw(command.Text!, position + offset + new Vector2(size * FontTextMeasurer.BoldOffset, 0f), size, color);
        }
    }

    private static void DrawTriangles(ReadOnlySpan<UiVertex> triangles, uint textureId, Raylib_cs.Color color, bool flipV)
    {
        if (triangles.IsEmpty)
            return;
        // Sent as quads with the last corner repeated: raylib's batch keeps the texture of a draw only
        // while the primitive stays the same, and text and pictures all go through quads.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            Corner(triangles[i], flipV);
            Corner(triangles[i + 1], flipV);
            Corner(triangles[i + 2], flipV);
            Corner(triangles[i + 2], flipV);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in UiVertex vertex, bool flipV)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, flipV ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private void SetClip(in UiDrawCommand command)
    {
        if (!command.HasClip)
        {
            if (clipping)
            {
                EndScissorMode();
                clipping = false;
            }
            return;
        }
        var wanted = RectangleClip.From(command.ClipRect);
        if (clipping && wanted == clip)
            return;
        if (clipping)
            EndScissorMode();
        BeginScissorMode(wanted.X, wanted.Y, wanted.Width, wanted.Height);
        clip = wanted;
        clipping = true;
    }

    /// <summary>A scissor in whole screen pixels, top-left origin.</summary>
    private readonly record struct RectangleClip(int X, int Y, int Width, int Height)
    {
        public static RectangleClip From(System.Drawing.RectangleF rect)
        {
            var left = (int)MathF.Floor(rect.Left);
            var top = (int)MathF.Floor(rect.Top);
            var right = (int)MathF.Ceiling(rect.Right);
            var bottom = (int)MathF.Ceiling(rect.Bottom);
            return new RectangleClip(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
    }
}
