using System.Numerics;

namespace Vorlane.Engine.Rendering.Meshes;

/// <summary>Sweeps rings around the y axis; used by every round shape.</summary>
internal static class Revolution
{
    /// <summary>The outward direction at an angle; angle 0 is +z and angles grow towards −x, so u runs left to right seen from outside.</summary>
    public static Vector3 Radial(float angle) => new(-MathF.Sin(angle), 0f, MathF.Cos(angle));

    /// <summary>
    /// Rings listed bottom to top along the outside face outwards: strip k joins ring k to ring k + 1,
    /// and with columns running towards −x at the front the quads come out clockwise seen from outside.
    /// </summary>
    public static void Add(MeshBuilder builder, IReadOnlyList<ProfileRing> rings, int segments)
    {
        var first = builder.VertexCount;
        var columns = segments + 1;
        foreach (var ring in rings)
        {
            for (var i = 0; i <= segments; i++)
            {
                var s = (float)i / segments;
                var radial = Radial(s * MathF.Tau);
                var normal = Vector3.Normalize((radial * ring.Normal.X) + (Vector3.UnitY * ring.Normal.Y));
                builder.AddVertex((radial * ring.Radius) + (Vector3.UnitY * ring.Y), normal, new Vector2(s, ring.V));
            }
        }

        for (var k = 0; k + 1 < rings.Count; k++)
        {
            if (!rings[k + 1].JoinsPrevious)
            {
                continue;
            }

            var lower = first + (k * columns);
            var upper = lower + columns;
            for (var i = 0; i < segments; i++)
            {
                builder.AddQuad(lower + i, upper + i, upper + i + 1, lower + i + 1);
            }
        }
    }

    /// <summary>A flat disc facing up (+y) or down (−y), with planar texture coordinates as seen from its front.</summary>
    public static void AddDisc(MeshBuilder builder, float y, float radius, int segments, bool facesUp)
    {
        var normal = facesUp ? Vector3.UnitY : -Vector3.UnitY;
        var mirror = facesUp ? 1f : -1f;
        var center = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var radial = Radial((float)i / segments * MathF.Tau);
            builder.AddVertex((radial * radius) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (0.5f * mirror * radial.X), 0.5f + (0.5f * radial.Z)));
        }

        for (var i = 0; i < segments; i++)
        {
            var current = center + 1 + i;
            if (facesUp)
            {
                builder.AddTriangle(center, current + 1, current);
            }
            else
            {
                builder.AddTriangle(center, current, current + 1);
            }
        }
    }
}
