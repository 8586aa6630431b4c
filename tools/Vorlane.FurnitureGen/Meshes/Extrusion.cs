/*
 * Turns a 2D outline into a closed solid for shapes such as the basket arrow and the play sign.
 * The outline is first put in anticlockwise order, which the ear clipping, the cap winding and the
 * outward side normals all rely on. EarClip then cuts it into index triples used for both caps,
 * and each outline edge adds one side quad. Caps and sides have separate vertices, so the edges
 * between them stay sharp.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.FurnitureGen.Meshes;

/// <summary>
/// A flat outline in the xy plane pushed out along z: a front facing the viewer (−z), a back and straight
/// sides. For emblems, arrows and keyholes.
/// </summary>
public static class Extrusion
{
    /// <summary>
    /// The outline needs at least three points, must not cross itself, and must not repeat its
    /// first point at the end, since the closing edge is added here and a zero-length edge has no
    /// direction.
    /// </summary>
    public static Mesh Of(IReadOnlyList<Vector2> outline, float depth)
    {
        // ArrowDown, Triangle and Heart run clockwise and are reversed here, while Keyhole already
        // runs anticlockwise.
        var points = SignedArea(outline) < 0f ? outline.Reverse().ToArray() : outline.ToArray();
        var half = depth / 2f;
        var builder = new MeshBuilder();
        var triangles = EarClip(points);

        var min = points.Aggregate(Vector2.Min);
        // The floor of 1e-6 keeps the texture coordinates from dividing by zero when the outline
        // has no width or height.
        var size = Vector2.Max(points.Aggregate(Vector2.Max) - min, new Vector2(1e-6f));
        var front = points.Select(p => builder.AddVertex(new Vector3(p, -half), -Vector3.UnitZ, (p - min) / size)).ToArray();
        var back = points.Select(p => builder.AddVertex(new Vector3(p, half), Vector3.UnitZ, (p - min) / size)).ToArray();

        // The outline runs anticlockwise seen from −z with x right and y up, which is clockwise seen from +z.
        foreach (var (a, b, c) in triangles)
        {
            builder.AddTriangle(front[a], front[c], front[b]);
            builder.AddTriangle(back[a], back[b], back[c]);
        }

        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            var edge = Vector2.Normalize(q - p);
            // Turns the edge a quarter clockwise, which points outward on an anticlockwise
            // outline: a bottom edge running (1, 0) gets the normal (0, -1).
            var normal = new Vector3(edge.Y, -edge.X, 0f);
            var a = builder.AddVertex(new Vector3(p, -half), normal, new Vector2(0f, 0f));
            var b = builder.AddVertex(new Vector3(p, half), normal, new Vector2(0f, 1f));
            var c = builder.AddVertex(new Vector3(q, half), normal, new Vector2(1f, 1f));
            var d = builder.AddVertex(new Vector3(q, -half), normal, new Vector2(1f, 0f));
            builder.AddQuad(a, d, c, b);
        }

        return builder.ToMesh("Extrusion");
    }

    /// <summary>
    /// Shoelace sum, positive for anticlockwise order: the unit square (0,0), (1,0), (1,1), (0,1)
    /// gives 2 / 2 = 1, and reversed gives -1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        return area / 2f;
    }

    /// <summary>Triangles of a simple anticlockwise polygon, as index triples.</summary>
    private static List<(int, int, int)> EarClip(Vector2[] points)
    {
        var remaining = Enumerable.Range(0, points.Length).ToList();
        var result = new List<(int, int, int)>();
        var guard = 0;
        // Each successful pass cuts one ear, so n points end as n - 2 triangles, five for the
        // seven-point arrow. The guard bounds the loop if no ear qualifies.
        while (remaining.Count > 3 && guard++ < 10000)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i + remaining.Count - 1) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                // Skips corners that are straight or bend inward, and those whose triangle holds
                // another remaining point, as cutting them would cover area outside the outline.
                if (Cross(points[a], points[b], points[c]) <= 1e-9f || remaining.Any(k => k != a && k != b && k != c && Inside(points[k], points[a], points[b], points[c])))
                {
                    continue;
                }

                result.Add((a, b, c));
                remaining.RemoveAt(i);
                break;
            }
        }

        result.Add((remaining[0], remaining[1], remaining[2]));
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    /// <summary>
    /// Expects a, b, c anticlockwise; points on an edge count as inside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
