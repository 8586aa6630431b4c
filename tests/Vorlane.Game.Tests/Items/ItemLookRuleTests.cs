/*
 * Checks which materials and mesh an item ends up with after ChangeMeshAndMaterials has run. The
 * theory takes each row of Cases, registers the resources the row names, builds the item, and
 * supplies the skin through its basket and the variant through the name of its basket object. It
 * then compares the recorded paths as well as what the renderer and the mesh filter really hold.
 * Resources and the template mesh must be in place before the look is changed. The facts cover the
 * exits the table can't express: a warning, a missing resource and a rejected kind.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Rendering;
using Vorlane.Game.Items;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Items;

public sealed class ItemLookRuleTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so resources registered for
    /// one row are not there for the next.
    /// </summary>
    private readonly PlayWorld play = new();

    public void Dispose() => play.Dispose();

    /// <summary>Kind class, kind, variant, skin (0 = none), the paths the item ends with, the materials it wears ("" = the template's), its mesh.</summary>
    public static TheoryData<string, ItemType, string, int, string, string, string, string> Cases => new()
    {
        { "Dress", ItemType.Shirt, "2", 3, "", "", "", "" },
        { "Sundries", ItemType.Scarf, "1", 2, "", "Ting_B/Model/Sc_scarf01_01_lyx_j_fbx", "", "Ting_B/Model/Sc_scarf01_01_lyx_j_fbx" },
        { "Sundries", ItemType.Scarf, "4", 0, "Ting_B/Materials/Design_scarf_HLV_mat", "Ting_B/Model/Sc_scarf01_04_lyx_j_fbx", "Ting_B/Materials/Design_scarf_HLV_mat", "Ting_B/Model/Sc_scarf01_04_lyx_j_fbx" },
        { "Sundries", ItemType.Scarf, "2", 1, "Ting_B/Materials/Design_scarf_hua034_mat", "Ting_B/Model/Sc_scarf01_02_lyx_j_fbx", "Ting_B/Materials/Design_scarf_hua034_mat", "Ting_B/Model/Sc_scarf01_02_lyx_j_fbx" },
        { "Sundries", ItemType.Underwear, "3", 0, "Role/Materials/Role_neiyi02_01_mat", "Role/Model/Role_neiyi02_02_02_fbx", "Role/Materials/Role_neiyi02_01_mat", "Role/Model/Role_neiyi02_02_02_fbx" },
        { "Sundries", ItemType.Underwear, "2", 0, "Role/Materials/Role_neiyi01_02_mat", "Role/Model/Role_neiyi01_01_01_fbx", "Role/Materials/Role_neiyi01_02_mat", "Role/Model/Role_neiyi01_01_01_fbx" },
        { "Sundries", ItemType.Box2, "3", 2, "", "Role/Model/Design_box4_fbx", "", "Role/Model/Design_box4_fbx" },
        { "Sundries", ItemType.Box2, "big", 0, "", "", "", "" },
        { "Sundries", ItemType.Towel2, "5", 0, "Role/Materials/Big_towel_05_02_mat", "Role/Model/Big_towel_05_02_fbx", "Role/Materials/Big_towel_05_02_mat", "Role/Model/Big_towel_05_02_fbx" },
        { "Sundries", ItemType.Bag1, "2", 0, "", "", "", "" },
        { "Sundries", ItemType.Bag1, "3", 0, "Ting/Materials/Design_Bag3_02_mat", "Ting/Model/Design_Bag3_R_fbx", "Ting/Materials/Design_Bag3_02_mat", "Ting/Model/Design_Bag3_R_fbx" },
        { "Trousers", ItemType.Leggings, "1", 0, "", "", "Role/Materials/Role_trousers03_mat", "" },
        { "Base", ItemType.Underwear2, "2", 1, "", "", "Ting/Materials/design_wardrobe_t02_mat,Ting/Materials/Design_xiongtie02_mat", "" },
        { "Base", ItemType.Dress, "2", 0, "Role/Materials/Role01_dress02", "", "", "" },
        { "Shoes", ItemType.Underpants, "2", 1, "Role/Materials/Role_neiku07_02_mat", "", "Role/Materials/Role_neiku07_02_mat", "" },
        { "Shoes", ItemType.Tshirt, "2", 5, "", "", "", "" },
        { "Shoes", ItemType.Belt, "2", 1, "", "", "", "" },
        { "Shoes", ItemType.Gzquanzhang, "1", 2, "Ting_V1/Box/Materials/Bo_Box02_03_LC_D_boxflg_mat", "", "Ting_V1/Box/Materials/Bo_Box02_03_LC_D_boxflg_mat", "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APlacedItemLooksLikeItsBasketObjectsVariantInItsBasketsSkin(string kindClass, ItemType kind, string variant, int skin, string mat, string mesh, string materials, string loadedMesh)
    {
        // Splitting an empty string yields one empty entry; dropping it keeps a row without
        // materials from registering a resource under an empty path.
        foreach (var path in materials.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            play.World.Resources.Add(path, new Material(path));
        }

        if (loadedMesh.Length > 0)
        {
            play.World.Resources.Add(loadedMesh, new Mesh { Name = loadedMesh });
        }

        var item = Build(kindClass, kind);
        var templateMesh = new Mesh { Name = "template" };
        // Only sundries items are checked for a mesh. The named template mesh must be set before
        // the look changes, so that a row with no mesh can prove it was left alone.
        if (item is SundriesItem sundries)
        {
            sundries.filter!.SharedMesh = templateMesh;
        }

        // The basket is built with no objects, so the basket object is assigned by hand and its
        // name alone carries the variant. Skin 0 leaves isReplaced false; any other number marks
        // the basket as replaced with that skin.
        var basket = PlayFixtures.BuildBasket(play.World, kind, 0);
        basket.isReplaced = skin != 0;
        basket.skinIndex = skin;
        item.basket = basket;
        item.relatedBasketObj = new SceneObject(play.World, variant);

        item.ChangeMeshAndMaterials();

        // Recorded paths and worn materials are separate results. The Base row for Dress, variant
        // 2, expects the path "Role/Materials/Role01_dress02" while the template stays on; the
        // Leggings row expects an empty path while Role_trousers03_mat is worn.
        Assert.Equal(mat, item.matPath);
        Assert.Equal(mesh, item.meshPath);
        var worn = item.renderer!.SharedMaterials.Select(material => material?.Name);
        Assert.Equal(materials.Length == 0 ? ["template"] : materials.Split(','), worn);
        if (item is SundriesItem withMesh)
        {
            Assert.Equal(loadedMesh.Length == 0 ? "template" : loadedMesh, withMesh.filter!.SharedMesh?.Name);
        }
    }

    /// <summary>
    /// The unchanged look for the name "big" is compared by a Box2 row of Cases; here the warning
    /// is what counts, and it must name both the object and the kind.
    /// </summary>
    [Fact]
    public void AVariantNameThatIsNoNumberKeepsTheTemplatesLookWithAWarning()
    {
        var item = Build("Sundries", ItemType.Box2);
        item.relatedBasketObj = new SceneObject(play.World, "big");

        item.ChangeMeshAndMaterials();

        Assert.Contains("basket object \"big\" of Box2 is not a variant number", play.Harness.Output);
    }

    /// <summary>
    /// The order of the two calls matters: the first runs without a basket object and must leave
    /// the template on, the second asks for variant 3, whose material was not registered, and must
    /// clear the renderer's material.
    /// </summary>
    [Fact]
    public void AMissingMaterialIsLoggedAndWornAsAbsentAndAnItemWithoutBasketObjectKeepsItsLook()
    {
        var item = Build("Shoes", ItemType.Shoes);
        item.ChangeMeshAndMaterials();
        Assert.Equal("template", item.renderer!.SharedMaterial?.Name);

        item.relatedBasketObj = new SceneObject(play.World, "3");
        item.ChangeMeshAndMaterials();

        Assert.Null(item.renderer.SharedMaterial);
        Assert.Contains("resource not found: Ting_B/Materials/Role_shoes03_b_mat", play.Harness.Errors);
    }

    [Fact]
    public void AKindOutsideTheEnumerationIsRejected()
    {
        var item = Build("Base", (ItemType)94);
        // A numeric name is given so that neither the missing basket object nor an unreadable
        // variant can end the call quietly before the kind is judged.
        item.relatedBasketObj = new SceneObject(play.World, "1");

        Assert.Throws<ArgumentOutOfRangeException>(item.ChangeMeshAndMaterials);
    }

    /// <summary>
    /// The class matters as much as the kind, because it decides which of the paths are loaded.
    /// "Base" has no arm of its own and reaches the plain ItemBase through the default.
    /// </summary>
    private ItemBase Build(string kindClass, ItemType kind) => kindClass switch
    {
        "Dress" => PlayFixtures.BuildItem<DressItem>(play.World, kind),
        "Shoes" => PlayFixtures.BuildItem<ShoesItem>(play.World, kind),
        "Sundries" => PlayFixtures.BuildItem<SundriesItem>(play.World, kind),
        "Trousers" => PlayFixtures.BuildItem<TrousersItem>(play.World, kind),
        _ => PlayFixtures.BuildItem<ItemBase>(play.World, kind),
    };
}
