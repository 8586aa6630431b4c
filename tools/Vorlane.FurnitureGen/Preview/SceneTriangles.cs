/*
 * Flattens a live object tree into the triangle list that SoftwareRasterizer draws. Of appends
 * meshes, sprites, particles and UI images to one list. Meshes keep the lighting, culling and
 * transparency settings of their material, while the other kinds go through Quad, which makes each
 * of them a pair of transparent, double-sided triangles. The rasterizer orders transparent
 * triangles by depth, so the stacking of UI images is expressed in their z and not left to list
 * order.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Engine.UI;

namespace Vorlane.FurnitureGen.Preview;

/// <summary>Collects what an object and its active children draw (meshes, sprites, particles) as world triangles.</summary>
public static class SceneTriangles
{
    public static List<PreviewTriangle> Of(SceneObject root)
    {
        var triangles = new List<PreviewTriangle>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.IsActiveAndEnabled && renderer.Mesh is { } mesh && renderer.SharedMaterial is { } material)
            {
                AddMesh(triangles, mesh, material, renderer.Transform.LocalToWorld);
            }
        }

        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (sprite.IsActiveAndEnabled && sprite.Sprite is { } picture)
            {
                var q = sprite.Quad;
                var m = sprite.Transform.LocalToWorld;
                var tint = sprite.Color;
                var uv0 = q.UvBottomLeft;
                var uv1 = q.UvTopRight;
                // Corners run round the quad from bottom left through top left, and the texture
                // coordinates below must keep the same order, since Quad pairs them by index.
                var corners = new[] { q.BottomLeft, q.TopLeft, q.TopRight, q.BottomRight }.Select(p => Vector3.Transform(p, m)).ToArray();
                var uvs = new[] { uv0, new Vector2(uv0.X, uv1.Y), uv1, new Vector2(uv1.X, uv0.Y) };
                Quad(triangles, corners, uvs, tint, picture.Texture, Color.Black, unlit: true);
            }
        }

        foreach (var system in root.GetComponentsInChildren<ParticleSystem>())
        {
            AddParticles(triangles, system);
        }

        AddUi(triangles, root, Vector2.Zero, Vector2.Zero, 0);

        return triangles;
    }

    private static void AddMesh(List<PreviewTriangle> triangles, Mesh mesh, Material material, Matrix4x4 toWorld)
    {
        // The inverse transpose keeps normals perpendicular under uneven scale, such as a rail bar
        // stretched along x. With x doubled, a normal (1, 1, 0) becomes (0.5, 1, 0), where the
        // plain matrix would give (2, 1, 0). A matrix that cannot be inverted, such as one with a
        // zero scale, is used directly.
        var normalMatrix = Matrix4x4.Invert(toWorld, out var inverse) ? Matrix4x4.Transpose(inverse) : toWorld;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // The three vertex normals are summed into one for the whole triangle; the length does
            // not matter because the rasterizer normalizes it. A zero vector tells the rasterizer
            // to work out the normal from the corners.
            var normal = n.Length == v.Length ? Vector3.TransformNormal(n[a] + n[b] + n[c], normalMatrix) : Vector3.Zero;
            Color Tint(int k) => (colors?[k] ?? Color.White) * material.Color;
            Vector2 Uv(int k) => (uv.Length == v.Length ? uv[k] : Vector2.Zero) * material.TextureScale + material.TextureOffset;
            triangles.Add(new PreviewTriangle(
                Vector3.Transform(v[a], toWorld), Vector3.Transform(v[b], toWorld), Vector3.Transform(v[c], toWorld),
                Uv(a), Uv(b), Uv(c), Tint(a), Tint(b), Tint(c), normal, material.MainTexture, material.Emission,
                material.Unlit, material.DoubleSided, material.IsTransparent));
        }
    }

    private static void AddParticles(List<PreviewTriangle> triangles, ParticleSystem system)
    {
        // Particles simulated in world space already hold world positions, so transforming them
        // again would move them twice.
        var toWorld = system.SimulationSpace == SimulationSpace.Local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        var texture = system.Material?.MainTexture;
        var tint = system.Material?.Color ?? Color.White;
        foreach (var particle in system.Particles)
        {
            var center = Vector3.Transform(particle.Position, toWorld);
            var half = particle.Size / 2f;
            var turn = particle.Rotation * MathF.PI / 180f;
            // The quad's axes lie in the world's xy plane and turn about z, so particles do not
            // swing round to face a yawed or pitched camera. The object's scale moves their
            // centres but leaves their size alone.
            var r = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f) * half;
            var u = new Vector3(-MathF.Sin(turn), MathF.Cos(turn), 0f) * half;
            var corners = new[] { center - r - u, center - r + u, center + r + u, center + r - u };
            Quad(triangles, corners, [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX], particle.Color * tint, texture, Color.Black, unlit: true);
        }
    }

    // UI drawn flat in design units, one unit per world unit, children in front of their parents.
    private static int AddUi(List<PreviewTriangle> triangles, SceneObject node, Vector2 parentCenter, Vector2 parentSize, int order)
    {
        // A node without a UiRect hands its parent's box on to its children unchanged.
        var center = parentCenter;
        var size = parentSize;
        if (node.GetComponent<UiRect>() is { } rect)
        {
            // Only anchors spanning the full parent count as stretched, and SizeDelta is then
            // added to the parent's size: a parent of 100 with a delta of -10 gives 90. With other
            // anchors SizeDelta is the size itself.
            var stretched = rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One;
            size = stretched ? parentSize + rect.SizeDelta : rect.SizeDelta;
            center = parentCenter + rect.AnchoredPosition;
        }

        if (node.GetComponent<Image>() is { Sprite: { } sprite } image && node.ActiveInHierarchy)
        {
            var half = size / 2f;
            // Each drawn image steps half a unit towards a camera looking along +z, so the third
            // one sits at z = -1.
            var z = -order * 0.5f;
            var corners = new[] { new Vector3(center - half, z), new Vector3(center.X - half.X, center.Y + half.Y, z), new Vector3(center + half, z), new Vector3(center.X + half.X, center.Y - half.Y, z) };
            var tint = Color.FromVector4(image.Color);
            Quad(triangles, corners, [sprite.UvMin, new Vector2(sprite.UvMin.X, sprite.UvMax.Y), sprite.UvMax, new Vector2(sprite.UvMax.X, sprite.UvMin.Y)], tint, sprite.Texture, Color.Black, unlit: true);
            order++;
        }

        foreach (var child in node.Transform.Children)
        {
            // Passing the count on puts a later sibling in front of everything drawn inside an
            // earlier one.
            order = AddUi(triangles, child.SceneObject, center, size, order);
        }

        return order;
    }

    /// <summary>
    /// Expects four corners in order round the edge and splits them along the diagonal from p[0] to
    /// p[2].
    /// </summary>
    private static void Quad(List<PreviewTriangle> triangles, Vector3[] p, Vector2[] uv, Color tint, Texture? texture, Color emission, bool unlit)
    {
        triangles.Add(new PreviewTriangle(p[0], p[1], p[2], uv[0], uv[1], uv[2], tint, tint, tint, Vector3.Zero, texture, emission, unlit, true, true));
        triangles.Add(new PreviewTriangle(p[0], p[2], p[3], uv[0], uv[2], uv[3], tint, tint, tint, Vector3.Zero, texture, emission, unlit, true, true));
    }
}
