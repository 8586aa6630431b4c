/*
 * Reads the repository's content folder with the game's loaders and holds it against the list of
 * kinds. The constructor sets the content root, registers the table loaders and indexes the item
 * table by key, and the tests build on those rows. Templates are read as trees of prefab nodes and
 * not instantiated, so the checks see the authored fields; the helpers at the end walk these trees
 * and resolve the references in them. The gallery test instead runs a scene and turns its pages
 * with a simulated key.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vorlane.Engine.Input;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Rendering.Files;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.Game.Items;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

/// <summary>
/// The shipped item content checked against what the game asks of it: a template, red preview, icon and table row
/// for every kind; every path the look rules compute for variants 1 to 4 of every skin loads; the templates carry
/// the right item component and sizes; every mesh is drawable and fits the cells its kind fills.
/// </summary>
public sealed class ItemContentTests : IDisposable
{
    /// <summary>
    /// The order counts: the item table and the gallery must list the kinds in exactly this
    /// sequence. A new kind goes in here, in the table and in the icon count of 94 below.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "Dress", "Shirt", "Towel", "Roll", "Box", "Shoes", "Socks", "Underpants", "Underwear", "Trousers", "Tshirt", "Dress2",
        "Dress3", "Vest", "Shirt2", "Camisole", "Belt", "Bowtie", "Bracelet", "Underwear2", "Scarf", "Shoes2", "Vest2",
        "Underpants2", "Leggings", "Vest3", "Jacket", "Dress4", "LooseCoat", "Dress5", "Dress6", "Windbreaker", "Trousers2",
        "Wristwatch", "Underpants3", "Necktie", "Necklace", "Sunglasses1", "Sunglasses2", "Underwear3", "Bag1", "Bag2", "Bag3",
        "Box2", "Shoes3", "Shoes4", "Shoes5", "Shoes6", "Pillow", "Towel2", "Bag4", "Necklace2", "Gzhuangguan", "Gzquanzhang",
        "Gzshuijingxie", "Gzqunchang", "Gzqunduan", "Gzwanou", "Gzshoulian", "Gzxianglian", "Gzqun", "Gzneiyi", "Gzneiku",
        "Gzdoupeng", "Gzduanxiu", "Gzwa", "xiehe", "chaopiao", "jintiao", "yingbi", "zuanshi", "Lipstick", "Eyeshadow",
        "Foundation", "Nailpolish", "Rouge", "Facecream", "Moisturizing", "Bbqunzhong", "BbCamisole", "BbShoes", "BbBracelet",
        "BbUnderwear", "BbShort", "BbUnderpants", "BbBag", "BbSocks", "GzBag", "GzBag2", "GzBag3", "GzDress", "GzDress2",
        "GzScarf", "GzBox",
    ];

    /// <summary>
    /// A template root must carry exactly one of these; Single throws on none or on two.
    /// </summary>
    private static readonly string[] ItemClasses = ["DressItem", "ShoesItem", "SundriesItem", "TrousersItem", "ShoesBox"];

    private readonly GameHarness game = new();
    private readonly string content = Path.Combine(RepositoryRoot(), "content");
    private readonly Dictionary<string, ItemsTemplate> rows;

    public ItemContentTests()
    {
        game.World.Resources.ContentRoot = content;
        ConfigLoaders.Register(game.World.Resources);
        // The content root and the loaders must be set before this load. ToDictionary throws on a
        // repeated key, so a table with a duplicate row fails all the tests here.
        rows = game.World.Resources.Load<ItemsTemplateData>(ItemsTemplateData.ResourcePath)!.data.ToDictionary(r => r.key);
    }

    /// <summary>
    /// Gives one test case per kind, so a failure names the kind. xUnit needs this member to be
    /// public and static.
    /// </summary>
    public static TheoryData<string> AllKinds => new(Kinds);

    [Fact]
    public void EveryKindsCardIconIsAPictureOfItsOwn()
    {
        var pictures = new Dictionary<string, string>();
        foreach (var kind in Kinds)
        {
            var sprite = game.World.Resources.Load<Sprite>(IconPath(kind))!;
            var pixels = sprite.Texture!.Pixels;
            // The hash covers the pixels alone, not the name or path, so a copied picture under
            // another name is caught. The dictionary remembers the first owner for the message.
            var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan())));
            Assert.False(pictures.TryGetValue(hash, out var same), $"{kind} shows the same icon as {same}");
            pictures[hash] = kind;
        }

        Assert.Equal(94, pictures.Count);
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void EveryKindHasItsRowTemplatesRedPreviewsIconAndBasketObjects(string kind)
    {
        var row = rows[kind];
        Assert.True(row.Length > 0 && row.Width > 0 && row.Height > 0 && row.Weight > 0f, $"{kind}: size and weight");
        // The component of the plain template sets the standard: the templates of the kind's skins
        // must use the same class.
        var itemClass = CheckItemTemplate(row, ItemTemplate(row, 0));
        Assert.True(game.World.Resources.TryLoad<Sprite>(IconPath(kind), out _), $"{kind}: icon {IconPath(kind)}");

        var skins = game.World.Resources.Load<SkinItemTemplateData>(SkinItemTemplateData.ResourcePath)!.data.ToDictionary(r => r.key);
        // Skin 0 is the plain look, so a row with Skin = 2 goes through 0, 1 and 2.
        for (var skin = 0; skin <= row.Skin; skin++)
        {
            Assert.Equal(itemClass, CheckItemTemplate(row, ItemTemplate(row, skin)));
            CheckRedPreview(row, skin);
            // The star stands for the variant. Variant 3 of a plain Dress is
            // Prefabs/BasketItems/Dress/3, while a skin takes its pattern from the skin table.
            var basketObject = skin == 0 ? $"Prefabs/BasketItems/{kind}/*" : skins[$"{kind}_{skin}"].path;
            if (skin > 0)
            {
                Assert.Equal(skin, skins[$"{kind}_{skin}"].index);
                Assert.True(game.World.Resources.TryLoad<Sprite>(skins[$"{kind}_{skin}"].iconPath, out _), $"{kind}_{skin}: store icon");

                // The display room asks for skinned items under its own fixed folder.
                Assert.True(File.Exists(ContentFile($"Prefabs/Item/{kind}_{skin}.prefab.json")), $"{kind}_{skin}: display-room template");
            }

            for (var variant = 1; variant <= 4; variant++)
            {
                var name = variant.ToString(CultureInfo.InvariantCulture);
                var node = PrefabFile.Read(ContentFile(basketObject.Replace("*", name, StringComparison.Ordinal) + PrefabFile.Extension));
                // The root node must bear the variant number as its name, like the file it is in.
                Assert.Equal(name, node.Name);
                CheckResources(node, basketObject);
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void EveryPathTheLookRulesComputeLoads(string kind)
    {
        var row = rows[kind];
        // Run again here for its result, as the look rules depend on the component class as well
        // as on the kind.
        var itemClass = CheckItemTemplate(row, ItemTemplate(row, 0));
        for (var skin = 0; skin <= row.Skin; skin++)
        {
            for (var variant = 1; variant <= 4; variant++)
            {
                // The rules give each path with a flag that says whether it is a mesh or a
                // material, and it must load as that type. A kind with two skins is asked for 3 *
                // 4 looks.
                foreach (var (isMesh, path) in ItemLookRules.Loaded(kind, itemClass, skin, variant))
                {
                    var found = isMesh ? game.World.Resources.TryLoad<Mesh>(path, out _) : game.World.Resources.TryLoad<Material>(path, out _);
                    Assert.True(found, $"{kind} skin {skin} variant {variant}: {(isMesh ? "mesh" : "material")} {path}");
                }
            }
        }
    }

    [Fact]
    public void TheTablesHoldEveryKindOnceAndEverySkinTheyCount()
    {
        // Compares whole sequences, so a kind that is out of order, repeated or left out fails.
        Assert.Equal(Kinds, game.World.Resources.Load<ItemsTemplateData>(ItemsTemplateData.ResourcePath)!.data.Select(r => r.key));
        var skinKeys = game.World.Resources.Load<SkinItemTemplateData>(SkinItemTemplateData.ResourcePath)!.data.Select(r => r.key).ToHashSet();
        // A Skin of 3 on Towel counts Towel_1 to Towel_3, and a Skin of 0 adds nothing.
        var counted = rows.Values.SelectMany(r => Enumerable.Range(1, r.Skin).Select(n => $"{r.key}_{n}")).ToHashSet();
        // Equality works both ways: a counted skin needs its row, and a row needs to be counted.
        // Sets have no order, so both are sorted first.
        Assert.Equal(counted.Order(), skinKeys.Order());

        // The store sells skins by these keys.
        var store = game.World.Resources.Load<ItemsStoreTemplateData>(ItemsStoreTemplateData.ResourcePath)!.data;
        Assert.All(store, offer => Assert.Contains($"{offer.item}_{offer.type}", skinKeys));
    }

    [Fact]
    public void EveryMeshIsDrawableAndEveryTemplateBodyFitsItsCells()
    {
        var meshes = Directory.EnumerateFiles(content, "*" + MeshFile.Extension, SearchOption.AllDirectories).ToList();
        // Assert.All passes on an empty list, so a wrong folder or extension has to be caught
        // here.
        Assert.NotEmpty(meshes);
        Assert.All(meshes, file => Assert.Null(MeshFile.Load(file).FindProblem()));

        foreach (var row in rows.Values)
        {
            for (var skin = 0; skin <= row.Skin; skin++)
            {
                var body = ItemTemplate(row, skin).Children.Single(c => c.Name == "Body");
                // Half the size of the filled cells with 0.02 of slack, Height on Y and Width on
                // Z. A kind 2 long, 1 wide and 1 high gets (1.02, 0.52, 0.52).
                var box = new Vector3(row.Length, row.Height, row.Width) * 0.5f + new Vector3(0.02f);
                // Offsets start from zero at the body, so the height at which the body waits does
                // not count against the cells.
                foreach (var (node, offset) in Drawn(body, Vector3.Zero))
                {
                    var mesh = game.World.Resources.Load<Mesh>(Reference(node, "MeshFilter", "SharedMesh"))!;
                    // Bounds are aligned with the axes, so the two opposite corners are enough to
                    // place the whole mesh.
                    Assert.True(Within(mesh.Bounds.Min + offset, box) && Within(mesh.Bounds.Max + offset, box), $"{row.key} skin {skin}: {node.Name} spans {mesh.Bounds.Min} to {mesh.Bounds.Max}, cells reach {box}");
                }
            }
        }
    }

    [Fact]
    public void GeneratedContentStaysSmall()
    {
        var folders = new[] { "Prefabs/Items", "Prefabs/Item", "Prefabs/BasketItems", "Prefabs/Skin", "Meshes/Items", "Materials/Items", "Textures/Items", "UI/Icon", "UI/Skin", "Role", "Ting", "Ting_B", "Ting_V1", "TingBG_V1" };
        // Folders that do not exist are skipped. The sum must be at least one byte, so finding
        // none of them fails too, and at most 40 MiB.
        var bytes = folders.Select(ContentFile).Where(Directory.Exists).SelectMany(f => Directory.EnumerateFiles(f, "*", SearchOption.AllDirectories)).Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 1, 40L * 1024 * 1024);
    }

    [Fact]
    public void TheGalleryShowsEveryKindPageByPageWithEveryPieceFound()
    {
        ItemGalleryInstaller.Install(game.World);
        game.World.Scenes.LoadNow(ItemGallery.SceneName);
        game.Step();
        var gallery = game.World.Objects.FindFirst<ItemGallery>()!;
        var seen = new List<string>();
        var input = PointerInput.Of(game.World);
        for (var page = 0; page < gallery.PageCount; page++)
        {
            Assert.Equal(page, gallery.Page);
            seen.AddRange(gallery.KindsShown);

            // Each row: the placed look, four basket objects, the red preview and up to four skins.
            var pieces = gallery.KindsShown.Sum(k => 6 + Math.Min(rows[k].Skin, 4));
            var shelf = gallery.Transform.Find("Page")!;
            Assert.Equal(pieces, shelf.ChildCount);

            // The camera frames the whole page on the screen.
            var camera = Vorlane.Engine.Cameras.Camera.MainIn(game.World)!;
            // A positive Z means the piece is in front of the camera; the other comparisons keep
            // it strictly inside the picture.
            Assert.All(shelf.Children, piece =>
            {
                var point = camera.WorldToScreenPoint(piece.Position);
                Assert.True(point.Z > 0f && point.X > 0f && point.Y > 0f && point.X < camera.PixelWidth && point.Y < camera.PixelHeight, $"{piece.Name} at {point}");
            });
            // The key is down for one frame and up for the next, so each round is a press of its
            // own and turns a single page.
            input.SetKey(Key.Right, true);
            game.Step();
            input.SetKey(Key.Right, false);
            game.Step();
        }

        Assert.Equal(Kinds, seen);
        // One press for each page leads from the last page back to the first.
        Assert.Equal(0, gallery.Page);
        Assert.Empty(game.Errors);
        // A piece that cannot be found may show up only as a line of output, so the text is
        // searched besides the errors.
        Assert.DoesNotContain("not found", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("no template", game.Output, StringComparison.Ordinal);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Skin 0 has no suffix and skin 2 of Towel is Towel_2. The parts are joined as they stand, so
    /// ItemPath has to bring its own closing slash.
    /// </summary>
    private PrefabNode ItemTemplate(ItemsTemplate row, int skin) =>
        PrefabFile.Read(ContentFile(row.ItemPath + row.key + (skin == 0 ? string.Empty : "_" + skin) + PrefabFile.Extension));

    // The root carries the collider sized by the table, the UI event adapter and one item component whose
    // authored fields point at the raised body, its renderer and the root's own parts.
    private string CheckItemTemplate(ItemsTemplate row, PrefabNode root)
    {
        var where = $"{row.key} template";
        var collider = Component(root, "BoxCollider", where);
        // Sizes are compared as JSON text. The authored numbers are first turned into integers, so
        // that 2.0 and 2 read the same.
        Assert.Equal(new JsonArray(row.Length, row.Height, row.Width).ToJsonString(), Normalised(collider.Fields["Size"]));
        Component(root, "UGUIEvent", where);
        var item = root.Components.Single(c => ItemClasses.Contains(c.Type));
        Assert.Equal(row.key, item.Fields["type"]!.GetValue<string>());
        // The bare prefix with no path after it means the root itself.
        Assert.Equal("@obj:", item.Fields["collider"]!.GetValue<string>());
        Assert.Equal("@obj:", item.Fields["uguiEvent"]!.GetValue<string>());
        CheckItemFields(row, root, item, where);

        Assert.True(root.Children.Single(c => c.Name == "Body").Position.Y > 0f, $"{where}: the body waits above its place to drop into it");
        CheckResources(root, where);
        return item.Type;
    }

    private void CheckRedPreview(ItemsTemplate row, int skin)
    {
        // Here the skin number follows the word Red: DressRed for the plain look, DressRed_2 for
        // skin 2.
        var path = row.RedPath + row.key + (skin == 0 ? "Red" : "Red_" + skin);
        var root = PrefabFile.Read(ContentFile(path + PrefabFile.Extension));
        Assert.Contains("Red", root.Name, StringComparison.Ordinal);
        Assert.DoesNotContain(root.Components, c => c.Type == "BoxCollider");
        // A preview carries a plain ItemBase whatever class its item has, so the class-specific
        // fields below are not asked of it.
        CheckItemFields(row, root, Component(root, "ItemBase", path), path);
        var body = root.Children.Single(c => c.Name == "Body");
        foreach (var (node, _) in Drawn(body, Vector3.Zero))
        {
            var material = game.World.Resources.Load<Material>(Reference(node, "MeshRenderer", "sharedMaterials"))!;
            Assert.True(material.IsTransparent && material.Color.R > 0.8f && material.Color.G < 0.5f, $"{path}: a see-through red");
        }

        CheckResources(root, path);
    }

    private static void CheckItemFields(ItemsTemplate row, PrefabNode root, PrefabComponent item, string where)
    {
        Assert.Equal("@obj:Body", item.Fields["body"]!.GetValue<string>());
        Assert.Equal(row.key, item.Fields["type"]!.GetValue<string>());
        var data = item.Fields["data"]!.AsObject();
        // The template repeats the sizes of the table, and the two have to be changed together.
        Assert.Equal((row.Length, row.Width, row.Height), (data["Length"]!.GetValue<int>(), data["Width"]!.GetValue<int>(), data["Height"]!.GetValue<int>()));
        var renderer = Target(root, item, "renderer", where);
        // The renderer must be the body or lie beneath it; a path that starts elsewhere fails.
        Assert.StartsWith("Body", PathOf(root, renderer), StringComparison.Ordinal);
        Assert.Contains(renderer.Components, c => c.Type == "MeshRenderer");
        // The extra parts depend on the class: sundries need a mesh filter, dresses and trousers a
        // cloth collider. ShoesItem, ShoesBox and ItemBase need neither.
        if (item.Type == "SundriesItem")
        {
            Assert.Contains(Target(root, item, "filter", where).Components, c => c.Type == "MeshFilter");
        }
        else if (item.Type is "DressItem" or "TrousersItem")
        {
            // Garments swing from the hook on their cloth collider.
            var cloth = Target(root, item, "boneCollider", where);
            Assert.Contains(cloth.Components, c => c.Type == "BoneCollider");
            // The collider sits at half the height, so for a Height of 3 it must be at 1.5.
            Assert.Equal(row.Height / 2f, cloth.Position.Y);
        }
    }

    // The node an "@obj:" field of the component names, by its path from the root.
    private static PrefabNode Target(PrefabNode root, PrefabComponent component, string field, string where)
    {
        var text = component.Fields[field]?.GetValue<string>() ?? throw new Xunit.Sdk.XunitException($"{where}: no {field}");
        Assert.StartsWith(PrefabValues.ObjectPrefix, text, StringComparison.Ordinal);
        var node = root;
        // Goes down one child per part of the path. An empty path leaves the root, an unknown name
        // fails with the full reference, and two children of the same name make SingleOrDefault
        // throw.
        foreach (var name in text[PrefabValues.ObjectPrefix.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.Children.SingleOrDefault(c => c.Name == name) ?? throw new Xunit.Sdk.XunitException($"{where}: {field} names {text}, which is not there");
        }

        return node;
    }

    private static string PathOf(PrefabNode root, PrefabNode target) => Walk(root, target, string.Empty) ?? string.Empty;

    /// <summary>
    /// Searches depth first and compares by reference, so nodes that share a name are not confused.
    /// Null means the target is not below this node; PathOf turns that into an empty string, also
    /// when the target is the root.
    /// </summary>
    private static string? Walk(PrefabNode node, PrefabNode target, string path)
    {
        foreach (var child in node.Children)
        {
            var here = path.Length == 0 ? child.Name : path + "/" + child.Name;
            if (ReferenceEquals(child, target))
            {
                return here;
            }

            if (Walk(child, target, here) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // Each drawn node under the body with its offset from the body (templates only move their parts, never turn or scale them).
    private static IEnumerable<(PrefabNode Node, Vector3 Offset)> Drawn(PrefabNode node, Vector3 offset)
    {
        // The node itself comes before its children, and positions add up on the way down: a part
        // at 0.5 with a child at 0.25 gives the child 0.75.
        if (node.Components.Any(c => c.Type == "MeshFilter"))
        {
            yield return (node, offset);
        }

        foreach (var child in node.Children)
        {
            foreach (var found in Drawn(child, offset + child.Position))
            {
                yield return found;
            }
        }
    }

    // Every resource a template names loads by the type of the field that names it.
    private void CheckResources(PrefabNode node, string where)
    {
        // Only mesh filters and mesh renderers name resources that are checked here. A renderer
        // has all its materials tried, and the children follow by recursion.
        foreach (var component in node.Components)
        {
            if (component.Type == "MeshFilter")
            {
                Assert.True(game.World.Resources.TryLoad<Mesh>(Reference(node, "MeshFilter", "SharedMesh"), out _), $"{where}: {node.Name} mesh");
            }
            else if (component.Type == "MeshRenderer")
            {
                foreach (var material in component.Fields["sharedMaterials"]!.AsArray())
                {
                    var path = material!.GetValue<string>()[PrefabValues.ResourcePrefix.Length..];
                    Assert.True(game.World.Resources.TryLoad<Material>(path, out _), $"{where}: {node.Name} material {path}");
                }
            }
        }

        foreach (var child in node.Children)
        {
            CheckResources(child, where);
        }
    }

    /// <summary>
    /// Demands exactly one component of the type: none gives the message below, and several make
    /// SingleOrDefault throw.
    /// </summary>
    private static PrefabComponent Component(PrefabNode node, string type, string where) =>
        node.Components.SingleOrDefault(c => c.Type == type) ?? throw new Xunit.Sdk.XunitException($"{where}: no {type}");

    private static string Reference(PrefabNode node, string type, string field)
    {
        var value = Component(node, type, node.Name).Fields[field]!;
        // The field may hold one reference or a list of them; from a list the first entry is
        // taken. The resource prefix is required and then cut off, which leaves the path to load.
        var text = value is JsonArray list ? list[0]!.GetValue<string>() : value.GetValue<string>();
        Assert.StartsWith(PrefabValues.ResourcePrefix, text, StringComparison.Ordinal);
        return text[PrefabValues.ResourcePrefix.Length..];
    }

    /// <summary>
    /// Half is measured from the centre to either side, and a point exactly on the edge counts as
    /// within.
    /// </summary>
    private static bool Within(Vector3 point, Vector3 half) => MathF.Abs(point.X) <= half.X && MathF.Abs(point.Y) <= half.Y && MathF.Abs(point.Z) <= half.Z;

    /// <summary>
    /// A JSON array is compared by its text, and this brings the authored numbers into the form the
    /// table's integers have.
    /// </summary>
    private static string Normalised(JsonNode? node) => new JsonArray(node!.AsArray().Select(n => (JsonNode?)JsonValue.Create((int)n!.GetValue<double>())).ToArray()).ToJsonString();

    // The card icon of each kind, as the baskets pick it; kinds that keep an authored icon get one of their own name.
    private static string IconPath(string kind) => "UI/Icon/icon_" + kind;

    /// <summary>
    /// Content paths are written with forward slashes, which are changed here to the platform's
    /// separator.
    /// </summary>
    private string ContentFile(string path) => Path.Combine(content, path.Replace('/', Path.DirectorySeparatorChar));

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds the solution file.
        // Above the drive's root Parent is null, which ends the loop and leads to the exception.
        for (var walk = new DirectoryInfo(AppContext.BaseDirectory); walk is not null; walk = walk.Parent)
        {
            if (File.Exists(Path.Combine(walk.FullName, "Vorlane.slnx")))
            {
                return walk.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Vorlane.slnx above " + AppContext.BaseDirectory);
    }
}
