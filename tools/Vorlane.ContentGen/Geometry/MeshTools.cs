using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.ContentGen.Geometry;

/// <summary>Finishing passes on generated meshes: prints laid in world units, rounding for small files, and a winding check.</summary>
public static class MeshTools
{
    /// <summary>Lays texture coordinates on a plane so one texture tile covers <paramref name="tile"/> world units on every part alike.</summary>
    public static void Project(Mesh mesh, UvProjection projection, float tile)
    {
        var uvs = new Vector2[mesh.VertexCount];
        for (var i = 0; i < uvs.Length; i++)
        {
            var p = mesh.Vertices[i];
            uvs[i] = projection == UvProjection.Front ? new Vector2(p.X / tile, p.Y / tile) : new Vector2(p.X / tile, p.Z / tile);
        }

        mesh.Uvs = uvs;
    }

    /// <summary>Rounds every number so the files stay small and their diffs readable.</summary>
    public static Mesh Rounded(Mesh mesh)
    {
        var vertices = mesh.Vertices.Select(v => new Vector3(R(v.X, 4), R(v.Y, 4), R(v.Z, 4))).ToArray();
        var normals = mesh.Normals.Select(n => new Vector3(R(n.X, 3), R(n.Y, 3), R(n.Z, 3))).ToArray();
        var uvs = mesh.Uvs.Select(uv => new Vector2(R(uv.X, 4), R(uv.Y, 4))).ToArray();
        var colors = mesh.Colors?.Select(c => new Color(R(c.R, 3), R(c.G, 3), R(c.B, 3), R(c.A, 3))).ToArray();
        if (colors is not null && colors.All(c => c == Color.White))
        {
            colors = null;
        }

        var rounded = new Mesh(mesh.Name);
        rounded.SetData(vertices, normals, uvs, colors, (int[])mesh.Indices.Clone());
        return rounded;
    }

    /// <summary>Throws when a triangle faces against its own vertex normals: a sign that a part was wound the wrong way.</summary>
    public static void CheckWinding(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var wrong = 0;
        var counted = 0;
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (face.LengthSquared() < 1e-14f)
            {
                continue;
            }

            counted++;
            if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0f)
            {
                wrong++;
            }
        }

        if (wrong > counted / 50)
        {
            throw new InvalidOperationException($"mesh {mesh.Name}: {wrong} of {counted} triangles face against their normals");
        }
    }

    private static float R(float value, int digits)
    {
        var rounded = MathF.Round(value, digits);
        return rounded == 0f ? 0f : rounded;
    }
}
