/*
 * Checks the geometry of the generated shapes: outward normals, clockwise winding, closed
 * surfaces, sizes and vertex counts. Convex solids share one theory, fed by a table of meshes with
 * their expected sizes. The torus, plane, lathe corners and recalculated normals need tests of
 * their own because the convex argument does not cover them. MeshChecks does the searches over
 * triangles and edges, and AssertClose compares sizes with a small tolerance.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Engine.Tests.Rendering;

public class ShapesTests
{
    // A convex closed solid's outward normals point away from a point inside it.
    public static TheoryData<string, Mesh, Vector3> ClosedConvexShapes => new()
    {
        { "box", Shapes.Box(new Vector3(1f, 2f, 3f)), new Vector3(1f, 2f, 3f) },
        { "rounded box", Shapes.RoundedBox(new Vector3(2f, 1f, 1.5f), 0.25f, 3), new Vector3(2f, 1f, 1.5f) },
        { "rounded box, full round", Shapes.RoundedBox(new Vector3(1f, 1f, 2f), 0.5f, 4), new Vector3(1f, 1f, 2f) },
        { "cylinder", Shapes.Cylinder(0.5f, 2f, 16), new Vector3(1f, 2f, 1f) },
        { "cone", Shapes.Cone(1f, 1.5f, 12), new Vector3(2f, 1.5f, 2f) },
        { "sphere", Shapes.Sphere(0.5f, 24), new Vector3(1f, 1f, 1f) },
        { "capsule", Shapes.Capsule(0.5f, 3f, 16), new Vector3(1f, 3f, 1f) },
        { "capsule, no straight part", Shapes.Capsule(0.5f, 1f, 16), new Vector3(1f, 1f, 1f) },
        { "lathe vase", Shapes.Lathe([new(0f, 0f), new(0.6f, 0f), new(0.8f, 0.5f), new(0.6f, 1f), new(0f, 1f)], 16), new Vector3(1.6f, 1f, 1.6f) },
    };

    /// <summary>
    /// Sizes are full extents: a cylinder of radius 0.5 and height 2 measures 1 x 2 x 1, and a
    /// capsule's height includes its round ends. The round shapes have segment counts divisible by
    /// 4, so a ring with a vertex on one axis has vertices on both and reaches its full diameter;
    /// other counts could measure short.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedConvexShapes))]
    public void Closed_convex_shapes_face_outwards_and_fit_their_size(string shape, Mesh mesh, Vector3 size)
    {
        var center = mesh.Bounds.Center;
        Assert.True(MeshChecks.NormalsAreUnit(mesh), shape);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // The bounds' centre lies inside the solid, so an outward normal has a strictly
            // positive dot product with the direction from the centre to its vertex.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - center) > 0f, $"{shape}: vertex {i} at {mesh.Vertices[i]} has inward normal {mesh.Normals[i]}");
        }

        // Normals and winding are separate data. The check above covers the normals; this one
        // makes the triangles agree with them, and the next finds holes and flipped neighbours.
        Assert.Empty(MeshChecks.TrianglesFacingAgainstNormals(mesh));
        Assert.Null(MeshChecks.FirstOpenOrFlippedEdge(mesh));
        AssertClose(size, mesh.Bounds.Size, shape);
        Assert.Equal(mesh.VertexCount, mesh.Uvs.Length);
        // The small margin around 0 to 1 allows for float rounding.
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= -1e-5f and <= 1.00001f && uv.Y is >= -1e-5f and <= 1.00001f, $"{shape}: uv {uv}"));
        Assert.Null(mesh.FindProblem());
    }

    [Fact]
    public void Torus_faces_away_from_its_tube_and_is_closed()
    {
        var mesh = Shapes.Torus(1f, 0.25f, 24, 12);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            // The torus's centre lies in its hole, so each vertex is measured from the nearest
            // point on the tube's centre line. Flattening to y = 0 and normalising gives that
            // point only because the ring radius is 1; another radius would need scaling here.
            var onCircle = Vector3.Normalize(new Vector3(p.X, 0f, p.Z));
            Assert.True(Vector3.Dot(mesh.Normals[i], p - onCircle) > 0f, $"vertex {i}");
        }

        Assert.Empty(MeshChecks.TrianglesFacingAgainstNormals(mesh));
        Assert.Null(MeshChecks.FirstOpenOrFlippedEdge(mesh));
        // Across: 2 x (1 + 0.25) = 2.5. High: 2 x 0.25 = 0.5.
        AssertClose(new Vector3(2.5f, 0.5f, 2.5f), mesh.Bounds.Size, "torus");
    }

    [Fact]
    public void Plane_faces_up_with_a_grid_of_cells()
    {
        var mesh = Shapes.Plane(4f, 2f, 3);
        // 3 cells a side need 4 x 4 = 16 vertices and 3 x 3 x 2 = 18 triangles.
        Assert.Equal(16, mesh.VertexCount);
        Assert.Equal(18, mesh.TriangleCount);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Empty(MeshChecks.TrianglesFacingAgainstNormals(mesh));
        AssertClose(new Vector3(4f, 0f, 2f), mesh.Bounds.Size, "plane");
    }

    [Fact]
    public void The_face_towards_the_viewer_winds_clockwise_on_screen()
    {
        // The viewer looks along +z with x to the right and y up; the box's near face is at −z.
        var mesh = Shapes.Box(1f);
        var t = mesh.Indices;
        var nearTriangles = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var b = mesh.Vertices[t[i + 1]];
            var c = mesh.Vertices[t[i + 2]];
            // The near face lies at z = -0.5; a triangle with any corner farther back belongs to
            // another face.
            if (a.Z > -0.49f || b.Z > -0.49f || c.Z > -0.49f)
            {
                continue;
            }

            nearTriangles++;
            // Twice the signed area, negative for clockwise with y up. For (0,0), (0,1), (1,0) it
            // is 0 x 0 - 1 x 1 = -1.
            var signedArea = ((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y));
            Assert.True(signedArea < 0f, "anticlockwise seen from the front");
        }

        // Without this count the test would pass even if the filter above skipped every triangle.
        Assert.Equal(2, nearTriangles);
    }

    [Fact]
    public void Lathe_keeps_sharp_corners_hard_and_gentle_ones_smooth()
    {
        // A cylinder profile: its rims are right angles, so the sides stay horizontal and the caps vertical.
        var mesh = Shapes.Lathe([new(0f, 0f), new(1f, 0f), new(1f, 2f), new(0f, 2f)], 8);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = mesh.Normals[i];
            // A rim smoothed across its right angle would have a normal with y near 0.7, which
            // fits neither range.
            Assert.True(MathF.Abs(n.Y) > 0.999f || MathF.Abs(n.Y) < 0.001f, $"normal {n} is neither a cap's nor a side's");
        }

        Assert.Null(MeshChecks.FirstOpenOrFlippedEdge(mesh));
        // A single point makes no profile, so it is refused.
        Assert.Throws<ArgumentException>(() => Shapes.Lathe([new(1f, 0f)]));
    }

    [Fact]
    public void Recalculated_normals_follow_the_winding()
    {
        var box = Shapes.Box(2f);
        // Copied before recalculating, so the comparison is against the old values.
        var boxNormals = box.Normals.ToArray();
        var version = box.Version;
        box.RecalculateNormals();
        Assert.True(box.Version > version);
        Assert.Equal(boxNormals, box.Normals);

        var torus = Shapes.Torus(1f, 0.3f, 24, 12);
        var torusNormals = torus.Normals.ToArray();
        torus.RecalculateNormals();
        for (var i = 0; i < torusNormals.Length; i++)
        {
            // Normals derived from flat triangles only approximate the curve, so up to about 18
            // degrees of difference is accepted (cos 18° ≈ 0.95). The box, being flat, must match
            // exactly.
            Assert.True(Vector3.Dot(torusNormals[i], torus.Normals[i]) > 0.95f, $"vertex {i}");
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, string what)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }
}
