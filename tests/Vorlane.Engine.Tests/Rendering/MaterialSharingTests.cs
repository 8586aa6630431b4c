/*
 * Checks when renderers and mesh filters share an asset and when they take their own copy. Reading
 * or editing through the Shared properties works on whatever is assigned, while the first read of
 * Material, Materials or Mesh swaps in a private copy that later reads return. The order of calls
 * therefore matters: an edit made before that first read reaches the other users, one made after
 * it does not.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;

namespace Vorlane.Engine.Tests.Rendering;

public class MaterialSharingTests
{
    private readonly World world = new HeadlessHost().World;

    [Fact]
    public void Shared_edits_reach_every_renderer_and_own_materials_are_copied_once()
    {
        var wood = new Material("Wood") { Color = Color.Red };
        var first = Renderer(wood);
        var second = Renderer(wood);

        // No copy exists yet, so this changes the wood asset itself and the second renderer sees
        // it.
        first.SharedMaterial!.Color = Color.Blue;
        Assert.Equal(Color.Blue, second.SharedMaterial!.Color);

        var own = first.Material!;
        Assert.NotSame(wood, own);
        Assert.Equal("Wood (Instance)", own.Name);
        Assert.Same(own, first.Material);
        // The copy has replaced the asset in the slot, so both properties now return it.
        Assert.Same(own, first.SharedMaterial);
        Assert.True(first.HasOwnMaterial(0));
        own.Color = Color.Green;
        // Wood keeps the blue from the earlier shared edit; the green went to the copy only.
        Assert.Equal(Color.Blue, wood.Color);
        Assert.Same(wood, second.SharedMaterial);

        // A new shared material is the asset again, and is copied afresh on the next use.
        var paint = new Material("Paint");
        first.SharedMaterial = paint;
        Assert.False(first.HasOwnMaterial(0));
        Assert.NotSame(paint, first.Material);
    }

    [Fact]
    public void Every_slot_gets_its_own_copy_and_clones_make_their_own()
    {
        var a = new Material("A");
        var b = new Material("B") { RenderMode = RenderMode.Transparent, Emission = Color.Yellow };
        var renderer = Renderer(a);
        renderer.SharedMaterials = [a, b];
        // Reading Materials makes the copies, and the saved array lets the next read be compared
        // with them.
        var owned = renderer.Materials.ToArray();
        Assert.All(owned, m => Assert.True(m != a && m != b));
        Assert.Equal(owned, renderer.Materials);
        Assert.Equal(RenderMode.Transparent, owned[1]!.RenderMode);
        Assert.Equal(Color.Yellow, owned[1]!.Emission);
        Assert.Equal(Material.TransparentQueue, owned[1]!.RenderQueue);

        var copy = SceneObject.Instantiate(renderer.SceneObject).GetComponent<MeshRenderer>()!;
        // The clone starts with the source's private copy as its shared material, and makes its
        // own only when Material is read.
        Assert.Same(owned[0], copy.SharedMaterial);
        Assert.False(copy.HasOwnMaterial(0));
        Assert.NotSame(owned[0], copy.Material);
        Assert.Same(owned[0], renderer.SharedMaterial);
    }

    [Fact]
    public void Named_colours_map_to_the_main_colour_and_emission_and_keep_the_rest()
    {
        var material = new Material();
        material.SetColor("_Color", Color.Red);
        material.SetColor("_EmissionColor", Color.Gray);
        material.SetColor("_RimColor", Color.Cyan);
        material.Opacity = 0.25f;

        // Opacity replaces just the alpha of the main colour, so red becomes (1, 0, 0, 0.25).
        Assert.Equal(Color.Red.WithAlpha(0.25f), material.Color);
        Assert.Equal(Color.Gray, material.Emission);
        Assert.Equal(Color.Cyan, material.GetColor("_RimColor"));
        Assert.Equal(Color.Clear, material.GetColor("_Missing"));
        // Asked after GetColor on purpose: looking up a missing name returns clear and must not
        // add it.
        Assert.False(material.HasColor("_Missing"));
        Assert.Equal(Color.Cyan, new Material(material).GetColor("_RimColor"));
    }

    [Fact]
    public void A_filters_own_mesh_is_a_copy_made_once()
    {
        var box = Shapes.Box(1f);
        var filter = new SceneObject(world, "crate").AddComponent<MeshFilter>();
        filter.SharedMesh = box;
        var own = filter.Mesh!;
        Assert.NotSame(box, own);
        Assert.Same(own, filter.Mesh);
        Assert.Equal(box.Vertices, own.Vertices);
        // The vertex arrays are separate too, so changing the copy's vertices in place leaves the
        // box alone.
        Assert.NotSame(box.Vertices, own.Vertices);
    }

    private MeshRenderer Renderer(Material material)
    {
        var obj = new SceneObject(world, "item");
        obj.AddComponent<MeshFilter>().SharedMesh = Shapes.Box(1f);
        var renderer = obj.AddComponent<MeshRenderer>();
        // Assigned through SharedMaterial, so the renderer owns no copy when a test starts.
        renderer.SharedMaterial = material;
        return renderer;
    }
}
