/*
 * Maps a kind, a skin column and a variant name to the look steps that set an item's mesh and
 * material paths. Type initialisation runs Build once, which stores an array of cells per kind and
 * forms no path yet. For picks a cell by skin and invokes it, and the cell calls Step, Shifted or
 * Fixed to turn the variant into LookStep records. Each step also carries a family and a number,
 * the pair of values from which Designer.Fabric derives a print. Nothing changes the table after
 * Build, so equal arguments give equal steps.
 */
namespace Vorlane.ContentGen.Items;

/// <summary>
/// The look rules of placed items: for a kind, a skin column (0 = plain) and a basket object's variant name, the
/// material and mesh paths the item takes. Transcribed from the game's rule table; the item classes compute the
/// same paths at run time, so these are the files that must exist.
/// </summary>
public static class LookRules
{
    /// <summary>
    /// Work is deferred until a variant is known, so a malformed path format or variant name fails
    /// when For invokes the cell, not while the table is built.
    /// </summary>
    private delegate IReadOnlyList<LookStep> Cell(string v);

    /// <summary>
    /// The array index is the skin column, with 0 for the plain look. An array of length one is
    /// special: For applies its cell to whatever skin is asked for.
    /// </summary>
    private static readonly Dictionary<string, Cell?[]> ByKind = Build();

    /// <summary>The steps for the kind at skin column <paramref name="skin"/>; empty when nothing changes.</summary>
    public static IReadOnlyList<LookStep> For(string kind, int skin, string variant)
    {
        // An unknown kind is not an error here; callers that must tell it from a kind whose cell
        // yields no steps can ask HasRules.
        if (!ByKind.TryGetValue(kind, out var columns))
        {
            return [];
        }

        // A single column applies whatever the skin.
        var cell = columns.Length == 1 ? columns[0] : skin < columns.Length ? columns[skin] : null;
        // A skin past the last column, or a null column, gives no cell and so an empty list.
        // Tshirt has three columns, so skin 3 changes nothing, while a negative skin would throw
        // for it.
        return cell?.Invoke(variant) ?? [];
    }

    /// <summary>
    /// True means only that the kind is in the table. Bag1 has rules, yet its plain column returns
    /// no steps for variant "2".
    /// </summary>
    public static bool HasRules(string kind) => ByKind.ContainsKey(kind);

    private static Dictionary<string, Cell?[]> Build()
    {
        // Ordinal comparison makes kind names case-sensitive, so they must match the spelling here
        // exactly, as with the lower-case "xiehe".
        var r = new Dictionary<string, Cell?[]>(StringComparer.Ordinal);
        // Both helpers assign through the indexer, so registering a kind a second time silently
        // replaces its earlier cells instead of throwing.
        void Any(string kind, Cell cell) => r[kind] = [cell];
        // Column order is the skin number, so inserting a column in the middle renumbers the skins
        // after it. Pass at least two columns, since For would read a lone one as applying to
        // every skin.
        void Skins(string kind, params Cell?[] columns) => r[kind] = columns;

        Any("Dress", Mat("Role/Materials/Role01_dress0", ""));
        Any("Shirt2", Mat("Role/Materials/Role01_dress04_0", ""));
        Any("Vest2", Mat("Role/Materials/Role_vest01_0", ""));
        // The shift moves the variant to another file number: variant "1" becomes 3 and gives
        // Role_trousers03_mat.
        Any("Leggings", DirectShift("Role/Materials/Role_trousers0{0}_mat", 2));
        Any("Dress4", Mat("Role/Materials/Role01_dress05_0", ""));
        Any("LooseCoat", Mat("Role/Materials/Role01_coat02_0", ""));
        Any("Dress5", Mat("Role/Materials/Role01_dress08_0", ""));
        Any("Dress6", Mat("Role/Materials/Role01_dress09_0", ""));
        Any("Underwear3", Mat("Role/Materials/Role_neiyi03_0", ""));
        Any("Bag3", Mesh("Ting/Model/Design_Bag04_0", ""));
        // This format has no zero before the number, so variant "1" with shift 1 gives
        // Design_box2.
        Any("Box2", MeshShift("Role/Model/Design_box{0}", 1));
        Any("Pillow", Mesh("Role/Model/Design_pillow_0", ""));
        // Towel2 is the kind with five variants in ItemKind.VariantCount. Variant "5" takes its
        // mesh like the others and then also a fixed material, so "5" yields two steps and "1" to
        // "4" yield one.
        Any("Towel2", v => v == "5"
            ? [.. Mesh("Role/Model/Big_towel_0", "_02")(v), Fixed(LookTarget.Mat, "Role/Materials/Big_towel_05_02", v)]
            : Mesh("Role/Model/Big_towel_0", "_02")(v));
        Any("Necklace2", Mesh("Ting_B/Model/Or_Ornaments01_0", "_lyx_j"));
        Any("Gzqun", Direct("Ting_V1/Clothes/Materials/CL_Clothes02_0", "_hy_D_mat"));
        Any("Gzduanxiu", Mat("Ting_V1/Clothes/Materials/CL_Clothes01_0", "_swl_J"));
        Any("xiehe", Mat("Ting_V1/Box/Materials/Bo_Box02_0", "_LJ_D_boxflg"));
        Any("Lipstick", Mat("TingBG_V1/Refrigerator/Cosmetic/Materials/lipstick_0", ""));
        Any("Eyeshadow", Mat("TingBG_V1/Refrigerator/Cosmetic/Materials/Eyes_0", ""));
        Any("Nailpolish", Mat("TingBG_V1/Refrigerator/Cosmetic/Materials/nail polish0", ""));
        Any("Rouge", Mat("TingBG_V1/Refrigerator/Cosmetic/Materials/saihong0", ""));
        Any("Bbqunzhong", Mat("Ting_V1/Clothes/Materials/CL_Clothes13_0", "_LC_D"));
        Any("BbCamisole", Mat("Ting_V1/Clothes/Materials/CL_Clothes11_0", "_LJ_J"));
        // Shoes2 at skin 2 uses numbers 1 to 4 of this same path stem; shift 4 puts variants "1"
        // to "4" here on 5 to 8, so the two kinds do not share a path.
        Any("BbShoes", MatShift("Ting_V1/Shoes/Materials/Sh_shoes02_0{0}_LC_D", 4));
        Any("BbBracelet", Mat("Ting_V1/Ornaments/Materials/OR_shoulian04B_0", ""));
        Any("BbUnderwear", Mat("Ting_V1/Vest/Materials/VE_Vest03_0", ""));
        Any("BbShort", Mat("Ting_V1/Clothes/Materials/CL_Clothes12_0", "_LJ"));
        Any("BbUnderpants", Mat("Ting_V1/Trousers/Materials/TR_Trousers09_0", "_XN_D"));
        Any("BbBag", Mat("Ting_V1/Bag/Materials/Bag06_0", ""));
        Any("BbSocks", Mat("Ting_V1/Scarf/Materials/SC_Scarf02_0", "_LC_D"));

        Skins("Shirt", Mat("Role/Materials/Role01_clothes01_0", ""), Mat("Role/Materials/Role01_dress12_0", ""), Mat("Ting_V1/Clothes/Materials/CL_Clothes09_0", "_LC_D"));
        Skins("Towel", Mesh("Ting/Towel/Model/Design_towel_j", ""), Mat("Role/Materials/Design_towel_hua0", ""), Mat("Ting_V1/Scarf/Materials/Big_towel_hua", ""));
        // The first two columns differ only by the "J" in the prefix: variant "2" gives
        // Design_roll_J2 when plain and Design_roll_2 at skin 1.
        Skins("Roll", Mesh("Ting/Towel/Model/Design_roll_J", ""), Mesh("Ting/Towel/Model/Design_roll_", ""), Mat("Ting_V1/Scarf/Materials/SC_Scarf02_", ""));
        Skins("Shoes", Mat("Ting_B/Materials/Role_shoes0", "_b"), Mat("Ting_B/Materials/Role_shoes14_0", "_b"));
        Skins("Socks", Mesh("Ting/Towel/Model/design_Socks_j", ""), Mat("Ting/Materials/Design_Socks05_0", ""));
        // At skin 1 the shift of 5 turns variants "1" to "4" into Role_neiku06_02 to
        // Role_neiku09_02.
        Skins(
            "Underpants",
            Mat("Role/Materials/Role_neiku0", "_01"),
            MatShift("Role/Materials/Role_neiku0{0}_02", 5),
            Mat("Ting_V1/Trousers/Materials/TR_Trousers02_0", "_LJ_D"),
            Mat("Ting_V1/Trousers/Materials/TR_Trousers03_0", "_LJ_D"),
            Mat("Ting_V1/Trousers/Materials/TR_Trousers05_0", "_LJ_D"));
        // The plain column spans two meshes. Variants "1" and "2" keep their own number on the
        // first one, while the rest use the second with materials counted from 1 again: "3" minus
        // 2 gives Role_neiyi02_01.
        Skins(
            "Underwear",
            v => v is "1" or "2"
                ? [Fixed(LookTarget.Mesh, "Role/Model/Role_neiyi01_01_01", v), .. Mat("Role/Materials/Role_neiyi01_0", "")(v)]
                : [Fixed(LookTarget.Mesh, "Role/Model/Role_neiyi02_02_02", v), .. MatShift("Role/Materials/Role_neiyi02_0{0}", -2)(v)],
            Mat("Role/Materials/Role_neiyi07_0", ""),
            Mat("Ting_V1/Vest/Materials/VE_Vest02_0", "_LJ"));
        Skins("Tshirt", Mesh("Role/Model/Role_shirt0", ""), Mat("Role/Materials/Role_shirt07_0", "_02"), Mat("Ting_V1/Clothes/Materials/CL_Clothes10_0", "_LC_D"));
        Skins("Bowtie", Mesh("Role/Model/Design_necktie0", ""), Mat("Ting_V1/Necktie/Materials/Ne_Necktie02_0", "_LJ_D"));
        Skins("Bracelet", Mesh("Role/Model/Design_Bracelet0", ""), Mat("Ting/Materials/shoulian0", ""), Mat("Ting_V1/Ornaments/Materials/shoulian_02_0", ""));
        // At skin 1 two materials are set for each variant: one that is the same for all, then one
        // numbered by the variant, such as Design_xiongtie01_mat for "1".
        Skins(
            "Underwear2",
            Mesh("Role/Model/Design_Chest Patch0", ""),
            v => [Fixed(LookTarget.Direct, "Ting/Materials/design_wardrobe_t02_mat", v), .. Direct("Ting/Materials/Design_xiongtie0", "_mat")(v)]);
        // Held in a local because all three Scarf columns take the same mesh. The first two add a
        // material shared by "1" and "4" or by the remaining variants; the third leaves the
        // material alone.
        Cell scarfMesh = Mesh("Ting_B/Model/Sc_scarf01_0", "_lyx_j");
        Skins(
            "Scarf",
            v => [.. scarfMesh(v), Fixed(LookTarget.Mat, v is "1" or "4" ? "Ting_B/Materials/Design_scarf_HLV" : "Ting_B/Materials/Design_scarf_LH", v)],
            v => [.. scarfMesh(v), Fixed(LookTarget.Mat, v is "1" or "4" ? "Ting_B/Materials/Design_scarf_hua012" : "Ting_B/Materials/Design_scarf_hua034", v)],
            scarfMesh);
        Skins("Shoes2", Mat("Ting_B/Materials/Role_shoes_02_0", "_b"), Mat("Ting_B/Materials/Role_shoes15_0", "_b"), Mat("Ting_V1/Shoes/Materials/Sh_shoes02_0", "_LC_D"));
        // Only the plain column changes mesh and material together, both numbered by the variant;
        // the skins replace just the material.
        Skins(
            "Necktie",
            v => [.. Mesh("Ting/Model/Necktie_0", "_01")(v), .. Mat("Ting/Materials/Necktie_0", "")(v)],
            Mat("Ting/Materials/Design_jiezhi0", ""),
            Mat("Ting_V1/Necktie/Materials/Ne_Necktie01_0", "_LJ_J"),
            Mat("Ting_V1/Ornaments/Materials/Ring_necklace_", ""));
        Skins("Necklace", Mesh("Ting_B/Model/Or_Ornaments03_0", "_lyx_j"), Mat("Ting_B/Materials/shoulian0", "_b"));
        // Colours are matched by hand because the mesh names end in words, not numbers. Variants
        // "1" and "4" share one material, and any variant not listed yields no steps. Fixed uses
        // the path as the family, and the endings _G, _R and zise are ones Designer.Fabric gives a
        // set ground colour.
        Skins(
            "Bag1",
            v => v switch
            {
                "1" => [Fixed(LookTarget.Mesh, "Ting/Model/Design_Bag3_G", v), Fixed(LookTarget.Mat, "Ting/Materials/Design_Bag3_01", v)],
                "3" => [Fixed(LookTarget.Mesh, "Ting/Model/Design_Bag3_R", v), Fixed(LookTarget.Mat, "Ting/Materials/Design_Bag3_02", v)],
                "4" => [Fixed(LookTarget.Mesh, "Ting/Model/Design_Bag3_zise", v), Fixed(LookTarget.Mat, "Ting/Materials/Design_Bag3_01", v)],
                _ => [],
            },
            Mat("Role/Materials/Design_bagnew01_", ""),
            Mat("Ting_V1/Bag/Materials/Bag01_", ""));
        Skins("Bag2", Mesh("Ting/Model/Design_Bag05_0", ""), Mat("Ting/Materials/Design_Bag07_0", ""));
        Skins("Shoes3", Mat("Ting_B/Materials/Role_shoes12_0", "_b"), MatShift("Ting_B/Materials/Design_pfSandals_0{0}_b", 4));
        Skins("Bag4", Mesh("Ting/Model/Design_Bag06_0", ""), Mat("Ting_V1/Bag/Materials/Bag_cowhide01_0", "_wrm"));
        Skins("Gzhuangguan", Mat("Ting_V1/Ornaments/Materials/OR_huangguan01_0", "_wrm"), Mat("Ting_V1/Ornaments/Materials/OR_huangguan03_0", ""));
        // Skins 1 and 2 share this one cell, so they resolve to identical paths: variant "1" gives
        // Bo_Box02_03_LC_D_boxflg for both.
        Cell sceptreSkin = MatShift("Ting_V1/Box/Materials/Bo_Box02_0{0}_LC_D_boxflg", 2);
        Skins("Gzquanzhang", Mat("Ting_V1/Ornaments/Materials/Bo_Box02_0", "_LC_D"), sceptreSkin, sceptreSkin);
        Skins("Gzqunchang", Mat("Ting_V1/Clothes/Materials/CL_Clothes04_0", "_ZJ_D"), MatShift("Ting_V1/Clothes/Materials/CL_Clothes04_0{0}_ZJ_D", 2));
        Skins("Gzqunduan", Mat("Ting_V1/Clothes/Materials/CL_Clothes03_0", "_LJ_D"), MatShift("Ting_V1/Clothes/Materials/CL_Clothes03_0{0}_LJ_D", 2));
        Skins("Gzshoulian", Mat("Ting_V1/Ornaments/Materials/OR_shoulian01_0", "_wrm"), Mat("Ting_V1/Ornaments/Materials/OR_shoulian03_0", ""));
        Skins(
            "Gzxianglian",
            Mat("Ting_V1/Ornaments/Materials/OR_xianglian01_0", "_swl"),
            Mat("Ting_V1/Ornaments/Materials/OR_xianglian03_0", ""),
            Mat("Ting_V1/Ornaments/Materials/Or_necklace_p02_0", ""),
            Mat("Ting_V1/Ornaments/Materials/Or_necklace_p01_0", ""));
        // The first two columns have the same prefix and differ by suffix. The suffix is part of
        // the family, so equal variant numbers still count as separate families.
        Skins("Gzneiyi", Mat("Ting_V1/Vest/Materials/VE_Vest01_0", "_XN"), Mat("Ting_V1/Vest/Materials/VE_Vest01_0", "_LC_D"), Mat("Ting_V1/Vest/Materials/VE_Vest04_0", "_LJ_D"));
        // The plain column and skin 1 draw on one numbered series: 1 to 4 when plain, and 5 to 8
        // after the shift of 4.
        Skins(
            "Gzneiku",
            Mat("Ting_V1/Trousers/Materials/TR_Trousers01_0", "_XN_D"),
            MatShift("Ting_V1/Trousers/Materials/TR_Trousers01_0{0}_XN_D", 4),
            Mat("Ting_V1/Trousers/Materials/TR_Trousers08_0", "_LC_D"),
            Mat("Ting_V1/Trousers/Materials/TR_Trousers11_0", "_LJ_D"));
        Skins("Gzdoupeng", Mat("Ting_V1/Clothes/Materials/CL_Clothes05_0", "_YMX_D"), Mat("Ting_V1/Clothes/Materials/CL_Clothes16_0", "_LJ_D"));
        Skins("Gzwa", Mat("Ting_V1/Scarf/Materials/SC_Scarf01_0", "_bmy_D"), Mat("Ting_V1/Scarf/Materials/SC_Scarf02_0", "_LJ_D"));
        Skins("GzBag", Mat("Ting_V1/Bag/Materials/Bag08_Princess0", ""), Mat("Ting_V1/Bag/Materials/Bag09_Princess0", ""));
        Skins("GzBag2", Mat("Ting_V1/Bag/Materials/Bag_cowhide04_p_0", ""), Mat("Ting_V1/Bag/Materials/Bag_cowhide03_0", ""));
        // Skin 1 sets two direct materials per variant, both numbered alike: "2" gives
        // Bag07_Princess02_lyx_mat, then Bag07_Princess02_zhuzi02_mat.
        Skins(
            "GzBag3",
            Mat("Ting_V1/Bag/Materials/Bag10_Princess01_", ""),
            v => [.. Direct("Ting_V1/Bag/Materials/Bag07_Princess0", "_lyx_mat")(v), .. Direct("Ting_V1/Bag/Materials/Bag07_Princess02_zhuzi0", "_mat")(v)]);
        Skins("GzScarf", Mat("Ting_V1/Scarf/Materials/Scarf_silk0", "_juan"), Mat("TingBG_V1/Refrigerator/Cosmetic/Materials/Eyes_Princess0", ""));
        return r;
    }

    /// <summary>
    /// The variant text goes between prefix and suffix unchanged, so any leading zero must be in
    /// the prefix: "Role01_dress0" with "3" ends in Role01_dress03.
    /// </summary>
    private static Cell Mat(string prefix, string suffix) => v => [Step(LookTarget.Mat, prefix, suffix, v)];

    private static Cell Mesh(string prefix, string suffix) => v => [Step(LookTarget.Mesh, prefix, suffix, v)];

    private static Cell Direct(string prefix, string suffix) => v => [Step(LookTarget.Direct, prefix, suffix, v)];

    /// <summary>
    /// Shift variants take a format that must contain {0}, because the number is computed before it
    /// is placed in the path.
    /// </summary>
    private static Cell MatShift(string format, int shift) => v => [Shifted(LookTarget.Mat, format, shift, v)];

    private static Cell MeshShift(string format, int shift) => v => [Shifted(LookTarget.Mesh, format, shift, v)];

    private static Cell DirectShift(string format, int shift) => v => [Shifted(LookTarget.Direct, format, shift, v)];

    /// <summary>
    /// The family is the path with "#" where the variant stood, so the variants of one rule share a
    /// family and are told apart by Number.
    /// </summary>
    private static LookStep Step(LookTarget target, string prefix, string suffix, string v) =>
        new(target, prefix + v + suffix, prefix + "#" + suffix, Number(v));

    /// <summary>
    /// Path and Number both use the shifted value, and the unformatted string serves as the family.
    /// It is therefore a different family from a Step rule on the same stem, which has "#" there
    /// instead.
    /// </summary>
    private static LookStep Shifted(LookTarget target, string format, int shift, string v) =>
        new(target, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Number(v) + shift), format, Number(v) + shift);

    // A path the variant picks among a few fixed ones: each is its own family, numbered by the first variant using it.
    private static LookStep Fixed(LookTarget target, string path, string v) => new(target, path, path, 0);

    /// <summary>
    /// Throws when the variant is not a whole number, so cells built on Step or Shifted accept
    /// numeric names only. Parsing drops leading zeros, though Step still writes the text as given.
    /// </summary>
    private static int Number(string v) => int.Parse(v, System.Globalization.CultureInfo.InvariantCulture);
}
