/*
 * Combines a box, a mirrored sphere and a tinted triangle into one mesh and checks the result part
 * by part. The combiner appends vertices in the order of the instances, so the assertions find a
 * part by its offset: the box first, then the sphere, then the three triangle vertices. MeshChecks
 * supplies the winding and normal checks.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Engine.Tests.Rendering;

public class MeshCombinerTests
{
    [Fact]
    public void Combining_keeps_every_vertex_bakes_colours_and_keeps_mirrored_parts_facing_out()
    {
        var box = Shapes.Box(1f);
        var sphere = Shapes.Sphere(0.5f, 12);
        var tinted = new MeshBuilder();
        tinted.AddVertex(Vector3.Zero, -Vector3.UnitZ, Vector2.Zero, new Color(1f, 0.5f, 1f));
        tinted.AddVertex(Vector3.UnitY, -Vector3.UnitZ, Vector2.UnitY, new Color(1f, 0.5f, 1f));
        tinted.AddVertex(Vector3.UnitX, -Vector3.UnitZ, Vector2.UnitX, new Color(1f, 0.5f, 1f));
        tinted.AddTriangle(0, 1, 2);
        // The negative X scale turns the winding around, so the combiner must reorder the sphere's
        // indices. The uneven stretch also means normals need the inverse transpose and a new
        // normalisation.
        var mirror = Matrix4x4.CreateScale(-1f, 3f, 1f) * Matrix4x4.CreateTranslation(-3f, 0f, 0f);

        var combined = MeshCombiner.Combine([
            new CombineInstance(box, Matrix4x4.CreateTranslation(2f, 0f, 0f), Color.Red),
            new CombineInstance(sphere, mirror, Color.Blue),
            new CombineInstance(tinted.ToMesh("tri"), Matrix4x4.CreateTranslation(0f, 0f, 5f), new Color(0.5f, 1f, 1f)),
        ]);

        Assert.Equal(box.VertexCount + sphere.VertexCount + 3, combined.VertexCount);
        Assert.Equal(box.TriangleCount + sphere.TriangleCount + 1, combined.TriangleCount);
        Assert.Null(combined.FindProblem());
        Assert.All(combined.Colors!.Take(box.VertexCount), c => Assert.Equal(Color.Red, c));
        Assert.All(combined.Colors!.Skip(box.VertexCount).Take(sphere.VertexCount), c => Assert.Equal(Color.Blue, c));
        // Vertex colour and instance tint multiply: (1, 0.5, 1) × (0.5, 1, 1) = (0.5, 0.5, 1).
        Assert.Equal(new Color(0.5f, 0.5f, 1f), combined.Colors![^1]);
        Assert.Equal(new Vector3(2.5f, 0.5f, 0.5f), combined.Vertices[box.Vertices.ToList().IndexOf(new Vector3(0.5f, 0.5f, 0.5f))]);

        // Mirrored and stretched, the sphere still faces out of its own centre.
        Assert.Empty(MeshChecks.TrianglesFacingAgainstNormals(combined));
        Assert.True(MeshChecks.NormalsAreUnit(combined));
        var sphereCenter = new Vector3(-3f, 0f, 0f);
        for (var i = box.VertexCount; i < box.VertexCount + sphere.VertexCount; i++)
        {
            Assert.True(Vector3.Dot(combined.Normals[i], combined.Vertices[i] - sphereCenter) > 0f, $"vertex {i}");
        }

        // The sphere sets the minimum, −3 − 0.5 = −3.5 in X and −0.5 × 3 = −1.5 in Y; the
        // triangle's shift sets the maximum Z of 5.
        Assert.Equal(new Vector3(-3.5f, -1.5f, -0.5f), combined.Bounds.Min);
        Assert.Equal(new Vector3(2.5f, 1.5f, 5f), combined.Bounds.Max);
    }
}
