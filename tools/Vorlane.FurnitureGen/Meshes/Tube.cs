/*
 * Sweeps a circle along a path: Along places one ring of vertices at each path point, square to
 * the local direction, then joins neighbouring rings with quads. Arch supplies a ready path of two
 * legs and a half circle.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;

namespace Vorlane.FurnitureGen.Meshes;

/// <summary>A round tube swept along a path of points, open at the ends (they hide inside what they join).</summary>
public static class Tube
{
    /// <summary>
    /// Needs at least two points, with no neighbours coinciding, because directions come from the
    /// differences between them.
    /// </summary>
    public static Mesh Along(IReadOnlyList<Vector3> path, float radius, int sides = 12)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var length = 0f;
        var reference = Vector3.UnitZ;
        for (var i = 0; i < path.Count; i++)
        {
            // Inner points take the direction from the previous to the next point, so a ring at a
            // bend leans halfway; the ends use their single neighbour.
            var tangent = Vector3.Normalize((i + 1 < path.Count ? path[i + 1] : path[i]) - (i > 0 ? path[i - 1] : path[i]));
            // A reference nearly parallel to the path would make the cross product below vanish.
            // The switch to x then holds for the rest of the path.
            if (MathF.Abs(Vector3.Dot(tangent, reference)) > 0.99f)
            {
                reference = Vector3.UnitX;
            }

            var side = Vector3.Normalize(Vector3.Cross(reference, tangent));
            var up = Vector3.Cross(tangent, side);
            if (i > 0)
            {
                length += Vector3.Distance(path[i - 1], path[i]);
            }

            // Runs to sides inclusive, so the first and last vertex share a position but carry u =
            // 0 and u = 1, and the texture does not wrap back across the last strip. The v
            // coordinate is the distance travelled, in path units.
            for (var k = 0; k <= sides; k++)
            {
                var angle = (float)k / sides * MathF.Tau;
                var normal = (side * MathF.Cos(angle)) + (up * MathF.Sin(angle));
                positions.Add(path[i] + (normal * radius));
                normals.Add(normal);
                uvs.Add(new Vector2((float)k / sides, length));
            }
        }

        var ring = sides + 1;
        var indices = new List<int>();
        for (var i = 0; i + 1 < path.Count; i++)
        {
            for (var k = 0; k < sides; k++)
            {
                var a = (i * ring) + k;
                var b = a + ring;
                // Corners go round the quad, so Quad can split it along a to c and flip both
                // halves together.
                Quad(a, a + 1, b + 1, b);
            }
        }

        var mesh = new Mesh("Tube");
        mesh.SetData(positions.ToArray(), normals.ToArray(), uvs.ToArray(), null, indices.ToArray());
        return mesh;

        // A triangle faces where cross(b − a, c − a) points; keep the one that agrees with the outward normal.
        void Quad(int a, int b, int c, int d)
        {
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[c]) >= 0f)
            {
                indices.AddRange([a, b, c, a, c, d]);
            }
            else
            {
                indices.AddRange([a, c, b, a, d, c]);
            }
        }
    }

    /// <summary>An arch in the xy plane: up the left leg, over a half circle, down the right leg.</summary>
    public static IReadOnlyList<Vector3> Arch(float halfWidth, float legHeight, int steps = 12)
    {
        // The half circle starts at the top of the left leg, so legHeight must be above zero for
        // Along, or the first two points coincide. Twelve steps give 13 arc points and 15 in all.
        var points = new List<Vector3> { new(-halfWidth, 0f, 0f) };
        for (var k = 0; k <= steps; k++)
        {
            var angle = MathF.PI - (MathF.PI * k / steps);
            points.Add(new Vector3(halfWidth * MathF.Cos(angle), legHeight + (halfWidth * MathF.Sin(angle)), 0f));
        }

        points.Add(new Vector3(halfWidth, 0f, 0f));
        return points;
    }
}
