/*
 * Merges parts in two passes: the first totals vertices and indices to size the arrays, the second
 * writes each part's transformed data at running offsets. Parts keep their list order in the
 * result, and the source meshes are only read. Mesh.SetData then validates the finished arrays and
 * computes the bounds.
 */
using System.Numerics;

namespace Vorlane.Engine.Rendering.Meshes;

/// <summary>Bakes several meshes into one, with each part's colour in the vertex colours, so one material draws them all.</summary>
public static class MeshCombiner
{
    public static Mesh Combine(IReadOnlyList<CombineInstance> parts, string name = "Combined")
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var part in parts)
        {
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Indices.Length;
        }

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        var vertexBase = 0;
        var indexBase = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var partNormals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : WithNormals(mesh);
            // Normals need the inverse transpose to stay perpendicular under uneven scale; a
            // matrix with no inverse, such as one flattening an axis, is used as it is.
            var normalMatrix = Matrix4x4.Invert(part.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : part.Transform;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                vertices[vertexBase + i] = Vector3.Transform(mesh.Vertices[i], part.Transform);
                var normal = Vector3.TransformNormal(partNormals[i], normalMatrix);
                // A normal collapsed to nearly zero length can't be normalised without risking
                // NaN, so the part's untransformed normal is kept.
                normals[vertexBase + i] = normal.LengthSquared() > 1e-20f ? Vector3.Normalize(normal) : partNormals[i];
                uvs[vertexBase + i] = mesh.Uvs.Length == mesh.VertexCount ? mesh.Uvs[i] : Vector2.Zero;
                colors[vertexBase + i] = mesh.Colors is { } own ? own[i] * part.Color : part.Color;
            }

            // A mirroring matrix turns clockwise corners anticlockwise; swapping two keeps the front facing out.
            var mirrored = part.Transform.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (var i = 0; i + 2 < source.Length; i += 3)
            {
                // Indices shift by the vertices already written: with 4 before this part, (0, 1,
                // 2) becomes (4, 5, 6), or (4, 6, 5) when mirrored.
                indices[indexBase + i] = vertexBase + source[i];
                indices[indexBase + i + 1] = vertexBase + source[mirrored ? i + 2 : i + 1];
                indices[indexBase + i + 2] = vertexBase + source[mirrored ? i + 1 : i + 2];
            }

            vertexBase += mesh.VertexCount;
            indexBase += source.Length;
        }

        var combined = new Mesh(name);
        combined.SetData(vertices, normals, uvs, colors, indices);
        return combined;
    }

    private static Vector3[] WithNormals(Mesh mesh)
    {
        // Works on a clone because RecalculateNormals replaces the normals, bumps Version and
        // drops the Light cut.
        var copy = mesh.Clone();
        copy.RecalculateNormals();
        return copy.Normals;
    }
}
