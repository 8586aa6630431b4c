/*
 * Redraws a captured frame through raylib and rlgl. The constructor loads the shader, material and
 * font and uploads the meshes and textures of the passes; each Frame call then draws the passes in
 * captured order and the UI over them. DrawPass and DrawUi share the GPU cache, and both flush
 * rlgl's batch around their state changes, because queued vertices are drawn with whatever state
 * is set when the flush comes. Dispose releases GPU objects, so it must run while the window is
 * still open.
 */
using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Engine.Raylib.Text;
using Vorlane.Engine.UI;
using static Raylib_cs.Raylib;
using EngineMesh = Vorlane.Engine.Rendering.Mesh;

namespace Vorlane.Bench;

/// <summary>
/// Replays a captured frame with raylib's plain calls, the way a small raylib program draws: DrawMesh per
/// mesh with a material carrying the lit shader, quads and UI triangles through rlgl's batch, text with
/// DrawTextEx. Uploading goes through a GPU cache of its own, before the clock starts. It runs in the
/// game's window between the game's frames, so both draw with the same context, size and multisampling.
/// A render target the captured frame reused is drawn once at the start and then only sampled.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    private readonly FrameCapture capture;
    private readonly LitShader shader;
    private readonly UiFont font;
    private readonly GpuCache cache = new();
    /// <summary>
    /// Keyed by reference, so a lookup depends on which mesh object was captured and not on its
    /// contents.
    /// </summary>
    private readonly Dictionary<EngineMesh, Raylib_cs.Mesh> meshes = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Not readonly, because Material is a struct whose fields are assigned here and which DrawPass
    /// takes by reference.
    /// </summary>
    private Material material;
    private bool first = true;

    /// <summary>Uploads what the capture drew; needs the open window (the game's own: the same size, multisampling and context).</summary>
    public BareReplay(FrameCapture captured)
    {
        capture = captured;
        shader = LitShader.Load();
        material = LoadMaterialDefault();
        material.Shader = shader.Shader;
        font = UiFont.Load(new RaylibHostOptions().FontPath, Console.Error.WriteLine);
        foreach (var draw in capture.Passes.SelectMany(pass => pass.Draws))
        {
            // DrawPass indexes this dictionary without a check, so each mesh it draws must be
            // entered here. A mesh drawn several times just overwrites its own entry.
            if (draw.Mesh is { } mesh)
                meshes[mesh] = cache.Mesh(mesh).Mesh;
            // The result is dropped: the call is made so that the texture is in the cache before
            // DrawPass asks for it.
            if (draw.Texture is { } texture)
                cache.Texture(texture);
        }
    }

    /// <summary>Saves the picture of the next replayed frame to this PNG file.</summary>
    public string? PictureOfNextFrame { get; set; }

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(Color.Black);
        foreach (var pass in capture.Passes)
        {
            // From the second frame on, a reused pass is skipped and its target keeps the picture
            // drawn in the first.
            if (pass.Reused && !first)
                continue;
            DrawPass(pass, cache, meshes, shader, ref material);
        }
        DrawUi(capture, cache, font);
        // Taken before EndDrawing swaps the buffers, and after DrawUi has flushed its batch, so
        // the picture is complete. Clearing the path limits it to one frame.
        if (PictureOfNextFrame is { } path)
        {
            Screenshot.SavePng(path);
            PictureOfNextFrame = null;
        }
        EndDrawing();
        first = false;
    }

    public void Dispose()
    {
        cache.Dispose();
        font.Dispose();
        // The material's shader is unloaded below; raylib would otherwise free it twice.
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        UnloadMaterial(material);
        shader.Dispose();
    }

    /// <summary>
    /// Draws one pass into its target, or into the window when it has none, then puts back the 2D
    /// state that DrawUi relies on. It is unsafe because a material's maps are reached through a
    /// pointer.
    /// </summary>
    private static unsafe void DrawPass(CapturedPass pass, GpuCache cache, Dictionary<EngineMesh, Raylib_cs.Mesh> meshes, LitShader shader, ref Material material)
    {
        if (pass.Target is { } target)
            BeginTextureMode(cache.Target(target));
        Rlgl.DrawRenderBatchActive();
        // Clearing ignores the viewport but obeys the scissor, so a pass that covers only part of
        // its target needs a scissor around its clear.
        var full = pass.X == 0 && pass.Y == 0 && pass.Width == pass.TargetWidth && pass.Height == pass.TargetHeight;
        if (pass.ClearFlags != CameraClearFlags.Nothing)
        {
            // The pass counts Y from the bottom and BeginScissorMode from the top. With a target
            // 1080 high, Y 0 and height 300, the scissor starts at 1080 - 0 - 300 = 780.
            if (!full)
                BeginScissorMode(pass.X, pass.TargetHeight - pass.Y - pass.Height, pass.Width, pass.Height);
            if (pass.ClearFlags == CameraClearFlags.Depth)
            {
                // ClearScreenBuffers clears colour and depth together; masking the colour writes
                // keeps the picture drawn so far.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
            }
            else
            {
                var b = pass.Background;
                ClearBackground(new Color((byte)MathF.Round(b.X * 255f), (byte)MathF.Round(b.Y * 255f), (byte)MathF.Round(b.Z * 255f), (byte)MathF.Round(b.W * 255f)));
            }
            if (!full)
                EndScissorMode();
        }
        // Viewport counts from the bottom as the pass does, so Y goes in unflipped.
        Rlgl.Viewport(pass.X, pass.Y, pass.Width, pass.Height);
        // Both DrawMesh and the batched quads take their camera from these two matrices.
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        Rlgl.EnableDepthTest();
        shader.SetLighting(pass.Lighting);
        shader.SetViewPosition(pass.Eye);
        var depthWrites = true;
        foreach (var draw in pass.Draws)
        {
            // True only when the depth mask must change. For opaque, opaque, transparent it fires
            // at the third draw, which turns depth writes off; the flush first draws queued quads
            // under the old mask.
            if (draw.Transparent == depthWrites)
            {
                Rlgl.DrawRenderBatchActive();
                depthWrites = !draw.Transparent;
                if (depthWrites)
                    Rlgl.EnableDepthMask();
                else
                    Rlgl.DisableDepthMask();
            }
            if (draw.Mesh is { } mesh)
            {
                if (draw.CullBackFaces)
                    Rlgl.EnableBackfaceCulling();
                else
                    Rlgl.DisableBackfaceCulling();
                var d = draw.Diffuse;
                material.Maps[(int)MaterialMapIndex.Diffuse].Color = new Color((byte)MathF.Round(d.X * 255f), (byte)MathF.Round(d.Y * 255f), (byte)MathF.Round(d.Z * 255f), (byte)MathF.Round(d.W * 255f));
                // The material is shared by all draws, so one without a texture must set White or
                // it would keep the previous draw's texture.
                material.Maps[(int)MaterialMapIndex.Diffuse].Texture = draw.Texture is { } texture ? cache.Texture(texture) : GpuCache.White;
                shader.SetLightingAmount(draw.Lighting);
                shader.SetEmission(draw.Emission);
                shader.SetTextureTransform(draw.TextureScale, draw.TextureOffset);
                DrawMesh(meshes[mesh], material, draw.Model);
            }
            else
            {
                // Quads are shown from both sides, whatever the winding of their corners.
                Rlgl.DisableBackfaceCulling();
                Rlgl.SetTexture(draw.Texture is { } texture ? cache.Texture(texture).Id : GpuCache.White.Id);
                Rlgl.Begin(DrawMode.Quads);
                foreach (var (position, uv, color) in draw.Corners)
                {
                    // Colour and texture coordinate come first, because Vertex3f records the ones
                    // current at that moment.
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                    Rlgl.TexCoord2f(uv.X, uv.Y);
                    Rlgl.Vertex3f(position.X, position.Y, position.Z);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
        }
        // Flushed while the pass's target, matrices and depth state still apply.
        Rlgl.DrawRenderBatchActive();
        // A pass that ends on transparent draws leaves depth writes off, and a later depth clear
        // would then do nothing.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, pass.TargetWidth, pass.TargetHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Back to pixel coordinates with the origin at the top left and Y pointing down.
        Rlgl.Ortho(0, pass.TargetWidth, pass.TargetHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (pass.Target is not null)
            EndTextureMode();
    }

    /// <summary>
    /// Draws the commands in captured order, so later ones cover earlier ones.
    /// </summary>
    private static void DrawUi(FrameCapture capture, GpuCache cache, UiFont font)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var clipping = false;
        foreach (var command in capture.UiCommands)
        {
            // Scissors don't nest, so the previous command's clip is closed before the next one
            // opens.
            if (clipping)
                EndScissorMode();
            clipping = command.HasClip;
            if (clipping)
            {
                var r = command.ClipRect;
                // The clip is widened to whole pixels: left 10.4 and right 50.2 give a start of 10
                // and a width of 51 - 10 = 41. An inverted rectangle gets size 0.
                var left = (int)MathF.Floor(r.Left);
                var top = (int)MathF.Floor(r.Top);
                BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(r.Right) - left), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - top));
            }
            var c = command.Color;
            var color = new Color((byte)MathF.Round(c.X * 255f), (byte)MathF.Round(c.Y * 255f), (byte)MathF.Round(c.Z * 255f), (byte)MathF.Round(c.W * 255f));
            switch (command.Kind)
            {
                case UiDrawKind.Image:
                    Triangles(capture.UiVertices.AsSpan(command.VertexStart, command.VertexCount), command.Sprite is { } sprite ? cache.Texture(sprite.Texture).Id : GpuCache.White.Id, color, flipV: false);
                    break;
                // A raw image without a texture matches no case and draws nothing. Render targets
                // are stored bottom row first, hence the flip.
                case UiDrawKind.RawImage when command.Texture is { } target:
                    Triangles(capture.UiVertices.AsSpan(command.VertexStart, command.VertexCount), cache.Target(target).Texture.Id, color, flipV: true);
                    break;
                case UiDrawKind.Text when !string.IsNullOrEmpty(command.Text):
                    // Moves the text down by half of the extra line height; a LineSpacing of 1
                    // would give no shift.
                    var position = command.TextPosition + new Vector2(0f, command.FontSize * (FontTextMeasurer.LineSpacing - 1f) * 0.5f);
                    if (command.OutlineWidth > 0f && command.OutlineColor.W > 0f)
                    {
                        // The same ring the game draws: the glyphs stamped around a circle in the outline's colour.
                        var o = command.OutlineColor;
                        var ring = new Color((byte)MathF.Round(o.X * 255f), (byte)MathF.Round(o.Y * 255f), (byte)MathF.Round(o.Z * 255f), (byte)MathF.Round(o.W * 255f));
                        // A wider ring needs more stamps to look closed: width 2 takes 8, 45
                        // degrees apart, and width 3 takes 16.
                        var steps = command.OutlineWidth > 2f ? 16 : 8;
                        for (var i = 0; i < steps; i++)
                        {
                            var offset = new Vector2(MathF.Cos(i * MathF.Tau / steps), MathF.Sin(i * MathF.Tau / steps)) * command.OutlineWidth;
                            DrawTextEx(font.Font, command.Text, position + offset, command.FontSize, 0f, ring);
                        }
                    }

                    // Drawn after the ring so that the face lies on top.
                    DrawTextEx(font.Font, command.Text, position, command.FontSize, 0f, color);
                    // Bold is a second stamp shifted right in proportion to the font size.
                    if (command.Bold)
                        DrawTextEx(font.Font, command.Text, position + new Vector2(command.FontSize * FontTextMeasurer.BoldOffset, 0f), command.FontSize, 0f, color);
                    break;
            }
        }
        // Closes the clip of the last command, which no further turn of the loop would end.
        if (clipping)
            EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Takes the vertices three at a time; one or two left over at the end are ignored, and an
    /// empty span draws nothing.
    /// </summary>
    private static void Triangles(ReadOnlySpan<UiVertex> triangles, uint texture, Color color, bool flipV)
    {
        // As raylib's own textured drawing does: quads (a triangle with its last corner twice), since a
        // change of primitive starts a batch draw with the default texture.
        Rlgl.SetTexture(texture);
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
        // With flipV, a V of 0.25 is sampled at 0.75.
        Rlgl.TexCoord2f(vertex.Uv.X, flipV ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }
}
