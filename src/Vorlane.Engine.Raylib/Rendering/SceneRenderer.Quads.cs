/*
 * Turns sprite and particle entries into four-cornered quads in OpenGL world space and queues them
 * in raylib's batch. DrawEntry calls BeginQuads first, which ends mesh drawing and turns culling
 * off. Both draw methods open a capture draw, set the texture, and send their corners through
 * Vertex, which also feeds the capture. The queued quads reach the GPU at the next batch flush.
 */
using System.Numerics;
using Raylib_cs;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Particles;
using EngineMaterial = Vorlane.Engine.Rendering.Material;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>Sprites and particles: flat quads through raylib's batch, unlit, textured and tinted.</summary>
public sealed partial class SceneRenderer
{
    private void DrawSprite(in RenderEntry entry, Sprite sprite, EngineMaterial surface, bool transparent)
    {
        CaptureQuads(sprite.Texture, transparent);
        var quad = entry.Quad;
        var world = entry.World;
        var color = ToRay(surface.Color * entry.Tint);
        // Engine v grows upwards from the picture's bottom; the GPU copy starts at the top row.
        var uvMin = quad.UvBottomLeft;
        var uvMax = quad.UvTopRight;
        Rlgl.SetTexture(cache.Texture(sprite.Texture).Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Corners go round the quad's edge, since the batch joins them in the order given;
        // swapping two would fold the quad.
        Corner(world, quad.BottomLeft, uvMin.X, uvMin.Y, color);
        Corner(world, quad.BottomRight, uvMax.X, uvMin.Y, color);
        Corner(world, quad.TopRight, uvMax.X, uvMax.Y, color);
        Corner(world, quad.TopLeft, uvMin.X, uvMax.Y, color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawParticles(in RenderEntry entry, ParticleSystem particles, EngineMaterial surface, in ViewBasis view, bool transparent)
    {
        CaptureQuads(surface.MainTexture, transparent);
        var texture = surface.MainTexture is { } picture ? cache.Texture(picture) : GpuCache.White;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var particle in particles.Particles)
        {
            // Only the centre goes through the entry's world matrix, so its scale and rotation
            // move particles but don't resize or turn them.
            var centre = GlSpace.Point(Vector3.Transform(particle.Position, entry.World));
            var angle = particle.Rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(angle);
            var half = particle.Size * 0.5f;
            // Turns the camera's axes by the particle's angle: at 90 degrees and size 2, right
            // becomes the view's up and up becomes minus the view's right, each one unit long.
            var right = ((view.Right * cos) + (view.Up * sin)) * half;
            var up = ((view.Up * cos) - (view.Right * sin)) * half;
            var color = ToRay(particle.Color * surface.Color);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            // These v values already count from the top row, so they skip the flip in Corner.
            Vertex(centre - right - up, 0f, 1f, color);
            Vertex(centre + right - up, 1f, 1f, color);
            Vertex(centre + right + up, 1f, 0f, color);
            Vertex(centre - right + up, 0f, 0f, color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Flips v for the GPU copy: an engine v of 0.25 is sent as 0.75.
    /// </summary>
    private void Corner(Matrix4x4 world, Vector3 local, float u, float v, Raylib_cs.Color color) =>
        Vertex(GlSpace.Point(Vector3.Transform(local, world)), u, 1f - v, color);

    private void Vertex(Vector3 position, float u, float v, Raylib_cs.Color color)
    {
        if (capturingQuads is not null)
            CaptureCorner(position, u, v, color);
        // Must come before Vertex3f, which stores the vertex with the current texture coordinate
        // and colour.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
