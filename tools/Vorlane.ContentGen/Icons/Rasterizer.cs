/*
 * Turns queued meshes into one icon. Add only stores a draw; Render then fits the view to the
 * vertices of the whole queue, draws opaque meshes, blends see-through ones over them, and lets
 * Downsample shrink and outline the result. The passes share the colour and depth buffers, which
 * Render clears at its start while keeping the queue, so one instance can render again from
 * another angle. Within Draw, Shade, Vertex and Sample supply the factors of each pixel's colour.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Icons;

/// <summary>
/// A small software renderer for card icons: orthographic view, z-buffer, soft two-light shading, bilinear
/// textures, alpha for see-through materials, rendered at twice the size and averaged down for smooth edges.
/// </summary>
public sealed class Rasterizer
{
    private readonly int size;
    /// <summary>
    /// Row by row, at y * size + x. The colour is not multiplied by its alpha, which the blend in
    /// Draw and the sum in Downsample rely on.
    /// </summary>
    private readonly Vector4[] color;
    /// <summary>
    /// Rotated z of the nearest opaque surface so far; smaller is nearer, and float.MaxValue means
    /// nothing drawn.
    /// </summary>
    private readonly float[] depth;
    private readonly List<(Mesh Mesh, Material Material, Texture? Texture)> draws = new();

    public Rasterizer(int outputSize)
    {
        OutputSize = outputSize;
        size = outputSize * 2;
        color = new Vector4[size * size];
        depth = new float[size * size];
    }

    public int OutputSize { get; }

    public void Add(Mesh mesh, Material material, Texture? texture) => draws.Add((mesh, material, texture));

    /// <summary>Renders everything added, seen from the given yaw and pitch (degrees), filling the picture with a margin.</summary>
    public Texture Render(float yaw, float pitch, string name)
    {
        // Tipping the top towards the viewer (who looks along +z) is a negative turn about x.
        var view = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateRotationX(-pitch * MathF.PI / 180f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (mesh, _, _) in draws)
        {
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(v, view);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        var extent = max - min;
        // One scale for both axes keeps the proportions, and the longer side takes 84% of the
        // buffer. For a 256 icon the buffer is 512, so a model 2 units tall gets 512 * 0.84 / 2,
        // about 215 pixels per unit.
        var scale = size * 0.84f / MathF.Max(extent.X, extent.Y);
        var centre = (min + max) * 0.5f;
        Array.Fill(color, Vector4.Zero);
        Array.Fill(depth, float.MaxValue);
        // Opaque draws must come first: the see-through pass needs their finished depth to be
        // hidden behind them and their colour to blend over.
        foreach (var draw in draws.Where(d => !d.Material.IsTransparent))
        {
            Draw(draw.Mesh, draw.Material, draw.Texture, view, scale, centre, writeDepth: true);
        }

        // Without depth writes, see-through layers do not hide one another; they blend in the
        // order they were added, not by distance.
        foreach (var draw in draws.Where(d => d.Material.IsTransparent))
        {
            Draw(draw.Mesh, draw.Material, draw.Texture, view, scale, centre, writeDepth: false);
        }

        return Downsample(name);
    }

    private void Draw(Mesh mesh, Material material, Texture? texture, Matrix4x4 view, float scale, Vector2 centre, bool writeDepth)
    {
        var count = mesh.VertexCount;
        var screen = new Vector3[count];
        var normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(mesh.Vertices[i], view);
            // The centre of the bounds lands mid-buffer and y is flipped, as rows count downwards.
            // z stays unscaled because it only serves for comparison.
            screen[i] = new Vector3(((p.X - centre.X) * scale) + (size / 2f), (size / 2f) - ((p.Y - centre.Y) * scale), p.Z);
            normals[i] = mesh.Normals.Length == count ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], view)) : Vector3.UnitY;
        }

        var tint = material.Color.ToVector4();
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var pa = screen[a];
            var pb = screen[b];
            var pc = screen[c];

            // Screen y runs down, so a triangle facing the viewer winds the other way round on screen.
            var area = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pb.Y - pa.Y) * (pc.X - pa.X));
            // Twice the signed area, positive for front faces: (0,0), (10,0), (0,10) on screen
            // gives 10 * 10 - 0 = 100. Double-sided materials let negative areas through.
            if (area <= 0f && !material.DoubleSided)
            {
                continue;
            }

            // Edge-on slivers would make the divisions by area below blow up.
            if (MathF.Abs(area) < 1e-6f)
            {
                continue;
            }

            // Clamping the box to the buffer keeps index in range for triangles that reach
            // outside.
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var px = x + 0.5f;
                    var py = y + 0.5f;
                    // Each weight is the share of the triangle opposite its corner. In the example
                    // above, pixel (2, 3) has its centre at (2.5, 3.5) and gets w0 = 0.4, w1 =
                    // 0.25, w2 = 0.35. Dividing by the signed area keeps weights positive inside
                    // for either winding.
                    var w0 = (((pb.X - px) * (pc.Y - py)) - ((pb.Y - py) * (pc.X - px))) / area;
                    var w1 = (((pc.X - px) * (pa.Y - py)) - ((pc.Y - py) * (pa.X - px))) / area;
                    var w2 = 1f - w0 - w1;
                    if (w0 < 0f || w1 < 0f || w2 < 0f)
                    {
                        continue;
                    }

                    var z = (w0 * pa.Z) + (w1 * pb.Z) + (w2 * pc.Z);
                    var index = (y * size) + x;
                    // On equal depth the opaque surface drawn earlier stays.
                    if (z >= depth[index])
                    {
                        continue;
                    }

                    // A blend of unit normals is shorter than one, so it is normalized again
                    // before lighting.
                    var normal = Vector3.Normalize((w0 * normals[a]) + (w1 * normals[b]) + (w2 * normals[c]));
                    var albedo = tint * Vertex(mesh, a, b, c, w0, w1, w2) * Sample(texture, mesh, material, a, b, c, w0, w1, w2);
                    var lit = Shade(normal);
                    var rgb = new Vector3(albedo.X, albedo.Y, albedo.Z) * lit;
                    if (writeDepth)
                    {
                        depth[index] = z;
                        color[index] = new Vector4(rgb, 1f);
                    }
                    else
                    {
                        var alpha = albedo.W;
                        var under = color[index];
                        var outAlpha = alpha + (under.W * (1f - alpha));
                        // Dividing by the combined alpha returns to unmultiplied colour. Half
                        // alpha over half alpha gives 0.5 + 0.5 * 0.5 = 0.75; the zero case avoids
                        // 0 / 0.
                        var mixed = outAlpha > 0f ? ((rgb * alpha) + (new Vector3(under.X, under.Y, under.Z) * under.W * (1f - alpha))) / outAlpha : rgb;
                        color[index] = new Vector4(mixed, outAlpha);
                    }
                }
            }
        }
    }

    // A warm key light from the upper left front and a cool fill from the right, over a soft ambient.
    private static float Shade(Vector3 normal)
    {
        // Negative z points at the viewer. Brightness starts at 0.5; a normal straight at the key
        // light gets 1.0, since the fill lies just past a right angle to it and adds nothing.
        var key = Vector3.Normalize(new Vector3(-0.5f, 0.75f, -0.6f));
        var fill = Vector3.Normalize(new Vector3(0.8f, 0.2f, -0.4f));
        return 0.5f + (0.5f * MathF.Max(0f, Vector3.Dot(normal, key))) + (0.15f * MathF.Max(0f, Vector3.Dot(normal, fill)));
    }

    private static Vector4 Vertex(Mesh mesh, int a, int b, int c, float w0, float w1, float w2)
    {
        // White leaves the product in Draw unchanged, so a mesh without vertex colours shows just
        // its tint and texture.
        if (mesh.Colors is not { } colors)
        {
            return Vector4.One;
        }

        return (w0 * colors[a].ToVector4()) + (w1 * colors[b].ToVector4()) + (w2 * colors[c].ToVector4());
    }

    private static Vector4 Sample(Texture? texture, Mesh mesh, Material material, int a, int b, int c, float w0, float w1, float w2)
    {
        if (texture is null || mesh.Uvs.Length != mesh.VertexCount)
        {
            return Vector4.One;
        }

        var uv = (w0 * mesh.Uvs[a]) + (w1 * mesh.Uvs[b]) + (w2 * mesh.Uvs[c]);
        uv = (uv * material.TextureScale) + material.TextureOffset;
        // Dropping the whole part repeats the texture, and the half shift puts texel centres on
        // whole numbers. With width 4, u = 1.125 gives 0.125 * 4 - 0.5 = 0, exactly texel 0; u = 0
        // gives -0.5, an even mix of texels 3 and 0. v is flipped because it runs up while rows
        // run down.
        var fx = ((uv.X - MathF.Floor(uv.X)) * texture.Width) - 0.5f;
        var fy = ((1f - (uv.Y - MathF.Floor(uv.Y))) * texture.Height) - 0.5f;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = fx - ix;
        var ty = fy - iy;
        Vector4 Texel(int x, int y)
        {
            // C#'s % keeps the sign, so the width is added before a second %: -1 in a width of 4
            // becomes 3.
            Color c = texture.GetPixel(((x % texture.Width) + texture.Width) % texture.Width, ((y % texture.Height) + texture.Height) % texture.Height);
            return c.ToVector4();
        }

        var top = Vector4.Lerp(Texel(ix, iy), Texel(ix + 1, iy), tx);
        var bottom = Vector4.Lerp(Texel(ix, iy + 1), Texel(ix + 1, iy + 1), tx);
        return Vector4.Lerp(top, bottom, ty);
    }

    // Averages 2 × 2 blocks, then rims the shape with a soft dark outline so it reads on any card.
    private Texture Downsample(string name)
    {
        var n = OutputSize;
        var pixels = new Vector4[n * n];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var sum = Vector4.Zero;
                for (var dy = 0; dy < 2; dy++)
                {
                    for (var dx = 0; dx < 2; dx++)
                    {
                        var p = color[(((y * 2) + dy) * size) + (x * 2) + dx];
                        // Weighting by alpha keeps empty samples from darkening edges: one opaque
                        // red sample in four sums to red 0.25, alpha 0.25, which divides back to
                        // full red below.
                        sum += new Vector4(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
                    }
                }

                pixels[(y * n) + x] = sum / 4f;
            }
        }

        var outline = new Vector3(0.42f, 0.32f, 0.4f);
        var result = new Color32[n * n];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var p = pixels[(y * n) + x];
                var near = 0f;
                for (var dy = -3; dy <= 3; dy++)
                {
                    for (var dx = -3; dx <= 3; dx++)
                    {
                        var sx = x + dx;
                        var sy = y + dy;
                        // The squared limit of 10 makes a rounded disc: offset (3, 1) counts, (3,
                        // 2) with 13 does not.
                        if (sx < 0 || sy < 0 || sx >= n || sy >= n || (dx * dx) + (dy * dy) > 10)
                        {
                            continue;
                        }

                        near = MathF.Max(near, pixels[(sy * n) + sx].W);
                    }
                }

                var rgb = p.W > 0f ? new Vector3(p.X, p.Y, p.Z) / p.W : outline;
                var alpha = p.W;
                // The outline lies beneath the shape. An empty pixel beside a solid one gets alpha
                // 0.85 in the outline colour; a solid pixel has 1 - alpha = 0 and shows none.
                var ring = near * 0.85f;
                var finalAlpha = alpha + (ring * (1f - alpha));
                var finalRgb = finalAlpha > 0f ? ((rgb * alpha) + (outline * ring * (1f - alpha))) / finalAlpha : outline;
                result[(y * n) + x] = new Color(finalRgb.X, finalRgb.Y, finalRgb.Z, finalAlpha);
            }
        }

        return Texture.FromPixels(n, n, result, name);
    }
}
