/*
 * Works out which resource paths an item should load, from a table that maps each kind to
 * functions of the variant number. Loaded picks the function for the skin, runs it to get a short
 * list of steps, and turns each step into a full path if the item's class loads that sort of
 * resource. The position of a function in its array is the skin number, so reordering columns
 * changes the meaning of a kind. A zero written before a number in a path is a fixed character,
 * not padding: variant 10 would give "010". The table is only read once it is built.
 */
namespace Vorlane.Game.Tests.Items;

/// <summary>The paths an item loads for a kind, skin and variant, written out apart from the generator so the content test can check them.</summary>
internal static class ItemLookRules
{
    // The look rules written out once more, independently of the generator: per kind one column for any skin
    // state, or the plain column then one per skin. A cell lists "mat", "mesh" or "direct" steps separated by ";".
    private static readonly Dictionary<string, Func<int, string>[]> Rules = new()
    {
        ["Dress"] = [v => $"mat Role/Materials/Role01_dress0{v}"],
        ["Shirt2"] = [v => $"mat Role/Materials/Role01_dress04_0{v}"],
        ["Vest2"] = [v => $"mat Role/Materials/Role_vest01_0{v}"],
        ["Leggings"] = [v => $"direct Role/Materials/Role_trousers0{v + 2}_mat"],
        ["Dress4"] = [v => $"mat Role/Materials/Role01_dress05_0{v}"],
        ["LooseCoat"] = [v => $"mat Role/Materials/Role01_coat02_0{v}"],
        ["Dress5"] = [v => $"mat Role/Materials/Role01_dress08_0{v}"],
        ["Dress6"] = [v => $"mat Role/Materials/Role01_dress09_0{v}"],
        ["Underwear3"] = [v => $"mat Role/Materials/Role_neiyi03_0{v}"],
        ["Bag3"] = [v => $"mesh Ting/Model/Design_Bag04_0{v}"],
        ["Box2"] = [v => $"mesh Role/Model/Design_box{v + 1}"],
        ["Pillow"] = [v => $"mesh Role/Model/Design_pillow_0{v}"],
        ["Towel2"] = [v => $"mesh Role/Model/Big_towel_0{v}_02" + (v == 5 ? ";mat Role/Materials/Big_towel_05_02" : string.Empty)],
        ["Necklace2"] = [v => $"mesh Ting_B/Model/Or_Ornaments01_0{v}_lyx_j"],
        ["Gzqun"] = [v => $"direct Ting_V1/Clothes/Materials/CL_Clothes02_0{v}_hy_D_mat"],
        ["Gzduanxiu"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes01_0{v}_swl_J"],
        ["xiehe"] = [v => $"mat Ting_V1/Box/Materials/Bo_Box02_0{v}_LJ_D_boxflg"],
        ["Lipstick"] = [v => $"mat TingBG_V1/Refrigerator/Cosmetic/Materials/lipstick_0{v}"],
        ["Eyeshadow"] = [v => $"mat TingBG_V1/Refrigerator/Cosmetic/Materials/Eyes_0{v}"],
        ["Nailpolish"] = [v => $"mat TingBG_V1/Refrigerator/Cosmetic/Materials/nail polish0{v}"],
        ["Rouge"] = [v => $"mat TingBG_V1/Refrigerator/Cosmetic/Materials/saihong0{v}"],
        ["Bbqunzhong"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes13_0{v}_LC_D"],
        ["BbCamisole"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes11_0{v}_LJ_J"],
        ["BbShoes"] = [v => $"mat Ting_V1/Shoes/Materials/Sh_shoes02_0{v + 4}_LC_D"],
        ["BbBracelet"] = [v => $"mat Ting_V1/Ornaments/Materials/OR_shoulian04B_0{v}"],
        ["BbUnderwear"] = [v => $"mat Ting_V1/Vest/Materials/VE_Vest03_0{v}"],
        ["BbShort"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes12_0{v}_LJ"],
        ["BbUnderpants"] = [v => $"mat Ting_V1/Trousers/Materials/TR_Trousers09_0{v}_XN_D"],
        ["BbBag"] = [v => $"mat Ting_V1/Bag/Materials/Bag06_0{v}"],
        ["BbSocks"] = [v => $"mat Ting_V1/Scarf/Materials/SC_Scarf02_0{v}_LC_D"],
        ["Shirt"] = [v => $"mat Role/Materials/Role01_clothes01_0{v}", v => $"mat Role/Materials/Role01_dress12_0{v}", v => $"mat Ting_V1/Clothes/Materials/CL_Clothes09_0{v}_LC_D"],
        ["Towel"] = [v => $"mesh Ting/Towel/Model/Design_towel_j{v}", v => $"mat Role/Materials/Design_towel_hua0{v}", v => $"mat Ting_V1/Scarf/Materials/Big_towel_hua{v}"],
        ["Roll"] = [v => $"mesh Ting/Towel/Model/Design_roll_J{v}", v => $"mesh Ting/Towel/Model/Design_roll_{v}", v => $"mat Ting_V1/Scarf/Materials/SC_Scarf02_{v}"],
        ["Shoes"] = [v => $"mat Ting_B/Materials/Role_shoes0{v}_b", v => $"mat Ting_B/Materials/Role_shoes14_0{v}_b"],
        ["Socks"] = [v => $"mesh Ting/Towel/Model/design_Socks_j{v}", v => $"mat Ting/Materials/Design_Socks05_0{v}"],
        ["Underpants"] =
        [
            v => $"mat Role/Materials/Role_neiku0{v}_01", v => $"mat Role/Materials/Role_neiku0{v + 5}_02", v => $"mat Ting_V1/Trousers/Materials/TR_Trousers02_0{v}_LJ_D",
            v => $"mat Ting_V1/Trousers/Materials/TR_Trousers03_0{v}_LJ_D", v => $"mat Ting_V1/Trousers/Materials/TR_Trousers05_0{v}_LJ_D",
        ],
        ["Underwear"] =
        [
            v => v <= 2 ? $"mesh Role/Model/Role_neiyi01_01_01;mat Role/Materials/Role_neiyi01_0{v}" : $"mesh Role/Model/Role_neiyi02_02_02;mat Role/Materials/Role_neiyi02_0{v - 2}",
            v => $"mat Role/Materials/Role_neiyi07_0{v}", v => $"mat Ting_V1/Vest/Materials/VE_Vest02_0{v}_LJ",
        ],
        ["Tshirt"] = [v => $"mesh Role/Model/Role_shirt0{v}", v => $"mat Role/Materials/Role_shirt07_0{v}_02", v => $"mat Ting_V1/Clothes/Materials/CL_Clothes10_0{v}_LC_D"],
        ["Bowtie"] = [v => $"mesh Role/Model/Design_necktie0{v}", v => $"mat Ting_V1/Necktie/Materials/Ne_Necktie02_0{v}_LJ_D"],
        ["Bracelet"] = [v => $"mesh Role/Model/Design_Bracelet0{v}", v => $"mat Ting/Materials/shoulian0{v}", v => $"mat Ting_V1/Ornaments/Materials/shoulian_02_0{v}"],
        ["Underwear2"] = [v => $"mesh Role/Model/Design_Chest Patch0{v}", v => $"direct Ting/Materials/design_wardrobe_t02_mat;direct Ting/Materials/Design_xiongtie0{v}_mat"],
        ["Scarf"] =
        [
            v => $"mesh Ting_B/Model/Sc_scarf01_0{v}_lyx_j;mat Ting_B/Materials/" + (v is 1 or 4 ? "Design_scarf_HLV" : "Design_scarf_LH"),
            v => $"mesh Ting_B/Model/Sc_scarf01_0{v}_lyx_j;mat Ting_B/Materials/" + (v is 1 or 4 ? "Design_scarf_hua012" : "Design_scarf_hua034"),
            v => $"mesh Ting_B/Model/Sc_scarf01_0{v}_lyx_j",
        ],
        ["Shoes2"] = [v => $"mat Ting_B/Materials/Role_shoes_02_0{v}_b", v => $"mat Ting_B/Materials/Role_shoes15_0{v}_b", v => $"mat Ting_V1/Shoes/Materials/Sh_shoes02_0{v}_LC_D"],
        ["Necktie"] =
        [
            v => $"mesh Ting/Model/Necktie_0{v}_01;mat Ting/Materials/Necktie_0{v}", v => $"mat Ting/Materials/Design_jiezhi0{v}",
            v => $"mat Ting_V1/Necktie/Materials/Ne_Necktie01_0{v}_LJ_J", v => $"mat Ting_V1/Ornaments/Materials/Ring_necklace_{v}",
        ],
        ["Necklace"] = [v => $"mesh Ting_B/Model/Or_Ornaments03_0{v}_lyx_j", v => $"mat Ting_B/Materials/shoulian0{v}_b"],
        ["Bag1"] =
        [
            v => v switch
            {
                1 => "mesh Ting/Model/Design_Bag3_G;mat Ting/Materials/Design_Bag3_01",
                3 => "mesh Ting/Model/Design_Bag3_R;mat Ting/Materials/Design_Bag3_02",
                4 => "mesh Ting/Model/Design_Bag3_zise;mat Ting/Materials/Design_Bag3_01",
                _ => string.Empty,
            },
            v => $"mat Role/Materials/Design_bagnew01_{v}", v => $"mat Ting_V1/Bag/Materials/Bag01_{v}",
        ],
        ["Bag2"] = [v => $"mesh Ting/Model/Design_Bag05_0{v}", v => $"mat Ting/Materials/Design_Bag07_0{v}"],
        ["Shoes3"] = [v => $"mat Ting_B/Materials/Role_shoes12_0{v}_b", v => $"mat Ting_B/Materials/Design_pfSandals_0{v + 4}_b"],
        ["Bag4"] = [v => $"mesh Ting/Model/Design_Bag06_0{v}", v => $"mat Ting_V1/Bag/Materials/Bag_cowhide01_0{v}_wrm"],
        ["Gzhuangguan"] = [v => $"mat Ting_V1/Ornaments/Materials/OR_huangguan01_0{v}_wrm", v => $"mat Ting_V1/Ornaments/Materials/OR_huangguan03_0{v}"],
        ["Gzquanzhang"] = [v => $"mat Ting_V1/Ornaments/Materials/Bo_Box02_0{v}_LC_D", v => $"mat Ting_V1/Box/Materials/Bo_Box02_0{v + 2}_LC_D_boxflg", v => $"mat Ting_V1/Box/Materials/Bo_Box02_0{v + 2}_LC_D_boxflg"],
        ["Gzqunchang"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes04_0{v}_ZJ_D", v => $"mat Ting_V1/Clothes/Materials/CL_Clothes04_0{v + 2}_ZJ_D"],
        ["Gzqunduan"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes03_0{v}_LJ_D", v => $"mat Ting_V1/Clothes/Materials/CL_Clothes03_0{v + 2}_LJ_D"],
        ["Gzshoulian"] = [v => $"mat Ting_V1/Ornaments/Materials/OR_shoulian01_0{v}_wrm", v => $"mat Ting_V1/Ornaments/Materials/OR_shoulian03_0{v}"],
        ["Gzxianglian"] =
        [
            v => $"mat Ting_V1/Ornaments/Materials/OR_xianglian01_0{v}_swl", v => $"mat Ting_V1/Ornaments/Materials/OR_xianglian03_0{v}",
            v => $"mat Ting_V1/Ornaments/Materials/Or_necklace_p02_0{v}", v => $"mat Ting_V1/Ornaments/Materials/Or_necklace_p01_0{v}",
        ],
        ["Gzneiyi"] = [v => $"mat Ting_V1/Vest/Materials/VE_Vest01_0{v}_XN", v => $"mat Ting_V1/Vest/Materials/VE_Vest01_0{v}_LC_D", v => $"mat Ting_V1/Vest/Materials/VE_Vest04_0{v}_LJ_D"],
        ["Gzneiku"] =
        [
            v => $"mat Ting_V1/Trousers/Materials/TR_Trousers01_0{v}_XN_D", v => $"mat Ting_V1/Trousers/Materials/TR_Trousers01_0{v + 4}_XN_D",
            v => $"mat Ting_V1/Trousers/Materials/TR_Trousers08_0{v}_LC_D", v => $"mat Ting_V1/Trousers/Materials/TR_Trousers11_0{v}_LJ_D",
        ],
        ["Gzdoupeng"] = [v => $"mat Ting_V1/Clothes/Materials/CL_Clothes05_0{v}_YMX_D", v => $"mat Ting_V1/Clothes/Materials/CL_Clothes16_0{v}_LJ_D"],
        ["Gzwa"] = [v => $"mat Ting_V1/Scarf/Materials/SC_Scarf01_0{v}_bmy_D", v => $"mat Ting_V1/Scarf/Materials/SC_Scarf02_0{v}_LJ_D"],
        ["GzBag"] = [v => $"mat Ting_V1/Bag/Materials/Bag08_Princess0{v}", v => $"mat Ting_V1/Bag/Materials/Bag09_Princess0{v}"],
        ["GzBag2"] = [v => $"mat Ting_V1/Bag/Materials/Bag_cowhide04_p_0{v}", v => $"mat Ting_V1/Bag/Materials/Bag_cowhide03_0{v}"],
        ["GzBag3"] = [v => $"mat Ting_V1/Bag/Materials/Bag10_Princess01_{v}", v => $"direct Ting_V1/Bag/Materials/Bag07_Princess0{v}_lyx_mat;direct Ting_V1/Bag/Materials/Bag07_Princess02_zhuzi0{v}_mat"],
        ["GzScarf"] = [v => $"mat Ting_V1/Scarf/Materials/Scarf_silk0{v}_juan", v => $"mat TingBG_V1/Refrigerator/Cosmetic/Materials/Eyes_Princess0{v}"],
    };

    // What an item of the class loads for the cell: material stems get "_mat" (dress, shoes and sundries items),
    // mesh stems "_fbx" (sundries items only), direct materials load as written.
    public static IEnumerable<(bool IsMesh, string Path)> Loaded(string kind, string itemClass, int skin, int variant)
    {
        // Keys are compared exactly, including case, so "xiehe" must be asked for in lower case. A
        // kind without an entry, such as "Belt", gives an empty sequence and no error. As this is
        // an iterator, the lookup and all that follows run only when the caller enumerates the
        // result, and run again on each new enumeration.
        if (!Rules.TryGetValue(kind, out var columns))
        {
            yield break;
        }

        // A single column answers for whatever skin is passed: "Box2" with skin 2 still uses
        // column 0. With several columns the skin is the index, so "Shirt" has answers for skins 0
        // to 2, and skin 3 gives null, meaning nothing is loaded. The upper end is checked here
        // but not the lower one, so callers must pass a skin of zero or more for kinds with
        // several columns. Adding a second column to a kind therefore also takes away its answer
        // for all higher skins.
        var cell = columns.Length == 1 ? columns[0] : skin < columns.Length ? columns[skin] : null;
        // A null cell and a cell that returns an empty string, as plain "Bag1" does for variant 2,
        // both end up with no steps. Removing empty entries is needed for that: an empty step has
        // no space to split at, and the slicing below would throw. Steps keep the order in which
        // the cell writes them, which matters where two materials are worn together: "Underwear2"
        // with skin 1 and variant 2 gives design_wardrobe_t02_mat first, then
        // Design_xiongtie02_mat.
        foreach (var step in (cell?.Invoke(variant) ?? string.Empty).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first space separates the verb from the path, because paths can contain
            // spaces themselves. For "Nailpolish" and variant 2 the verb is "mat" and the path
            // ends in "nail polish02"; cutting at each space would lose the last part. A step must
            // contain a space, or the slice throws.
            var (verb, path) = (step[..step.IndexOf(' ', StringComparison.Ordinal)], step[(step.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
            // The "or" patterns bind together under "is", so the verb test applies to all three
            // classes. The names must be the full type names, "DressItem" and not "Dress". For
            // another class, such as "TrousersItem", a "mat" step matches no branch and is dropped
            // without a sign.
            if (verb == "mat" && itemClass is "DressItem" or "ShoesItem" or "SundriesItem")
            {
                // The table keeps the stem, so the suffix must not be written there as well.
                // "Dress" with variant 2 gives Role/Materials/Role01_dress02_mat.
                yield return (false, path + "_mat");
            }
            else if (verb == "mesh" && itemClass == "SundriesItem")
            {
                // A cell may hold both sorts of step, and then a sundries item gets both. Plain
                // "Underwear" with variant 3 yields the mesh Role_neiyi02_02_02_fbx and then the
                // material Role_neiyi02_01_mat, since the number there is the variant less 2.
                yield return (true, path + "_fbx");
            }
            else if (verb == "direct")
            {
                // No class is tested, so trousers and plain items get these too. The table has to
                // hold the whole path, suffix included: "Leggings" with variant 1 gives
                // Role_trousers03_mat, from 1 + 2. A step with a verb other than these three
                // yields nothing.
                yield return (false, path);
            }
        }
    }
}
