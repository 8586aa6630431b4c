/*
 * Checks the simpler mesh that a mesh can carry for drawing at small screen sizes. SetLight
 * attaches it with a pixel threshold after validating both, ForScreenSize picks between the two,
 * and MeshFile stores and restores the pair. The rounded box is the full mesh throughout, with a
 * plain box of the same outer size as its light cut.
 */
using System.Numerics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Engine.Tests.Rendering;

public sealed class MeshLightCutTests
{
    private static Mesh Rounded() => Shapes.RoundedBox(new Vector3(0.42f, 0.86f, 1.86f), 0.05f, 1);

    private static Mesh WithLight(float belowPixels)
    {
        var mesh = Rounded();
        // The box has exactly the outer size of the rounded one, so touching the bounds is still
        // accepted.
        mesh.SetLight(Shapes.Box(new Vector3(0.42f, 0.86f, 1.86f)), belowPixels);
        return mesh;
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(61.9f, true)]
    [InlineData(62f, false)]
    [InlineData(500f, false)]
    [InlineData(float.PositiveInfinity, false)]
    public void The_light_cut_is_drawn_only_below_its_size(float pixels, bool light)
    {
        var mesh = WithLight(62f);
        var plain = Rounded();

        // The threshold is exclusive: 61.9 gives the light cut, 62 the full mesh.
        Assert.Same(light ? mesh.Light : mesh, mesh.ForScreenSize(pixels));
        Assert.Same(plain, plain.ForScreenSize(pixels));
    }

    [Fact]
    public void A_light_cut_must_keep_within_the_mesh_and_be_a_plain_mesh()
    {
        var mesh = Rounded();
        var larger = Shapes.Box(new Vector3(0.42f, 0.9f, 1.86f));
        var cut = Shapes.Box(new Vector3(0.42f, 0.86f, 1.86f));
        // At 0.4 this box fits inside the mesh, so the light cut it carries itself is the only
        // reason to refuse it.
        var cutWithCut = Shapes.Box(0.4f);
        cutWithCut.SetLight(Shapes.Box(0.3f), 10f);

        Assert.Throws<ArgumentException>(() => mesh.SetLight(larger, 62f));
        Assert.Throws<ArgumentException>(() => mesh.SetLight(mesh, 62f));
        Assert.Throws<ArgumentException>(() => mesh.SetLight(cutWithCut, 62f));
        Assert.Throws<ArgumentException>(() => mesh.SetLight(cut, 0f));
        // NaN fails every ordered comparison, so a plain test for zero or less would not catch it.
        Assert.Throws<ArgumentException>(() => mesh.SetLight(cut, float.NaN));
        // A refused call leaves nothing attached.
        Assert.Null(mesh.Light);
    }

    [Fact]
    public void Changing_the_mesh_drops_its_light_cut()
    {
        var mesh = WithLight(62f);

        // The light cut was checked against the old vertices, so assigning new ones discards it.
        mesh.Vertices = mesh.Vertices.Select(v => v * 2f).ToArray();

        Assert.Null(mesh.Light);
        Assert.Same(mesh, mesh.ForScreenSize(1f));
    }

    [Fact]
    public void The_light_cut_round_trips_through_the_file()
    {
        var original = WithLight(62.5f);

        var read = MeshFile.Read(MeshFile.Write(original));

        Assert.Equal(original.Vertices, read.Vertices);
        Assert.Equal(original.Indices, read.Indices);
        Assert.Equal(62.5f, read.LightBelowPixels);
        Assert.NotNull(read.Light);
        Assert.Equal(original.Light!.Vertices, read.Light.Vertices);
        Assert.Equal(original.Light.Normals, read.Light.Normals);
        Assert.Equal(original.Light.Indices, read.Light.Indices);
        Assert.Null(MeshFile.Read(MeshFile.Write(Rounded())).Light);
    }

    [Theory]
    [InlineData("""{ "belowPixels": 40, "vertices": [0,0,0, 0,1,0, 1,0,0], "indices": [0,1,2] }""")]
    [InlineData("""{ "vertices": [0,0,0, 0,0.5,0, 0.5,0,0], "indices": [0,1,2] }""")]
    [InlineData("""{ "belowPixels": 0, "vertices": [0,0,0, 0,0.5,0, 0.5,0,0], "indices": [0,1,2] }""")]
    [InlineData("""{ "belowPixels": 40, "vertices": [0,0,0, 0,0.5,0, 0.5,0,0], "indices": [0,1,7] }""")]
    [InlineData("[1, 2]")]
    public void A_light_cut_that_does_not_fit_is_refused_on_reading(string light)
    {
        // The cases fail in turn for reaching beyond the mesh (1 against 0.5), a missing
        // threshold, a zero threshold, index 7 with three vertices, and not being an object.
        var json = """{ "format": 1, "vertices": [0,0,0, 0,0.5,0, 0.5,0,0], "indices": [0,1,2], "light": """ + light + " }";

        var refused = Assert.Throws<InvalidDataException>(() => MeshFile.Read(json, "part.mesh.json"));

        // The message has to name both the file and the light part within it.
        Assert.Contains("part.mesh.json (light)", refused.Message, StringComparison.Ordinal);
    }
}
