/*
 * Draws triangles on the CPU into colour and depth buffers that are allocated once and cleared for
 * each picture. Render fits an orthographic camera and RenderProjected takes a projection from the
 * caller; both then go through Paint, which calls Draw for each triangle. The constructor's angles
 * set the view axes, which culling and lighting use in both modes. The buffers, projector, centre
 * and scale belong to the picture in progress, so an instance can draw only one at a time.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>
/// Draws triangles into a picture with an orthographic camera, a z-buffer and one soft light, shading each
/// triangle flat. Back faces are culled unless a material is double-sided, so wrong windings show as holes.
/// </summary>
public sealed class SoftwareRasterizer
{
    /// <summary>
    /// Given in world space, so the light stays put when the camera angles change.
    /// </summary>
    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.45f, 0.8f, -0.55f));

    private readonly int width;
    private readonly int height;
    private readonly Vector4[] color;
    private readonly float[] depth;
    private readonly Vector3 forward;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private const float NearDepth = 0.1f;

    private Vector3 center;
    private float scale = 1f;
    /// <summary>
    /// Null selects the fitted orthographic camera in Project.
    /// </summary>
    private Func<Vector3, Vector3>? projector;

    public SoftwareRasterizer(int pixelsWide, int pixelsHigh, float yawDegrees, float pitchDegrees)
    {
        width = pixelsWide;
        height = pixelsHigh;
        color = new Vector4[width * height];
        depth = new float[width * height];
        var yaw = yawDegrees * MathF.PI / 180f;
        var pitch = pitchDegrees * MathF.PI / 180f;

        // Looking along +z when both angles are zero; pitch looks down, yaw turns to the right.
        forward = Vector3.Normalize(new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)));
        // The cross product with the y axis shrinks towards zero as the pitch nears 90 degrees, so
        // a view straight up or down has no dependable right axis.
        right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        up = Vector3.Cross(forward, right);
    }

    /// <summary>
    /// Fits the camera around the triangles (or around <paramref name="frame"/>, so the frames of a clip keep one view)
    /// and draws them, opaque ones first, then the see-through ones far to near.
    /// </summary>
    public Texture Render(IReadOnlyList<PreviewTriangle> triangles, Color background, IReadOnlyList<PreviewTriangle>? frame = null)
    {
        // Clears what an earlier RenderProjected call left behind; otherwise Project would ignore
        // the fitted camera.
        projector = null;
        Fit(frame ?? triangles);
        return Paint(triangles, background);
    }

    /// <summary>
    /// Draws the triangles as a camera of the game sees them: <paramref name="toScreen"/> gives each world point in
    /// pixels (x right, y down) with its distance in front of the camera as z; nothing is fitted, and what lies
    /// behind the camera is left out. The light and the culling still follow the angles given at construction.
    /// </summary>
    public Texture RenderProjected(IReadOnlyList<PreviewTriangle> triangles, Color background, Func<Vector3, Vector3> toScreen)
    {
        projector = toScreen;
        // Triangles are not clipped: one corner too near or behind the camera drops the whole
        // triangle.
        return Paint(triangles.Where(t => toScreen(t.A).Z > NearDepth && toScreen(t.B).Z > NearDepth && toScreen(t.C).Z > NearDepth).ToList(), background);
    }

    private Texture Paint(IReadOnlyList<PreviewTriangle> triangles, Color background)
    {
        Array.Fill(color, background.ToVector4());
        Array.Fill(depth, float.PositiveInfinity);
        foreach (var triangle in triangles.Where(t => !t.Transparent))
        {
            Draw(triangle, writeDepth: true);
        }

        // Blending needs what lies behind to be drawn already, hence far to near by the depth of
        // the midpoint. The sort is stable, so triangles at equal depth keep their list order.
        // They test depth but do not write it, so they cannot hide one another.
        foreach (var triangle in triangles.Where(t => t.Transparent).OrderByDescending(t => Project((t.A + t.B + t.C) / 3f).Z))
        {
            Draw(triangle, writeDepth: false);
        }

        var texture = new Texture(width, height, "preview");
        for (var i = 0; i < color.Length; i++)
        {
            // Bright emission can push a channel above 1, so it is clamped before the cast to a
            // byte.
            var c = Vector4.Clamp(color[i], Vector4.Zero, Vector4.One) * 255f;
            texture.Pixels[i] = new Color32((byte)c.X, (byte)c.Y, (byte)c.Z, 255);
        }

        return texture;
    }

    private void Fit(IReadOnlyList<PreviewTriangle> triangles)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var sum = Vector3.Zero;
        foreach (var t in triangles)
        {
            foreach (var p in new[] { t.A, t.B, t.C })
            {
                var s = new Vector2(Vector3.Dot(p, right), Vector3.Dot(p, up));
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
                sum += p;
            }
        }

        // The minimum extent avoids a division by zero for flat or edge-on shapes, and also turns
        // the inverted bounds of an empty list into a usable size.
        var extent = Vector2.Max(max - min, new Vector2(1e-3f));
        // The tighter direction decides, with a 10% margin: 8 by 2 units in 640 by 480 pixels
        // gives min(80, 240) * 0.9 = 72 pixels per unit.
        scale = MathF.Min(width / extent.X, height / extent.Y) * 0.9f;
        var mid = (min + max) / 2f;
        center = (right * mid.X) + (up * mid.Y) + (forward * Vector3.Dot(sum / MathF.Max(1, triangles.Count * 3), forward));
    }

    private Vector3 Project(Vector3 p)
    {
        if (projector is not null)
        {
            return projector(p);
        }

        var relative = p - center;
        // The centre lands in the middle of the picture; up is subtracted because pixel rows count
        // downwards.
        return new Vector3((width / 2f) + (Vector3.Dot(relative, right) * scale), (height / 2f) - (Vector3.Dot(relative, up) * scale), Vector3.Dot(relative, forward));
    }

    private void Draw(PreviewTriangle t, bool writeDepth)
    {
        var face = Vector3.Cross(t.B - t.A, t.C - t.A);
        var facing = Vector3.Dot(face, forward);
        // A face whose winding normal points along the view direction is seen from behind, and
        // zero means it is edge-on.
        if (facing >= 0f && !t.DoubleSided)
        {
            return;
        }

        var normal = t.Normal.LengthSquared() > 0f ? Vector3.Normalize(t.Normal) : Vector3.Normalize(face);
        // Turning the normal towards the viewer lights the back of a double-sided face like a
        // front.
        if (Vector3.Dot(normal, forward) > 0f)
        {
            normal = -normal;
        }

        // Lit surfaces range from 0.58 when turned away from the light to 1 when facing it.
        var light = t.Unlit ? 1f : 0.58f + (0.42f * MathF.Max(0f, Vector3.Dot(normal, TowardLight)));
        var a = Project(t.A);
        var b = Project(t.B);
        var c = Project(t.C);
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-9f)
        {
            return;
        }

        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Each weight is 1 at its own corner and 0 on the opposite edge. Dividing by the
                // signed area cancels the winding, so triangles seen from behind pass the inside
                // test too.
                var wa = Edge(b, c, p) / area;
                var wb = Edge(c, a, p) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f)
                {
                    continue;
                }

                var z = (a.Z * wa) + (b.Z * wb) + (c.Z * wc);
                var index = (y * width) + x;
                // At equal depth the opaque triangle drawn first keeps the pixel.
                if (z >= depth[index])
                {
                    continue;
                }

                var tint = (t.ColorA.ToVector4() * wa) + (t.ColorB.ToVector4() * wb) + (t.ColorC.ToVector4() * wc);
                if (t.Texture is { } texture)
                {
                    tint *= Sample(texture, (t.UvA * wa) + (t.UvB * wb) + (t.UvC * wc));
                }

                var lit = new Vector3(tint.X, tint.Y, tint.Z) * light;
                lit += new Vector3(t.Emission.R, t.Emission.G, t.Emission.B);
                var alpha = t.Transparent ? tint.W : 1f;
                // Opaque materials treat alpha as a cutout: pixels below one half are skipped
                // before depth is written, so whatever lies behind still shows through.
                if (!t.Transparent && tint.W < 0.5f)
                {
                    continue;
                }

                var old = color[index];
                color[index] = new Vector4((lit * alpha) + (new Vector3(old.X, old.Y, old.Z) * (1f - alpha)), 1f);
                if (writeDepth)
                {
                    depth[index] = z;
                }
            }
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; the sign tells which side of the line from a
    /// to b the point is on.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        // Keeping only the fraction repeats the texture: -0.25 reads at 0.75, and 1 reads at 0.
        var u = uv.X - MathF.Floor(uv.X);
        var v = uv.Y - MathF.Floor(uv.Y);
        var x = Math.Clamp((int)(u * texture.Width), 0, texture.Width - 1);
        // v runs upwards while rows run downwards, so v = 0 gives the full height, which the clamp
        // brings back to the bottom row.
        var y = Math.Clamp((int)((1f - v) * texture.Height), 0, texture.Height - 1);
        var pixel = texture.GetPixel(x, y);
        return new Vector4(pixel.R, pixel.G, pixel.B, pixel.A) / 255f;
    }
}
