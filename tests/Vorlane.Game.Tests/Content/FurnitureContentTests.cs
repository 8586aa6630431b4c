/*
 * Loads the shipped wardrobe, drawer, lock, basket and particle content into a headless game and
 * checks what the game relies on: node names, sizes, materials, animator states and colliders. The
 * constructor points the harness's resources at the repository content, and the tests then
 * instantiate templates by path and step the game where something has to run. The helpers at the
 * end look up child nodes by name and read their mesh bounds or box colliders. Pieces are measured
 * around their own origin, with X as length, Y as height and Z as width.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Physics;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Animation;
using Vorlane.Engine.Rendering.Particles;
using Vorlane.Engine.UI;
using Vorlane.Game.Items;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Content;

/// <summary>The furniture, lock and basket content loads the way the game loads it, and its colliders sit on its surfaces.</summary>
public sealed class FurnitureContentTests : IDisposable
{
    /// <summary>
    /// Slack for comparing floats read from content with computed sizes, where an exact comparison
    /// could fail on rounding alone.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// harness and Dispose ends it.
    /// </summary>
    private readonly GameHarness game = new();

    public FurnitureContentTests() => game.World.Resources.ContentRoot = RepositoryContent.Folder;

    public static TheoryData<string> NamedTemplates =>
    [
        "Prefabs/Wardrobe_Lock", "TingBG_V1/Prefab/KPV382_princess_suo1", "TingBG_V1/Prefab/Money01",
        "Prefabs/CountDown", "Prefabs/CountDown_UI", "Prefabs/Basket_Lock", "Prefabs/Basket_RvLock", "Prefabs/Basket_Card",
        "Particles/Prefabs/shanguang", "Particles/Prefabs/xiaoyanwu",
    ];

    /// <summary>
    /// Seven sizes for two wardrobe kinds and three sizes for two drawer kinds give 20 rows. The
    /// numbers run length, width, height, the order used in template names such as Rail_4x2x2.
    /// </summary>
    public static TheoryData<string, int, int, int> SizedPieces
    {
        get
        {
            var data = new TheoryData<string, int, int, int>();
            foreach (var (l, w, h) in new[] { (2, 1, 1), (4, 2, 2), (6, 3, 2), (8, 1, 1), (10, 1, 1), (6, 2, 3), (3, 3, 4) })
            {
                data.Add("Rail", l, w, h);
                data.Add("Shelf", l, w, h);
            }

            foreach (var (l, w, h) in new[] { (2, 1, 1), (4, 3, 1), (8, 2, 2) })
            {
                data.Add("Drawer", l, w, h);
                data.Add("ShoeBox", l, w, h);
            }

            return data;
        }
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(NamedTemplates))]
    public void Every_named_template_builds_with_all_its_meshes_materials_and_sprites(string path)
    {
        var copy = game.World.Resources.Instantiate(path);
        Assert.True(copy is not null, game.Output);
        // Running two frames before the checks lets anything the parts log while starting reach
        // the output examined below.
        game.Step(2);

        AssertDrawsEverything(copy);
        Assert.Empty(game.Errors);
        Assert.DoesNotContain("not found", game.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_furniture_template_builds_and_every_furniture_mesh_can_be_drawn()
    {
        var prefabs = Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "Prefabs", "Furniture"), "*.prefab.json");
        // Guards the loop below: with few or no files found it would pass while proving next to
        // nothing.
        Assert.True(prefabs.Length > 300, $"only {prefabs.Length} furniture templates");
        foreach (var file in prefabs)
        {
            // The double extension is cut by its length, since removing only the last one would
            // leave ".prefab" behind. Rail_2x1x1.prefab.json becomes Prefabs/Furniture/Rail_2x1x1.
            var copy = game.World.Resources.Instantiate("Prefabs/Furniture/" + Path.GetFileName(file)[..^".prefab.json".Length]);
            Assert.True(copy is not null, file);
            AssertDrawsEverything(copy);
            // Destroyed at once so that the copies of more than 300 templates do not pile up in
            // the same world.
            SceneObject.DestroyImmediate(copy);
        }

        foreach (var file in Directory.GetFiles(Path.Combine(RepositoryContent.Folder, "Meshes", "Furniture"), "*.mesh.json"))
        {
            var mesh = game.World.Resources.Load<Mesh>("Meshes/Furniture/" + Path.GetFileName(file)[..^".mesh.json".Length]);
            Assert.True(mesh is not null, file);
            Assert.Null(mesh.FindProblem());
            Assert.True(mesh.TriangleCount > 0, file);
            // Normals must be of unit length within one percent, because lighting computed from
            // longer or shorter ones would come out too bright or too dark.
            Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        }

        Assert.Empty(game.Errors);
        Assert.DoesNotContain("not found", game.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_rail_bar_spans_the_whole_length_under_the_top(int length)
    {
        // Two cross-sections are tried per length, so a bar that fits only the small or only the
        // large piece is caught.
        foreach (var (width, height) in new[] { (1, 1), (3, 4) })
        {
            var rail = Instantiate($"Prefabs/Furniture/Rail_{length}x{width}x{height}");
            var bar = Bounds(rail, "bar");

            Assert.Equal(length, bar.Size.X, Tolerance);
            Assert.Equal(0f, bar.Center.X, Tolerance);
            // The piece is centred on its origin, so its top is at half the height: for height 4
            // the bar's upper edge must lie between 0 and 2.
            Assert.InRange(bar.Max.Y, 0f, height / 2f);
            Assert.InRange(bar.Center.Z, -width / 2f, width / 2f);
        }
    }

    [Theory]
    [MemberData(nameof(SizedPieces))]
    public void The_touch_colliders_lie_on_the_surfaces_the_player_sees(string kind, int length, int width, int height)
    {
        var piece = Instantiate($"Prefabs/Furniture/{kind}_{length}x{width}x{height}");
        // The axes are not in the order of the template name. Rail_6x3x2 has length 6, width 3 and
        // height 2, so its click box measures (6, 2, 3).
        Assert.Equal(new Vector3(length, height, width), Collider(piece, "colliders/click").Size);
        switch (kind)
        {
            case "Rail":
                // The inner faces are compared, since they bound the space between the sides: the
                // largest X of the left side and the smallest X of the right one.
                Assert.Equal(Box(Collider(piece, "colliders/left")).Max.X, Bounds(piece, "left").Max.X, Tolerance);
                Assert.Equal(Box(Collider(piece, "colliders/right")).Min.X, Bounds(piece, "right").Min.X, Tolerance);
                // Clearing Z leaves only the outline to compare, so the collider may be thicker or
                // thinner than the visible back plate.
                Assert.Equal(Box(Collider(piece, "colliders/back")).Size with { Z = 0 }, Bounds(piece, "back").Size with { Z = 0 });
                break;
            case "Shelf":
                Assert.Equal(Box(Collider(piece, "colliders/down")).Max.Y, Bounds(piece, "floor").Max.Y, Tolerance);
                Assert.Equal(length, Bounds(piece, "floor").Size.X, Tolerance);
                break;
            default:
                // Drawers and shoe boxes share this case. Their floor collider is a slab one unit
                // thick over the whole footprint, while the visible floor's upper face lies at the
                // bottom of the cell, at Y = -1 for height 2.
                Assert.Equal(new Vector3(length, 1f, width), Collider(piece, "colliders/floor").Size);
                Assert.Equal(-height / 2f, Bounds(piece, "floor").Max.Y, Tolerance);
                Assert.True(Bounds(piece, "floor").Size.X >= length - Tolerance);
                break;
        }

        // A closed wardrobe is touched on its compartment box. Once it is open the game switches that box off: a finger
        // over the back plate lands on the plate's face, and one over a drawer lands on the floor slab above the cell.
        var finger = kind is "Rail" or "Shelf"
            ? new Ray(new Vector3((length / 2f) - 0.3f, 0.2f, -30f), Vector3.UnitZ)
            : new Ray(new Vector3((length / 2f) - 0.3f, 30f, (width / 2f) - 0.3f), -Vector3.UnitY);
        // The finger's ray runs 0.3 inside the right edge, at X = 1.7 for length 4. For wardrobes
        // it starts at Z = -30 and goes forwards, for drawers it starts at Y = 30 and goes
        // straight down.
        game.Step();
        var closed = Physics.Raycast(game.World, finger)!.Value.Point;
        // With the click box still on, the ray must stop at the box's near face: Z = -1 for a
        // wardrobe of width 2, Y = 1 for a drawer of height 2.
        Assert.Equal(kind is "Rail" or "Shelf" ? -width / 2f : height / 2f, kind is "Rail" or "Shelf" ? closed.Z : closed.Y, Tolerance);
        // Switching the box off must take effect for the very next raycast, as no step is run in
        // between.
        piece.Transform.Find("colliders/click")!.SceneObject.SetActive(false);
        var hit = Physics.Raycast(game.World, finger)!.Value;
        if (kind is "Rail" or "Shelf")
        {
            Assert.Equal("back", hit.SceneObject.Name);
            Assert.Equal(Bounds(piece, "back").Min.Z, hit.Point.Z, Tolerance);
            // The ray travels towards +Z, so a normal of -Z means it met the face turned towards
            // the player.
            Assert.Equal(-Vector3.UnitZ, hit.Normal);
        }
        else
        {
            Assert.Equal("floor", hit.SceneObject.Name);
            Assert.Equal(Vector3.UnitY, hit.Normal);
        }

        Assert.NotNull(piece.Transform.Find("itemPlacePos"));
        // A drawer is not asked for a clapboard. For the other kinds a missing node, renderer or
        // material fails the test here.
        if (kind != "Drawer")
        {
            Assert.NotNull(piece.Transform.Find("clapboard")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial);
        }
    }

    [Fact]
    public void The_video_padlock_opens_on_its_trigger_and_its_chains_break_once_enabled()
    {
        var padlock = Instantiate("TingBG_V1/Prefab/KPV382_princess_suo1");
        // The order of the names matters, because the array is unpacked by position below. The
        // animator is on the first child of the named node, not on the node itself.
        var animators = new[] { "lock", "left", "right" }.Select(name =>
        {
            var child = padlock.Transform.Find(name);
            Assert.True(child is not null, name);
            var animator = child.GetChild(0).SceneObject.GetComponent<Animator>();
            Assert.True(animator?.Controller?.FindState("open") is not null, name);
            return animator!;
        }).ToArray();
        var (shackle, leftChain, rightChain) = (animators[0], animators[1], animators[2]);
        // The chains must arrive with their animators off, since enabling one is enough to make it
        // break, as the end of this test shows.
        Assert.False(leftChain.Enabled);
        Assert.False(rightChain.Enabled);

        game.Step(3);
        // Three idle frames show that the padlock stays shut until its trigger is set.
        Assert.False(shackle.IsInState("open"));
        shackle.SetTrigger("open");
        game.Step();
        Assert.True(shackle.IsInState("open"));
        // The open state ends by switching off the animated object, and 1.1 seconds must be enough
        // for that.
        game.Host.RunFor(1.1);
        Assert.False(shackle.SceneObject.ActiveSelf);

        // No trigger is set for the chains: one step after being enabled they must already be in
        // their open state.
        leftChain.Enabled = true;
        rightChain.Enabled = true;
        game.Step();
        Assert.True(leftChain.IsInState("open") && rightChain.IsInState("open"));
        game.Host.RunFor(1.1);
        Assert.False(leftChain.SceneObject.ActiveSelf || rightChain.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Prefabs/Basket_Lock", false)]
    [InlineData("Prefabs/Basket_RvLock", true)]
    public void A_basket_wrapping_has_its_tapes_and_its_clock_or_padlock(string path, bool video)
    {
        var wrapping = Instantiate(path);
        foreach (var tape in new[] { "Tape01_1", "Tape01_2", "Tape02" })
        {
            var animator = wrapping.Transform.Find(tape)?.SceneObject.GetComponent<Animator>();
            Assert.True(animator is not null, tape);
            Assert.False(animator.Enabled);
            // The speed is set before the animator is enabled, so no frame plays at the normal
            // rate. At speed 4, the half second run below covers two seconds of animation.
            animator.Speed = 4f;
            animator.Enabled = true;
        }

        // Unwrapping waits 0.5 s after the band and 0.3 s after the crossed tapes before the wrapping goes.
        game.Host.RunFor(0.5);
        Assert.False(wrapping.Transform.Find("Tape02/strip")!.SceneObject.ActiveSelf);
        Assert.False(wrapping.Transform.Find("Tape01_1/strip")!.SceneObject.ActiveSelf);
        // The video wrapping must carry a padlock with an open state under Lock, the other one a
        // clock node named Time01.
        if (video)
        {
            var padlock = wrapping.Transform.Find("Lock")!.GetChild(0).SceneObject.GetComponent<Animator>();
            Assert.True(padlock?.Controller?.FindState("open") is not null);
        }
        else
        {
            Assert.NotNull(wrapping.Transform.Find("Time01"));
        }
    }

    [Fact]
    public void The_countdown_parts_the_game_looks_up_are_there()
    {
        var ring = Instantiate("Prefabs/CountDown");
        Assert.Equal(new Vector3(0.2f, 0f, -0.01f), ring.Transform.Find("mask")!.LocalPosition);

        var indicator = Instantiate("Prefabs/CountDown_UI");
        var front = indicator.Transform.Find("front")!.SceneObject.GetComponent<Image>();
        // The fill has to go round a full circle for the indicator to show time as a shrinking or
        // growing ring sector; a linear fill would wipe across it.
        Assert.Equal(ImageFillMethod.Radial360, front!.FillMethod);
        Assert.NotNull(front.Sprite);
        Assert.NotNull(indicator.GetComponent<UiRect>());
    }

    [Theory]
    [InlineData("UI/icon_tubiao_1")]
    [InlineData("UI/icon_tubiao_2")]
    [InlineData("UI/icon_tubiao_3")]
    [InlineData("UI/yijia")]
    [InlineData("UI/yijia2")]
    [InlineData("UI/jiantou")]
    public void Card_sprites_load_by_their_paths(string path) => Assert.NotNull(game.World.Resources.Load<Sprite>(path));

    /// <summary>
    /// The path is the stem plus a suffix. With the defaults, Materials/princess gives
    /// Materials/princess_Opaque and Materials/princess_Transparent; rows that name their own
    /// suffixes cover materials that do not follow that pattern.
    /// </summary>
    [Theory]
    [InlineData("Materials/design_wardrobe02")]
    [InlineData("Materials/princess")]
    [InlineData("TingBG_V1/Materials/Kpv382_wujian", "_mat", "_Transparent_mat")]
    [InlineData("TingBG_V1/Materials/KPV382_shoebox", "1_mat", "_Transparent_mat")]
    [InlineData("TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_YJF", "", "_Transparent")]
    [InlineData("TingBG_V1/Materials/Ting_BG_Plutocrats/Re_Plutocrats01_01", "", "_Transparent")]
    [InlineData("TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_01", "", "_Transparent")]
    [InlineData("TingBG_V1/Materials/Ting_BG_Bobbi/Re_Bobbi01_03", "", "_Transparent")]
    public void Every_front_board_material_comes_as_a_closed_and_a_see_through_pair(string stem, string closed = "_Opaque", string open = "_Transparent")
    {
        var shut = game.World.Resources.Load<Material>(stem + closed);
        var seeThrough = game.World.Resources.Load<Material>(stem + open);
        Assert.True(shut is not null && seeThrough is not null, game.Output);
        Assert.Equal(RenderMode.Opaque, shut.RenderMode);
        Assert.Equal(RenderMode.Transparent, seeThrough.RenderMode);
        // Equal colours keep the board's tint unchanged when one material of the pair is swapped
        // for the other.
        Assert.Equal(shut.Color, seeThrough.Color);
    }

    [Fact]
    public void The_particles_are_a_looping_sparkle_and_a_one_shot_puff()
    {
        // The sparkle's system may sit on a child of the template, while the puff's must be on the
        // root, where GetComponent looks.
        var sparkle = Instantiate("Particles/Prefabs/shanguang").GetComponentInChildren<ParticleSystem>()!;
        var smoke = Instantiate("Particles/Prefabs/xiaoyanwu").GetComponent<ParticleSystem>()!;
        game.Host.RunFor(0.5);
        Assert.True(sparkle.Loop && sparkle.ParticleCount > 0);
        Assert.False(smoke.Loop);
        // Half a second in, the puff must have at least 10 live particles. After two seconds in
        // total it must be finished while the sparkle still emits.
        Assert.InRange(smoke.ParticleCount, 10, smoke.MaxParticles);
        game.Host.RunFor(1.5);
        Assert.True(sparkle.IsPlaying && sparkle.ParticleCount > 0);
        Assert.False(smoke.IsAlive);
    }

    [Fact]
    public void The_arrow_and_the_sparkle_show_over_the_card_they_belong_to()
    {
        // Both nodes stand where the basket puts them (high above the card); what they draw must land on the card.
        var card = Instantiate("Prefabs/Basket_Card");
        // The card's collider stands for its visible face, and the arrow and sparkle limits below
        // are measured from its edges.
        var face = Collider(card, "collider");
        var top = face.Center.Y + (face.Size.Y / 2f);
        var arrow = card.Transform.Find("arrow")!;
        Assert.Equal(ItemBasket.ArrowRestPosition, arrow.LocalPosition);
        var shape = arrow.Find("shape")!.Position;
        // At rest, the point 1.5 below the arrow's shape must lie between 0 and 3 units above the
        // card's top edge.
        Assert.InRange(shape.Y - 1.5f, top, top + 3f);
        // At the low end of the bounce the same point, lowered by the difference between rest and
        // bounce height, must dip over the card by no more than 1.5.
        Assert.InRange(shape.Y - 1.5f - (ItemBasket.ArrowRestPosition.Y - ItemBasket.ArrowBounceY), top - 1.5f, top);
        // A smaller Z is nearer to the player, as with the wardrobe ray above that starts at Z =
        // -30.
        Assert.True(shape.Z < card.Transform.Find("frame")!.Position.Z, "the arrow hangs in front of the card's face");

        var sparkle = Instantiate("Particles/Prefabs/shanguang");
        // The parent is set first, so the position that follows is taken relative to the card.
        sparkle.Transform.SetParent(card.Transform, keepWorld: false);
        sparkle.Transform.LocalPosition = new Vector3(0f, 20f, -8.5f);
        // The particle system's own world position is measured, not the root's, which stands 20
        // units up. Offsets inside the template have to bring the glints down onto the card.
        var glints = sparkle.GetComponentInChildren<ParticleSystem>()!.Transform.Position;
        Assert.InRange(glints.Y, face.Center.Y - (face.Size.Y / 2f), top);
        Assert.InRange(glints.X, -face.Size.X / 2f, face.Size.X / 2f);
    }

    /// <summary>
    /// Returns a copy that is never null; a template that cannot be built fails the test with its
    /// path and the game's output.
    /// </summary>
    private SceneObject Instantiate(string path)
    {
        var copy = game.World.Resources.Instantiate(path);
        Assert.True(copy is not null, path + "\n" + game.Output);
        return copy;
    }

    /// <summary>
    /// Inactive children are included, so a part that starts hidden cannot lack its mesh, material
    /// or sprite unnoticed.
    /// </summary>
    private static void AssertDrawsEverything(SceneObject copy)
    {
        foreach (var renderer in copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            Assert.True(renderer.Mesh is not null, renderer.Name);
            Assert.True(renderer.MaterialCount > 0 && renderer.SharedMaterials.All(m => m is not null), renderer.Name);
        }

        foreach (var sprite in copy.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            // The sign and the icon are dressed by the game for each kind.
            Assert.True(sprite.Sprite is not null || sprite.Name is "sign" or "icon", sprite.Name);
        }
    }

    /// <summary>
    /// The child may be a path such as "colliders/click". A missing node or component throws, which
    /// fails the calling test.
    /// </summary>
    private static Aabb Bounds(SceneObject piece, string child) =>
        piece.Transform.Find(child)!.SceneObject.GetComponent<MeshRenderer>()!.Bounds;

    private static BoxCollider Collider(SceneObject piece, string child) =>
        piece.Transform.Find(child)!.SceneObject.GetComponent<BoxCollider>()!;

    /// <summary>
    /// Uses only the collider's centre and size; the node's own position, rotation and scale are
    /// not applied.
    /// </summary>
    private static Aabb Box(BoxCollider collider) => new(collider.Center, collider.Size);
}
