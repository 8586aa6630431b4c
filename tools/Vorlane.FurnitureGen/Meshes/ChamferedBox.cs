using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.FurnitureGen.Meshes;

/// <summary>
/// A box with one flat strip along each edge and one triangle at each corner, the strips' normals turning
/// from one face's to the other's: it lights like a rounded box of one step, with fewer and larger triangles.
/// Texture coordinates run over each face as on <see cref="Shapes.RoundedBox"/>.
/// </summary>
public static class ChamferedBox
{
    private static IReadOnlyList<(Vector3 Normal, Vector3 Up)> Faces => Shapes.BoxFaces;

    public static Mesh Of(Vector3 size, float chamfer)
    {
        var half = Vector3.Abs(size) * 0.5f;
        var r = Math.Clamp(chamfer, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        var builder = new MeshBuilder();
        // Each face's four corners, by face and by the corner's position, for the strips and corners to join.
        var corners = new List<(Vector3 Normal, Vector3 Position, int Index)>();
        foreach (var (normal, up) in Faces)
        {
            var right = Vector3.Cross(normal, up);
            var depth = Vector3.Dot(half, Vector3.Abs(normal));
            var width = Vector3.Dot(inner, Vector3.Abs(right));
            var height = Vector3.Dot(inner, Vector3.Abs(up));
            var acrossHalf = Vector3.Dot(half, Vector3.Abs(right));
            var alongHalf = Vector3.Dot(half, Vector3.Abs(up));
            var quad = new int[4];
            var k = 0;
            foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                var position = (normal * depth) + (right * (x * width)) + (up * (y * height));
                var uv = new Vector2(((x * width) + acrossHalf) / (2f * acrossHalf), ((y * height) + alongHalf) / (2f * alongHalf));
                quad[k] = builder.AddVertex(position, normal, uv);
                corners.Add((normal, position, quad[k]));
                k++;
            }

            builder.AddQuad(quad[0], quad[1], quad[2], quad[3]);
        }

        var positions = corners.ToDictionary(corner => corner.Index, corner => corner.Position);
        for (var a = 0; a < Faces.Count; a++)
        {
            for (var b = a + 1; b < Faces.Count; b++)
            {
                var na = Faces[a].Normal;
                var nb = Faces[b].Normal;
                if (MathF.Abs(Vector3.Dot(na, nb)) > 0.5f)
                {
                    continue;
                }

                // Face a's two corners on the side of face b, each joined to face b's corner beside it.
                var along = Vector3.Abs(Vector3.Cross(na, nb));
                var fromA = corners.Where(c => c.Normal == na && Vector3.Dot(c.Position, nb) > 0f).OrderBy(c => Vector3.Dot(c.Position, along)).ToArray();
                var fromB = corners.Where(c => c.Normal == nb && Vector3.Dot(c.Position, na) > 0f).OrderBy(c => Vector3.Dot(c.Position, along)).ToArray();
                Outward(builder, positions, fromA[0].Index, fromA[1].Index, fromB[1].Index);
                Outward(builder, positions, fromA[0].Index, fromB[1].Index, fromB[0].Index);
            }
        }

        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sy in new[] { -1f, 1f })
            {
                foreach (var sz in new[] { -1f, 1f })
                {
                    var octant = new Vector3(sx, sy, sz);
                    var three = corners.Where(c => Vector3.Dot(c.Normal, octant) > 0f && c.Position.X * sx > 0f && c.Position.Y * sy > 0f && c.Position.Z * sz > 0f).Select(c => c.Index).ToArray();
                    Outward(builder, positions, three[0], three[1], three[2]);
                }
            }
        }

        return builder.ToMesh("ChamferedBox");
    }

    // The engine draws the side from which the corners run clockwise: the side cross(b − a, c − a) points to.
    private static void Outward(MeshBuilder builder, Dictionary<int, Vector3> positions, int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, positions[a] + positions[b] + positions[c]) >= 0f)
        {
            builder.AddTriangle(a, b, c);
        }
        else
        {
            builder.AddTriangle(a, c, b);
        }
    }
}
