using System.Numerics;

namespace Vorlane.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and optional colours.
/// Winding rule of the whole engine (left-handed world: x right, y up, z away from the viewer):
/// a triangle (a, b, c) faces the side from which its corners run CLOCKWISE, which is the side
/// that cross(b − a, c − a) points to. Texture coordinate (0, 0) is the bottom-left of the picture.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[]? colors;
    private int[] indices = [];

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A number unique to this mesh for the run, for sorting draws.</summary>
    public int Id { get; }

    public string Name { get; set; }

    /// <summary>Bumped on every change so the GPU side knows to upload the mesh again.</summary>
    public int Version { get; private set; }

    /// <summary>Local-space bounds of the vertices; kept up to date when the vertices are set.</summary>
    public Aabb Bounds { get; set; }

    public int VertexCount => vertices.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Positions; indices in use must stay within the new length (use <see cref="Clear"/> or <see cref="SetData"/> to shrink).</summary>
    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            value ??= [];
            var highest = HighestIndex(indices);
            if (highest >= value.Length)
            {
                throw new ArgumentException($"mesh {Name}: indices reach vertex {highest} but only {value.Length} vertices were given; clear the mesh or use SetData");
            }

            vertices = value;
            Bounds = Aabb.FromPoints(vertices);
            MarkChanged();
        }
    }

    /// <summary>One unit normal per vertex, or empty.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set
        {
            normals = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>One texture coordinate per vertex, or empty.</summary>
    public Vector2[] Uvs
    {
        get => uvs;
        set
        {
            uvs = value ?? [];
            MarkChanged();
        }
    }

    /// <summary>One colour per vertex, multiplied with the material colour; null when the mesh has none.</summary>
    public Color[]? Colors
    {
        get => colors;
        set
        {
            colors = value is { Length: 0 } ? null : value;
            MarkChanged();
        }
    }

    /// <summary>Three vertex indices per triangle, wound clockwise as seen from the front.</summary>
    public int[] Indices
    {
        get => indices;
        set
        {
            value ??= [];
            var problem = IndexProblem(value, vertices.Length);
            if (problem is not null)
            {
                throw new ArgumentException($"mesh {Name}: {problem}");
            }

            indices = value;
            MarkChanged();
        }
    }

    /// <summary>Replaces everything at once after checking that the arrays fit together.</summary>
    public void SetData(Vector3[] newVertices, Vector3[]? newNormals, Vector2[]? newUvs, Color[]? newColors, int[] newIndices)
    {
        var problem = FindProblem(newVertices, newNormals ?? [], newUvs ?? [], newColors, newIndices);
        if (problem is not null)
        {
            throw new ArgumentException($"mesh {Name}: {problem}");
        }

        vertices = newVertices;
        normals = newNormals ?? [];
        uvs = newUvs ?? [];
        colors = newColors is { Length: 0 } ? null : newColors;
        indices = newIndices;
        Bounds = Aabb.FromPoints(vertices);
        MarkChanged();
    }

    public void Clear()
    {
        vertices = [];
        normals = [];
        uvs = [];
        colors = null;
        indices = [];
        Bounds = default;
        MarkChanged();
    }

    /// <summary>Call after editing the arrays in place, so the change is uploaded.</summary>
    public void MarkChanged()
    {
        Version++;
        // A lighter cut of the old shape would no longer match it.
        Light = null;
    }

    /// <summary>A lighter cut of this mesh, drawn while the mesh shows smaller than <see cref="LightBelowPixels"/>; null when there is none.</summary>
    public Mesh? Light { get; private set; }

    /// <summary>The size on screen (pixels across the bounds' sphere) below which <see cref="Light"/> is drawn.</summary>
    public float LightBelowPixels { get; private set; }

    /// <summary>
    /// Gives the mesh a lighter cut for small sizes on screen. It must keep within this mesh's bounds, so
    /// culling and everything else that reads the bounds see the same shape whichever cut is drawn.
    /// </summary>
    public void SetLight(Mesh light, float belowPixels)
    {
        ArgumentNullException.ThrowIfNull(light);
        if (ReferenceEquals(light, this) || light.Light is not null)
        {
            throw new ArgumentException($"mesh {Name}: a light cut must be a plain mesh of its own");
        }

        if (!(belowPixels > 0f) || float.IsInfinity(belowPixels))
        {
            throw new ArgumentException($"mesh {Name}: the light cut's size must be a positive number of pixels, not {belowPixels}");
        }

        const float slack = 1e-4f;
        var outer = Bounds;
        var inner = light.Bounds;
        if (inner.Min.X < outer.Min.X - slack || inner.Min.Y < outer.Min.Y - slack || inner.Min.Z < outer.Min.Z - slack
            || inner.Max.X > outer.Max.X + slack || inner.Max.Y > outer.Max.Y + slack || inner.Max.Z > outer.Max.Z + slack)
        {
            throw new ArgumentException($"mesh {Name}: the light cut reaches past the mesh's bounds");
        }

        Light = light;
        LightBelowPixels = belowPixels;
    }

    /// <summary>The cut to draw at a size on screen of <paramref name="pixels"/> across.</summary>
    public Mesh ForScreenSize(float pixels) => Light is { } light && pixels < LightBelowPixels ? light : this;

    public void RecalculateBounds()
    {
        Bounds = Aabb.FromPoints(vertices);
        MarkChanged();
    }

    /// <summary>Smooth normals from the triangles, weighted by area; vertices split along hard edges stay hard.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }

        for (var i = 0; i < sums.Length; i++)
        {
            var length = sums[i].Length();
            sums[i] = length > 1e-12f ? sums[i] / length : Vector3.UnitY;
        }

        normals = sums;
        MarkChanged();
    }

    /// <summary>Why the mesh cannot be drawn as it stands, or null when it can.</summary>
    public string? FindProblem() => FindProblem(vertices, normals, uvs, colors, indices);

    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name);
        copy.SetData((Vector3[])vertices.Clone(), (Vector3[])normals.Clone(), (Vector2[])uvs.Clone(), (Color[]?)colors?.Clone(), (int[])indices.Clone());
        copy.Bounds = Bounds;
        return copy;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    internal static string? FindProblem(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[]? colors, int[] indices)
    {
        if (normals.Length != 0 && normals.Length != vertices.Length)
        {
            return $"{normals.Length} normals for {vertices.Length} vertices";
        }

        if (uvs.Length != 0 && uvs.Length != vertices.Length)
        {
            return $"{uvs.Length} texture coordinates for {vertices.Length} vertices";
        }

        if (colors is { Length: > 0 } && colors.Length != vertices.Length)
        {
            return $"{colors.Length} colours for {vertices.Length} vertices";
        }

        return IndexProblem(indices, vertices.Length);
    }

    private static string? IndexProblem(int[] indices, int vertexCount)
    {
        if (indices.Length % 3 != 0)
        {
            return $"{indices.Length} indices is not a whole number of triangles";
        }

        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertexCount)
            {
                return $"index {indices[i]} at {i} is outside the {vertexCount} vertices";
            }
        }

        return null;
    }

    private static int HighestIndex(int[] indices)
    {
        var highest = -1;
        foreach (var index in indices)
        {
            highest = Math.Max(highest, index);
        }

        return highest;
    }
}
