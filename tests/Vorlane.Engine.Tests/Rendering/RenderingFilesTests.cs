/*
 * Checks that meshes, materials and sprites survive being written as text and read back, and that
 * malformed text is refused. Some tests hand a string straight to a reader; others write a file
 * below a temporary content root and load it through the world's resources by a path without its
 * suffix. The two routes fail differently: a reader throws InvalidDataException, while a resource
 * load answers null. The constructor sets the content root and registers the rendering loaders
 * before a test body runs, and Dispose removes the folder afterwards.
 */
using System.Numerics;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Engine.Tests.Rendering;

public sealed class RenderingFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a folder or a world.
    /// </summary>
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("vorlane-render-");
    private readonly HeadlessHost host = new();

    public RenderingFilesTests()
    {
        host.World.Resources.ContentRoot = content.FullName;
        RenderingResources.Register(host.World.Resources);
    }

    /// <summary>
    /// The delete must be recursive because tests leave files, and in one case a Models subfolder,
    /// behind; a plain delete throws on a folder that is not empty.
    /// </summary>
    public void Dispose() => content.Delete(recursive: true);

    [Fact]
    public void Meshes_round_trip_exactly_through_their_file()
    {
        // Two shapes with different transforms and colours give the file uneven floats and vertex
        // colours to carry, and the quotes in the name force the writer to escape it.
        var original = MeshCombiner.Combine([
            new CombineInstance(Shapes.RoundedBox(new Vector3(1f, 0.3f, 0.7f), 0.1f, 2), Matrix4x4.CreateRotationY(0.3f), Color.FromHex("#F4C2C2")),
            new CombineInstance(Shapes.Torus(0.4f, 0.05f, 12, 6), Matrix4x4.CreateTranslation(0f, 0.2f, 0f), new Color(0.1f, 0.2f, 0.3f, 0.4f)),
        ], "Hanger \"deluxe\"");

        var read = MeshFile.Read(MeshFile.Write(original));

        Assert.Equal(original.Name, read.Name);
        // The arrays are compared without a tolerance, so a writer that rounded its floats would
        // fail here.
        Assert.Equal(original.Vertices, read.Vertices);
        Assert.Equal(original.Normals, read.Normals);
        Assert.Equal(original.Uvs, read.Uvs);
        Assert.Equal(original.Colors, read.Colors);
        Assert.Equal(original.Indices, read.Indices);
        Assert.Equal(original.Bounds, read.Bounds);
    }

    [Fact]
    public void Materials_round_trip_and_resolve_their_texture_by_path()
    {
        var wallpaper = new Texture(2, 2, "Textures/wallpaper");
        // Registered under the same path that the material names below, so loading the material
        // finds this very instance and Assert.Same can hold.
        host.World.Resources.Add("Textures/wallpaper", wallpaper);
        var original = new Material("Glass")
        {
            Color = Color.FromHex("#AACCEE80"),
            MainTexturePath = "Textures/wallpaper",
            TextureScale = new Vector2(2f, 3f),
            RenderMode = RenderMode.Transparent,
            Emission = Color.FromHex("#102030"),
            Unlit = true,
            DoubleSided = true,
            RenderQueue = 3100,
        };
        original.SetColor("_RimColor", Color.Cyan);
        original.SetFloat("_Glossiness", 0.75f);
        File.WriteAllText(Path.Combine(content.FullName, "glass.mat.json"), MaterialFile.Write(original));

        // The path "glass" leads to glass.mat.json, while the name "Glass" comes from inside the
        // file, as the capital letter shows.
        var read = host.World.Resources.Load<Material>("glass")!;

        Assert.Equal("Glass", read.Name);
        Assert.True(original.Color.ApproximatelyEquals(read.Color));
        Assert.Same(wallpaper, read.MainTexture);
        Assert.Equal(new Vector2(2f, 3f), read.TextureScale);
        Assert.Equal(RenderMode.Transparent, read.RenderMode);
        Assert.True(original.Emission.ApproximatelyEquals(read.Emission));
        Assert.True(read.Unlit && read.DoubleSided);
        Assert.Equal(3100, read.RenderQueue);
        Assert.Equal(Color.Cyan, read.GetColor("_RimColor"));
        Assert.Equal(0.75f, read.GetFloat("_Glossiness"));
        // Comparing the written text of both materials also catches a written property that has no
        // assertion of its own above.
        Assert.Equal(MaterialFile.Write(read).Replace("Glass", "x", StringComparison.Ordinal), MaterialFile.Write(original).Replace("Glass", "x", StringComparison.Ordinal));
    }

    [Fact]
    public void Hand_written_files_may_leave_things_out()
    {
        var mesh = MeshFile.Read("""{ "vertices": [0,0,0, 0,1,0, 1,0,0], "indices": [0,1,2] }""");
        // With no normals in the file they come from the winding: edges (0,1,0) and (1,0,0) have
        // the cross product (0,0,-1).
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        Assert.Null(mesh.Colors);

        var material = MaterialFile.Read("""{ "name": "Fade", "color": "#FF0000", "opacity": 0.5, "renderMode": "Transparent" }""");
        // The six-digit colour carries no alpha, so the separate opacity of 0.5 supplies it. The
        // queue is left out as well and follows from the render mode.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), material.Color);
        Assert.Equal(Material.TransparentQueue, material.RenderQueue);
        Assert.Null(material.MainTexture);
    }

    /// <summary>
    /// The cases in order: an index past the last of three vertices, an index count not divisible
    /// by 3, five vertex numbers, two normals for one vertex, a number too large for a float, text
    /// instead of a number, no vertices at all, an unaccepted format number, an array at the root,
    /// and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{ "vertices": [0,0,0, 0,1,0, 1,0,0], "indices": [0,1,3] }""")]
    [InlineData("""{ "vertices": [0,0,0, 0,1,0, 1,0,0], "indices": [0,1] }""")]
    [InlineData("""{ "vertices": [0,0,0, 0,1], "indices": [] }""")]
    [InlineData("""{ "vertices": [0,0,0], "normals": [0,1,0, 0,1,0] }""")]
    [InlineData("""{ "vertices": [0,0,1e300] }""")]
    [InlineData("""{ "vertices": ["a",0,0] }""")]
    [InlineData("""{ "indices": [] }""")]
    [InlineData("""{ "format": 9, "vertices": [] }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""{ "vertices": [0,0,0""")]
    public void Malformed_mesh_files_are_refused(string json)
    {
        Assert.Throws<InvalidDataException>(() => MeshFile.Read(json));
    }

    /// <summary>
    /// A colour name instead of hex, an unknown render mode, a number where a colour belongs, and
    /// text where a boolean belongs.
    /// </summary>
    [Theory]
    [InlineData("""{ "color": "red" }""")]
    [InlineData("""{ "renderMode": "glowing" }""")]
    [InlineData("""{ "colors": { "_Rim": 5 } }""")]
    [InlineData("""{ "unlit": "yes" }""")]
    public void Malformed_material_files_are_refused(string json)
    {
        Assert.Throws<InvalidDataException>(() => MaterialFile.Read(json));
    }

    [Fact]
    public void A_broken_file_is_reported_and_answered_with_nothing()
    {
        Directory.CreateDirectory(Path.Combine(content.FullName, "Models"));
        // Index 7 points past the single vertex, so the reader refuses the file; through the
        // resources that must surface as null and not as an exception.
        File.WriteAllText(Path.Combine(content.FullName, "Models", "broken.mesh.json"), """{ "vertices": [0,0,0], "indices": [0,0,7] }""");
        File.WriteAllText(Path.Combine(content.FullName, "Models", "crate.mesh.json"), MeshFile.Write(Shapes.Box(1f)));

        Assert.Null(host.World.Resources.Load<Mesh>("Models/broken"));
        // A good file beside the broken one still loads. A box has 6 faces with 4 vertices of
        // their own, hence 24.
        Assert.Equal(24, host.World.Resources.Load<Mesh>("Models/crate")!.VertexCount);
    }

    [Fact]
    public void Sprites_are_read_with_their_texture_rect_pivot_and_border()
    {
        var atlas = new Texture(64, 32, "UI/atlas");
        host.World.Resources.Add("UI/atlas", atlas);
        var original = new Sprite(atlas, new PixelRect(8, 0, 32, 16), new Vector2(0.5f, 0f), 50f, new Vector4(4, 4, 4, 6), "button");
        File.WriteAllText(Path.Combine(content.FullName, "button.sprite.json"), SpriteFile.Write(original, "UI/atlas"));

        var read = host.World.Resources.Load<Sprite>("button")!;

        Assert.Same(atlas, read.Texture);
        Assert.Equal(original.Rect, read.Rect);
        Assert.Equal(original.Pivot, read.Pivot);
        Assert.Equal(original.Border, read.Border);
        // Size is the rect divided by pixels per unit: 32 / 50 = 0.64 and 16 / 50 = 0.32. UvMin is
        // the rect's corner divided by the texture size: 8 / 64 = 0.125.
        Assert.Equal(new Vector2(0.64f, 0.32f), read.Size);
        Assert.Equal(new Vector2(0.125f, 0f), read.UvMin);
        // The rect would end at x = 60 + 32 = 92 in a texture 64 wide. This overload takes the
        // texture lookup as a function, so no resources are involved.
        Assert.Throws<InvalidDataException>(() => SpriteFile.Read("""{ "texture": "UI/atlas", "rect": [60, 0, 32, 16] }""", _ => atlas));
    }
}
