/*
 * Checks what a render list collects from a world and in which order it returns it. Each test
 * fills the headless host's world with objects, calls Build with a viewpoint and sometimes a layer
 * mask, and reads the opaque, transparent and light lists. Transparent entries are ordered by
 * sorting order and then far to near, opaque ones by queue and then in whole material groups.
 * Build can be called repeatedly on one list and replaces the earlier result, which several tests
 * use to compare two views or settings. Particles exist only once the host has stepped, so those
 * tests step before building.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Meshes;
using Vorlane.Engine.Rendering.Particles;

namespace Vorlane.Engine.Tests.Rendering;

public class SceneRenderListTests
{
    private readonly HeadlessHost host = new();
    private readonly Mesh cube = Shapes.Box(1f);
    /// <summary>
    /// The transparent render mode is what sends objects with this material to the Transparent list
    /// instead of the Opaque one.
    /// </summary>
    private readonly Material glass = new("Glass") { RenderMode = RenderMode.Transparent };

    [Fact]
    public void Transparent_things_come_back_to_front_and_sorting_order_comes_first()
    {
        // Seen from the origin, near is 2 away, the sprite about 5.1 and far 10. The overlay is
        // farthest at 50 and would be drawn first, were it not for its sorting order of 1.
        MeshAt("near", new Vector3(0f, 0f, 2f), glass);
        MeshAt("far", new Vector3(0f, 0f, 10f), glass);
        var sprite = new SceneObject(host.World, "middle sprite");
        sprite.Transform.Position = new Vector3(1f, 0f, 5f);
        var spriteRenderer = sprite.AddComponent<SpriteRenderer>();
        spriteRenderer.Sprite = Sprite.Create(new Texture(20, 10), pixelsPerUnit: 10f);
        spriteRenderer.Color = Color.Red;
        var overlay = MeshAt("overlay, far but drawn last", new Vector3(0f, 0f, 50f), glass);
        overlay.SortingOrder = 1;

        var list = new SceneRenderList();
        list.Build(host.World, Vector3.Zero);

        Assert.Equal(["far", "middle sprite", "near", "overlay, far but drawn last"], list.Transparent.Select(e => e.Renderer!.SceneObject.Name));
        Assert.Empty(list.Opaque);
        var spriteEntry = list.Transparent[1];
        Assert.Equal(RenderEntryKind.Sprite, spriteEntry.Kind);
        // The sprite renderer was given no material, so the list supplies its own default; the
        // renderer's colour travels separately as the tint.
        Assert.Same(list.DefaultSpriteMaterial, spriteEntry.Material);
        Assert.Equal(Color.Red, spriteEntry.Tint);
        // 20 x 10 pixels at 10 pixels per unit make 2 x 1 units, centred on the pivot: from (-1,
        // -0.5) to (1, 0.5). The quad stays in local space and the position is carried by World.
        Assert.Equal(new Vector3(-1f, -0.5f, 0f), spriteEntry.Quad.BottomLeft);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), spriteEntry.Quad.TopRight);
        Assert.Equal(new Vector3(1f, 0f, 5f), spriteEntry.World.Translation);

        // Seen from the other end, the order turns round.
        list.Build(host.World, Matrix4x4.CreateTranslation(0f, 0f, -20f));
        // This overload takes a view matrix. Moving everything by -20 puts near, sprite and far at
        // z = -18, -15 and -10, so near is now the farthest of the three. The overlay still comes
        // last because sorting order outranks distance.
        Assert.Equal(["near", "middle sprite", "far", "overlay, far but drawn last"], list.Transparent.Select(e => e.Renderer!.SceneObject.Name));
    }

    [Fact]
    public void Only_active_enabled_renderers_on_seen_layers_are_collected_and_opaque_ones_are_grouped_by_material()
    {
        var stone = new Material("Stone");
        var wood = new Material("Wood");
        MeshAt("stone 1", Vector3.Zero, stone);
        MeshAt("wood 1", Vector3.Zero, wood);
        MeshAt("stone 2", Vector3.Zero, stone);
        // With null, MeshAt leaves the renderer's material unset; the object is still collected
        // and gets the list's default material.
        MeshAt("no material", Vector3.Zero, null);
        MeshAt("hidden layer", Vector3.Zero, stone).SceneObject.Layer = 5;
        MeshAt("disabled", Vector3.Zero, stone).Enabled = false;
        var parent = new SceneObject(host.World, "closed drawer");
        // The child itself stays active and enabled; it must drop out because its parent is
        // inactive.
        MeshAt("inside closed drawer", Vector3.Zero, stone).Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        // A renderer without a MeshFilter has nothing to draw and must be skipped, although it has
        // a material.
        new SceneObject(host.World, "no mesh").AddComponent<MeshRenderer>().SharedMaterial = stone;
        var sun = new SceneObject(host.World, "sun").AddComponent<Light>();
        new SceneObject(host.World, "off").AddComponent<Light>().Enabled = false;

        var list = new SceneRenderList();
        // The mask has every bit set except bit 5, which hides the object on layer 5.
        list.Build(host.World, Vector3.Zero, ~(1 << 5));

        var names = list.Opaque.Select(e => e.Renderer!.SceneObject.Name).ToList();
        // What remains is stone 1, wood 1, stone 2 and the object without a material.
        Assert.Equal(4, names.Count);
        Assert.Equal(["stone 1", "stone 2"], names.Where(n => n.StartsWith("stone", StringComparison.Ordinal)));
        // Everything stands at the origin, so distance does not decide which group goes first. The
        // test therefore asks only that the two stones be neighbours.
        Assert.Equal(1, Math.Abs(names.IndexOf("stone 1") - names.IndexOf("stone 2")));
        Assert.Same(list.DefaultMaterial, list.Opaque.Single(e => e.Renderer!.SceneObject.Name == "no material").Material);
        Assert.Equal([sun], list.Lights);

        // The inverse mask, on the same list: a single entry proves that the previous build's
        // entries were cleared.
        list.Build(host.World, Vector3.Zero, 1 << 5);
        Assert.Equal("hidden layer", Assert.Single(list.Opaque).Renderer!.SceneObject.Name);
    }

    /// <summary>Groups of one material and mesh stay whole, nearest group first, and a lower queue still comes before a nearer higher one.</summary>
    [Fact]
    public void Opaque_groups_stay_whole_and_go_nearest_first_within_their_queue()
    {
        // Seen from the origin the groups' nearest members are money at 5, lamp at 6 and wall at
        // 20. The overlay is nearest of all at 1, but its queue of 2400 puts it behind the others.
        var wall = new Material("Wall");
        var money = new Material("Money");
        var lamp = new Material("Lamp");
        var overlay = new Material("Overlay") { RenderQueue = 2400 };
        MeshAt("wall", new Vector3(0f, 0f, 20f), wall);
        MeshAt("money far", new Vector3(0f, 0f, 9f), money);
        MeshAt("lamp", new Vector3(0f, 0f, 6f), lamp);
        MeshAt("money near", new Vector3(0f, 0f, 5f), money);
        MeshAt("overlay", new Vector3(0f, 0f, 1f), overlay);

        var list = new SceneRenderList();
        list.Build(host.World, Vector3.Zero);
        var names = list.Opaque.Select(e => e.Renderer!.SceneObject.Name).ToList();

        // "money far" precedes "money near": distance ranks whole groups, while inside a group the
        // order of creation stays.
        Assert.Equal(["money far", "money near", "lamp", "wall", "overlay"], names);

        // Without the distance rule the order is queue, material id, then sequence. The expected
        // order is computed from the entries because the ids are handed out at run time.
        list.NearGroupsFirst = false;
        list.Build(host.World, Vector3.Zero);
        Assert.Equal(
            list.Opaque.OrderBy(e => e.RenderQueue).ThenBy(e => e.Material.Id).ThenBy(e => e.Sequence).Select(e => e.Sequence),
            list.Opaque.Select(e => e.Sequence));
    }

    [Fact]
    public void Live_particles_are_drawn_in_their_simulation_space()
    {
        var fx = new SceneObject(host.World, "sparkles");
        fx.Transform.Position = new Vector3(0f, 0f, 3f);
        var particles = fx.AddComponent<ParticleSystem>();
        // No steady emission, so the burst of 5 at time zero is the sole source of particles.
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 5));
        var list = new SceneRenderList();

        list.Build(host.World, Vector3.Zero);
        // Before the first step the burst has not fired, and a system without live particles must
        // not produce an entry.
        Assert.Empty(list.Transparent);

        host.Step();
        list.Build(host.World, Vector3.Zero);
        var entry = Assert.Single(list.Transparent);
        Assert.Equal(RenderEntryKind.Particles, entry.Kind);
        Assert.Same(particles, entry.Particles);
        Assert.Equal(new Vector3(0f, 0f, 3f), entry.World.Translation);

        particles.SimulationSpace = SimulationSpace.World;
        list.Build(host.World, Vector3.Zero);
        // In the default space the entry carries the object's transform. In world space the
        // particle positions are already absolute, so the matrix must be identity or the object's
        // offset would be applied twice.
        Assert.Equal(Matrix4x4.Identity, list.Transparent[0].World);
    }

    [Fact]
    public void Copies_of_a_template_draw_like_it_and_keep_their_own_effect_settings()
    {
        var coin = new Material("Coin");
        host.World.Resources.RegisterTemplate("Prefabs/Coin", world =>
        {
            var template = new SceneObject(world, "Coin");
            template.AddComponent<MeshFilter>().SharedMesh = cube;
            template.AddComponent<MeshRenderer>().SharedMaterial = coin;
            var shine = template.AddComponent<ParticleSystem>();
            shine.Bursts.Add(new ParticleBurst(0f, 3));
            shine.RateOverTime = 0f;
            // A fixed seed makes both copies draw the same random values, which the lifetime
            // comparison at the end relies on.
            shine.Seed = 11;
            shine.StartLifetime = new FloatRange(0.5f, 2f);
            return template;
        });

        var first = host.World.Resources.Instantiate("Prefabs/Coin")!;
        var second = host.World.Resources.Instantiate("Prefabs/Coin")!;
        second.Transform.Position = new Vector3(0f, 0f, 4f);
        // Changes the second copy after it was made; if the copies shared one burst list, the
        // first would emit 5 particles as well.
        second.GetComponent<ParticleSystem>()!.Bursts.Add(new ParticleBurst(0f, 2));
        host.Step();
        var list = new SceneRenderList();
        list.Build(host.World, Vector3.Zero);

        Assert.Equal(2, list.Opaque.Count);
        Assert.All(list.Opaque, e => Assert.True(e.Mesh == cube && e.Material == coin));
        // The counts are sorted first, so the test does not depend on which copy is drawn first.
        Assert.Equal([3, 5], list.Transparent.Select(e => e.Particles!.ParticleCount).Order());
        Assert.Equal(first.GetComponent<ParticleSystem>()!.Particles[0].Lifetime, second.GetComponent<ParticleSystem>()!.Particles[0].Lifetime);
    }

    /// <summary>
    /// Puts the shared cube at a position in the host's world and returns the renderer, so that
    /// callers can change its sorting order, layer, parent or enabled state before building.
    /// </summary>
    private MeshRenderer MeshAt(string name, Vector3 position, Material? material)
    {
        var obj = new SceneObject(host.World, name);
        obj.Transform.Position = position;
        obj.AddComponent<MeshFilter>().SharedMesh = cube;
        var renderer = obj.AddComponent<MeshRenderer>();
        if (material is not null)
        {
            renderer.SharedMaterial = material;
        }

        return renderer;
    }
}
