using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Rendering;

/// <summary>A mesh copied to the GPU, vertices in engine space (the model matrix mirrors them).</summary>
public sealed class GpuMesh : IDisposable
{
    private bool disposed;

    private GpuMesh(Mesh mesh)
    {
        Mesh = mesh;
    }

    public Mesh Mesh { get; }

    public int VertexCount => Mesh.VertexCount;

    public int TriangleCount => Mesh.TriangleCount;

    /// <summary>
    /// Uploads triangles. Normals, texture coordinates and colours may be empty (then flat up, zero
    /// and white are used). raylib indexes with 16 bits, so a larger mesh is sent unindexed.
    /// <paramref name="clockwiseFront"/> reverses each triangle: mirroring z keeps the picture, so the
    /// engine's clockwise fronts stay clockwise on screen, where OpenGL expects counter-clockwise.
    /// </summary>
    public static unsafe GpuMesh Upload(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Vector4> colors,
        ReadOnlySpan<int> triangles,
        bool clockwiseFront = false)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("triangles come in threes", nameof(triangles));
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"triangle index {index} is outside the {positions.Length} vertices", nameof(triangles));
        }
        CheckLength(normals.Length, positions.Length, nameof(normals));
        CheckLength(uvs.Length, positions.Length, nameof(uvs));
        CheckLength(colors.Length, positions.Length, nameof(colors));

        var indexed = positions.Length <= ushort.MaxValue + 1;
        var vertexCount = indexed ? positions.Length : triangles.Length;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangles.Length / 3,
            Vertices = Allocate<float>(vertexCount * 3),
            Normals = Allocate<float>(vertexCount * 3),
            TexCoords = Allocate<float>(vertexCount * 2),
            Colors = Allocate<byte>(vertexCount * 4),
        };
        for (var vertex = 0; vertex < vertexCount; vertex++)
        {
            var source = indexed ? vertex : triangles[Corner(vertex, clockwiseFront)];
            var position = positions[source];
            var normal = normals.IsEmpty ? Vector3.UnitY : normals[source];
            var uv = uvs.IsEmpty ? Vector2.Zero : uvs[source];
            var color = colors.IsEmpty ? Vector4.One : colors[source];
            mesh.Vertices[vertex * 3] = position.X;
            mesh.Vertices[(vertex * 3) + 1] = position.Y;
            mesh.Vertices[(vertex * 3) + 2] = position.Z;
            mesh.Normals[vertex * 3] = normal.X;
            mesh.Normals[(vertex * 3) + 1] = normal.Y;
            mesh.Normals[(vertex * 3) + 2] = normal.Z;
            mesh.TexCoords[vertex * 2] = uv.X;
            mesh.TexCoords[(vertex * 2) + 1] = uv.Y;
            mesh.Colors[vertex * 4] = ToByte(color.X);
            mesh.Colors[(vertex * 4) + 1] = ToByte(color.Y);
            mesh.Colors[(vertex * 4) + 2] = ToByte(color.Z);
            mesh.Colors[(vertex * 4) + 3] = ToByte(color.W);
        }
        if (indexed)
        {
            mesh.Indices = Allocate<ushort>(triangles.Length);
            for (var i = 0; i < triangles.Length; i++)
                mesh.Indices[i] = (ushort)triangles[Corner(i, clockwiseFront)];
        }
        UploadMesh(&mesh, false);
        return new GpuMesh(mesh);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        UnloadMesh(Mesh);
    }

    /// <summary>Which corner of the source feeds corner <paramref name="index"/>: the second and third swap when reversing.</summary>
    private static int Corner(int index, bool reverse) =>
        !reverse ? index : (index % 3) switch { 1 => index + 1, 2 => index - 1, _ => index };

    private static void CheckLength(int length, int vertexCount, string name)
    {
        if (length != 0 && length != vertexCount)
            throw new ArgumentException($"{name} has {length} entries for {vertexCount} vertices", name);
    }

    // raylib frees these with its own allocator when the mesh is unloaded.
    private static unsafe T* Allocate<T>(int count)
        where T : unmanaged =>
        (T*)MemAlloc((uint)(count * sizeof(T)));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
