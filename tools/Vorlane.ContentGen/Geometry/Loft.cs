/*
 * Builds a closed mesh from a stack of rings, each a rounded section with its own height, radii
 * and offset. Build puts the rings in upward order, computes a grid of points, adds a vertex with
 * a normal for each, joins neighbouring rings with quads and then closes the ends with caps. The
 * index arithmetic relies on the side vertices being added first, ring by ring, and on each cap's
 * rim following its centre.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.ContentGen.Geometry;

/// <summary>
/// Stacks rounded cross-sections along y into a closed body: the workhorse of garments, bottles and bags.
/// An exponent of 2 gives ellipses; larger ones give boxier, cushion-like sections.
/// </summary>
public static class Loft
{
    public static Mesh Build(IReadOnlyList<LoftRing> rings, int segments = 16, float exponent = 2f, bool capBottom = true, bool capTop = true)
    {
        if (rings.Count < 2)
        {
            throw new ArgumentException("a loft needs two rings at least", nameof(rings));
        }

        // The winding below expects the rings from the bottom up.
        if (rings[0].Y > rings[^1].Y)
        {
            // Only the two ends are compared, so the rings between them must already run in one
            // direction.
            rings = rings.Reverse().ToArray();
        }

        // One column more than there are segments: the seam has two vertices at the same place,
        // with u = 0 and u = 1, so the texture does not run backwards across the last quad.
        var columns = segments + 1;
        var points = new Vector3[rings.Count, columns];
        for (var j = 0; j < rings.Count; j++)
        {
            for (var i = 0; i <= segments; i++)
            {
                // The remainder gives the last column exactly the first one's position, where
                // computing a full turn could leave a gap through rounding.
                points[j, i] = Point(rings[j], i % segments, segments, exponent);
            }
        }

        var builder = new MeshBuilder();
        for (var j = 0; j < rings.Count; j++)
        {
            for (var i = 0; i <= segments; i++)
            {
                // v follows the ring's index and not its height: three rings get 0, 0.5 and 1
                // however they are spaced.
                builder.AddVertex(points[j, i], Normal(points, rings, j, i % segments, segments), new Vector2((float)i / segments, (float)j / (rings.Count - 1)));
            }
        }

        for (var j = 0; j + 1 < rings.Count; j++)
        {
            // Vertex (j, i) has the index j * columns + i; with 16 segments ring 1 starts at 17.
            var lower = j * columns;
            var upper = lower + columns;
            for (var i = 0; i < segments; i++)
            {
                // Counter-clockwise as seen from outside, since the columns run from +z towards
                // -x.
                builder.AddQuad(lower + i, upper + i, upper + i + 1, lower + i + 1);
            }
        }

        if (capBottom)
        {
            AddCap(builder, rings[0], segments, exponent, facesUp: false);
        }

        if (capTop)
        {
            AddCap(builder, rings[^1], segments, exponent, facesUp: true);
        }

        return builder.ToMesh("Loft");
    }

    /// <summary>Rings from a list of (y, radius x, radius z) triples.</summary>
    public static LoftRing[] Rings(params (float Y, float Rx, float Rz)[] rings) => rings.Select(r => new LoftRing(r.Y, r.Rx, r.Rz)).ToArray();

    private static Vector3 Point(LoftRing ring, int i, int segments, float exponent)
    {
        var angle = (float)i / segments * MathF.Tau;
        var sx = -MathF.Sin(angle);
        var cz = MathF.Cos(angle);
        // An exponent of 4 gives a power of 0.5, which moves the point at 45 degrees from 0.707
        // out to 0.841 of each radius.
        var power = 2f / exponent;
        // The sign is taken apart because a negative base with a fractional power gives NaN.
        var x = MathF.Sign(sx) * MathF.Pow(MathF.Abs(sx), power);
        var z = MathF.Sign(cz) * MathF.Pow(MathF.Abs(cz), power);
        return new Vector3(ring.OffsetX + (x * ring.RadiusX), ring.Y, ring.OffsetZ + (z * ring.RadiusZ));
    }

    // Central differences around the ring and along the stack, turned to point away from the ring's centre.
    private static Vector3 Normal(Vector3[,] points, IReadOnlyList<LoftRing> rings, int j, int i, int segments)
    {
        // Adding segments before the remainder keeps the index from going negative: for i = 0 of
        // 16 the neighbour is 15.
        var around = points[j, (i + 1) % segments] - points[j, (i + segments - 1) % segments];
        // Clamped at both ends, where the difference then spans one step instead of two.
        var below = points[Math.Max(0, j - 1), i];
        var above = points[Math.Min(rings.Count - 1, j + 1), i];
        var along = above - below;
        var centre = new Vector3(rings[j].OffsetX, rings[j].Y, rings[j].OffsetZ);
        var outward = points[j, i] - centre;
        if (around.LengthSquared() < 1e-12f)
        {
            // A ring shrunk to a point: the normal is the stack's direction at that end.
            return Vector3.Normalize(j == 0 ? -Vector3.UnitY : Vector3.UnitY);
        }

        var normal = Vector3.Cross(along, around);
        // The cross product vanishes when the stack does not move here or moves along the ring's
        // tangent; the direction from the centre stands in.
        if (normal.LengthSquared() < 1e-12f)
        {
            normal = outward.LengthSquared() > 1e-12f ? outward : Vector3.UnitY;
        }

        normal = Vector3.Normalize(normal);
        if (outward.LengthSquared() > 1e-12f && Vector3.Dot(normal, outward) < 0f)
        {
            normal = -normal;
        }

        return normal;
    }

    private static void AddCap(MeshBuilder builder, LoftRing ring, int segments, float exponent, bool facesUp)
    {
        // An end drawn to a point has no opening to close; with just one radius near zero the cap
        // is still built.
        if (ring.RadiusX < 1e-5f && ring.RadiusZ < 1e-5f)
        {
            return;
        }

        var normal = facesUp ? Vector3.UnitY : -Vector3.UnitY;
        // The cap has its own vertices, so its flat normal does not blend with the side's and the
        // edge stays sharp. They share one texture coordinate, which gives the cap a single
        // colour.
        var center = builder.AddVertex(new Vector3(ring.OffsetX, ring.Y, ring.OffsetZ), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            builder.AddVertex(Point(ring, i % segments, segments, exponent), normal, new Vector2(0.5f, 0.5f));
        }

        for (var i = 0; i < segments; i++)
        {
            var current = center + 1 + i;
            if (facesUp)
            {
                // The rim runs the same way for both caps, so the order of the corners must be
                // swapped for each triangle to face along its normal.
                builder.AddTriangle(center, current + 1, current);
            }
            else
            {
                builder.AddTriangle(center, current, current + 1);
            }
        }
    }
}
