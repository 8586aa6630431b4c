using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Tests.Rendering;

/// <summary>Geometry checks shared by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>Triangles whose winding normal, cross(b − a, c − a), points against their vertex normals.</summary>
    public static List<int> TrianglesFacingAgainstNormals(Mesh mesh)
    {
        var wrong = new List<int>();
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Indices;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-14f)
            {
                continue;
            }

            if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) <= 0f)
            {
                wrong.Add(i / 3);
            }
        }

        return wrong;
    }

    /// <summary>
    /// For a closed surface wound one way, every edge (vertices welded by position) is used once in
    /// each direction. Returns a description of the first edge that breaks this, or null.
    /// </summary>
    public static string? FirstOpenOrFlippedEdge(Mesh mesh)
    {
        var directed = new Dictionary<(Key, Key), int>();
        var v = mesh.Vertices;
        var t = mesh.Indices;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var b = v[t[i + 1]];
            var c = v[t[i + 2]];
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-14f)
            {
                continue;
            }

            foreach (var edge in new[] { (Key.Of(a), Key.Of(b)), (Key.Of(b), Key.Of(c)), (Key.Of(c), Key.Of(a)) })
            {
                if (edge.Item1 == edge.Item2)
                {
                    continue;
                }

                directed[edge] = directed.GetValueOrDefault(edge) + 1;
            }
        }

        foreach (var (edge, count) in directed)
        {
            if (count != 1)
            {
                return $"edge {edge} is used {count} times in the same direction";
            }

            if (!directed.ContainsKey((edge.Item2, edge.Item1)))
            {
                return $"edge {edge} has no neighbour running the other way";
            }
        }

        return null;
    }

    public static bool NormalsAreUnit(Mesh mesh) => mesh.Normals.All(n => MathF.Abs(n.Length() - 1f) < 1e-4f);

    internal readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 10000f), (int)MathF.Round(p.Y * 10000f), (int)MathF.Round(p.Z * 10000f));
    }
}
