/*
 * Holds the look of placed items as data and answers which rule applies to a kind and a skin. The
 * choice has two stages: Find uses kind and skin to pick a LookRule, and the rule's choices then
 * divide by the basket object's variant into steps that name a mesh or material path. The short
 * helpers only build these records while the table is initialised; they load no resource, so a
 * mistyped path goes unnoticed here. The static arrays and the table are initialised in the order
 * they are written, and the table depends on the arrays.
 */
using static Vorlane.Game.Items.ItemType;

namespace Vorlane.Game.Items;

/// <summary>
/// Which material and mesh a placed item takes for its basket object's variant and its basket's skin.
/// v stands for the variant name; N(prefix, k, suffix) for the name read as a number plus k.
/// Kinds missing here keep their template's look.
/// </summary>
public static class ItemLookRules
{
    /// <summary>
    /// Variants that share one scarf material, in the plain look and in skin 1; the other variants
    /// take the second material. Must stay above Table: static initialisers run from top to bottom,
    /// and a null array passed to When would build the same record as Always, so the condition
    /// would vanish without an error.
    /// </summary>
    private static readonly string[] FirstAndFourth = ["1", "4"];
    /// <summary>
    /// Variants of Underwear that use the first mesh, with materials numbered by the variant
    /// itself. The remaining variants use the second mesh and number its materials from 1 again
    /// through an offset of -2, so variant 3 takes Role_neiyi02_01 and variant 4 takes
    /// Role_neiyi02_02. Like the array above, it has to be initialised before Table.
    /// </summary>
    private static readonly string[] FirstAndSecond = ["1", "2"];

    /// <summary>
    /// Keyed by kind, with one row each. The indexer form means a second row for the same kind
    /// would silently replace the first instead of throwing. In BySkin rows the position of a rule
    /// is its meaning: the first is the look without a skin and the next ones are skins 1, 2 and so
    /// on, so inserting or removing a rule in the middle renumbers all after it. For Shirt, skin 1
    /// takes Role01_dress12_0 and skin 2 takes CL_Clothes09_0, each followed by the variant. Where
    /// a rule has both When and Always, the When choices are written first.
    /// </summary>
    public static IReadOnlyDictionary<ItemType, KindLook> Table { get; } = new Dictionary<ItemType, KindLook>
    {
        [Dress] = AnySkin(Mat(V("Role/Materials/Role01_dress0"))),
        [Shirt2] = AnySkin(Mat(V("Role/Materials/Role01_dress04_0"))),
        [Vest2] = AnySkin(Mat(V("Role/Materials/Role_vest01_0"))),
        [Leggings] = AnySkin(Direct(N("Role/Materials/Role_trousers0", 2, "_mat"))),
        [Dress4] = AnySkin(Mat(V("Role/Materials/Role01_dress05_0"))),
        [LooseCoat] = AnySkin(Mat(V("Role/Materials/Role01_coat02_0"))),
        [Dress5] = AnySkin(Mat(V("Role/Materials/Role01_dress08_0"))),
        [Dress6] = AnySkin(Mat(V("Role/Materials/Role01_dress09_0"))),
        [Underwear3] = AnySkin(Mat(V("Role/Materials/Role_neiyi03_0"))),
        [Bag3] = AnySkin(Mesh(V("Ting/Model/Design_Bag04_0"))),
        [Box2] = AnySkin(Mesh(N("Role/Model/Design_box", 1))),
        [Pillow] = AnySkin(Mesh(V("Role/Model/Design_pillow_0"))),
        [Towel2] = new KindLook
        {
            Any = new LookRule(
                When(["5"], Mesh(V("Role/Model/Big_towel_0", "_02")), Mat(F("Role/Materials/Big_towel_05_02"))),
                Always(Mesh(V("Role/Model/Big_towel_0", "_02")))),
        },
        [Necklace2] = AnySkin(Mesh(V("Ting_B/Model/Or_Ornaments01_0", "_lyx_j"))),
        [Gzqun] = AnySkin(Direct(V("Ting_V1/Clothes/Materials/CL_Clothes02_0", "_hy_D_mat"))),
        [Gzduanxiu] = AnySkin(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes01_0", "_swl_J"))),
        [xiehe] = AnySkin(Mat(V("Ting_V1/Box/Materials/Bo_Box02_0", "_LJ_D_boxflg"))),
        [Lipstick] = AnySkin(Mat(V("TingBG_V1/Refrigerator/Cosmetic/Materials/lipstick_0"))),
        [Eyeshadow] = AnySkin(Mat(V("TingBG_V1/Refrigerator/Cosmetic/Materials/Eyes_0"))),
        [Nailpolish] = AnySkin(Mat(V("TingBG_V1/Refrigerator/Cosmetic/Materials/nail polish0"))),
        [Rouge] = AnySkin(Mat(V("TingBG_V1/Refrigerator/Cosmetic/Materials/saihong0"))),
        [Bbqunzhong] = AnySkin(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes13_0", "_LC_D"))),
        [BbCamisole] = AnySkin(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes11_0", "_LJ_J"))),
        [BbShoes] = AnySkin(Mat(N("Ting_V1/Shoes/Materials/Sh_shoes02_0", 4, "_LC_D"))),
        [BbBracelet] = AnySkin(Mat(V("Ting_V1/Ornaments/Materials/OR_shoulian04B_0"))),
        [BbUnderwear] = AnySkin(Mat(V("Ting_V1/Vest/Materials/VE_Vest03_0"))),
        [BbShort] = AnySkin(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes12_0", "_LJ"))),
        [BbUnderpants] = AnySkin(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers09_0", "_XN_D"))),
        [BbBag] = AnySkin(Mat(V("Ting_V1/Bag/Materials/Bag06_0"))),
        [BbSocks] = AnySkin(Mat(V("Ting_V1/Scarf/Materials/SC_Scarf02_0", "_LC_D"))),

        [Shirt] = BySkin(
            Rule(Mat(V("Role/Materials/Role01_clothes01_0"))),
            Rule(Mat(V("Role/Materials/Role01_dress12_0"))),
            Rule(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes09_0", "_LC_D")))),
        [Towel] = BySkin(
            Rule(Mesh(V("Ting/Towel/Model/Design_towel_j"))),
            Rule(Mat(V("Role/Materials/Design_towel_hua0"))),
            Rule(Mat(V("Ting_V1/Scarf/Materials/Big_towel_hua")))),
        [Roll] = BySkin(
            Rule(Mesh(V("Ting/Towel/Model/Design_roll_J"))),
            Rule(Mesh(V("Ting/Towel/Model/Design_roll_"))),
            Rule(Mat(V("Ting_V1/Scarf/Materials/SC_Scarf02_")))),
        [Shoes] = BySkin(
            Rule(Mat(V("Ting_B/Materials/Role_shoes0", "_b"))),
            Rule(Mat(V("Ting_B/Materials/Role_shoes14_0", "_b")))),
        [Socks] = BySkin(
            Rule(Mesh(V("Ting/Towel/Model/design_Socks_j"))),
            Rule(Mat(V("Ting/Materials/Design_Socks05_0")))),
        [Underpants] = BySkin(
            Rule(Mat(V("Role/Materials/Role_neiku0", "_01"))),
            Rule(Mat(N("Role/Materials/Role_neiku0", 5, "_02"))),
            Rule(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers02_0", "_LJ_D"))),
            Rule(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers03_0", "_LJ_D"))),
            Rule(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers05_0", "_LJ_D")))),
        [Underwear] = BySkin(
            new LookRule(
                When(FirstAndSecond, Mesh(F("Role/Model/Role_neiyi01_01_01")), Mat(V("Role/Materials/Role_neiyi01_0"))),
                Always(Mesh(F("Role/Model/Role_neiyi02_02_02")), Mat(N("Role/Materials/Role_neiyi02_0", -2)))),
            Rule(Mat(V("Role/Materials/Role_neiyi07_0"))),
            Rule(Mat(V("Ting_V1/Vest/Materials/VE_Vest02_0", "_LJ")))),
        [Tshirt] = BySkin(
            Rule(Mesh(V("Role/Model/Role_shirt0"))),
            Rule(Mat(V("Role/Materials/Role_shirt07_0", "_02"))),
            Rule(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes10_0", "_LC_D")))),
        [Bowtie] = BySkin(
            Rule(Mesh(V("Role/Model/Design_necktie0"))),
            Rule(Mat(V("Ting_V1/Necktie/Materials/Ne_Necktie02_0", "_LJ_D")))),
        [Bracelet] = BySkin(
            Rule(Mesh(V("Role/Model/Design_Bracelet0"))),
            Rule(Mat(V("Ting/Materials/shoulian0"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/shoulian_02_0")))),
        [Underwear2] = BySkin(
            Rule(Mesh(V("Role/Model/Design_Chest Patch0"))),
            Rule(Direct(F("Ting/Materials/design_wardrobe_t02_mat")), Direct(V("Ting/Materials/Design_xiongtie0", "_mat")))),
        [Scarf] = new KindLook
        {
            Plain = new LookRule(
                When(FirstAndFourth, ScarfMesh(), Mat(F("Ting_B/Materials/Design_scarf_HLV"))),
                Always(ScarfMesh(), Mat(F("Ting_B/Materials/Design_scarf_LH")))),
            Skins = new Dictionary<int, LookRule>
            {
                [1] = new LookRule(
                    When(FirstAndFourth, ScarfMesh(), Mat(F("Ting_B/Materials/Design_scarf_hua012"))),
                    Always(ScarfMesh(), Mat(F("Ting_B/Materials/Design_scarf_hua034")))),
            },
            OtherSkins = Rule(ScarfMesh()),
        },
        [Shoes2] = BySkin(
            Rule(Mat(V("Ting_B/Materials/Role_shoes_02_0", "_b"))),
            Rule(Mat(V("Ting_B/Materials/Role_shoes15_0", "_b"))),
            Rule(Mat(V("Ting_V1/Shoes/Materials/Sh_shoes02_0", "_LC_D")))),
        [Necktie] = BySkin(
            Rule(Mesh(V("Ting/Model/Necktie_0", "_01")), Mat(V("Ting/Materials/Necktie_0"))),
            Rule(Mat(V("Ting/Materials/Design_jiezhi0"))),
            Rule(Mat(V("Ting_V1/Necktie/Materials/Ne_Necktie01_0", "_LJ_J"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/Ring_necklace_")))),
        [Necklace] = BySkin(
            Rule(Mesh(V("Ting_B/Model/Or_Ornaments03_0", "_lyx_j"))),
            Rule(Mat(V("Ting_B/Materials/shoulian0", "_b")))),
        [Bag1] = BySkin(
            new LookRule(
                When(["1"], Mesh(F("Ting/Model/Design_Bag3_G")), Mat(F("Ting/Materials/Design_Bag3_01"))),
                When(["3"], Mesh(F("Ting/Model/Design_Bag3_R")), Mat(F("Ting/Materials/Design_Bag3_02"))),
                When(["4"], Mesh(F("Ting/Model/Design_Bag3_zise")), Mat(F("Ting/Materials/Design_Bag3_01")))),
            Rule(Mat(V("Role/Materials/Design_bagnew01_"))),
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag01_")))),
        [Bag2] = BySkin(
            Rule(Mesh(V("Ting/Model/Design_Bag05_0"))),
            Rule(Mat(V("Ting/Materials/Design_Bag07_0")))),
        [Shoes3] = BySkin(
            Rule(Mat(V("Ting_B/Materials/Role_shoes12_0", "_b"))),
            Rule(Mat(N("Ting_B/Materials/Design_pfSandals_0", 4, "_b")))),
        [Bag4] = BySkin(
            Rule(Mesh(V("Ting/Model/Design_Bag06_0"))),
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag_cowhide01_0", "_wrm")))),
        [Gzhuangguan] = BySkin(
            Rule(Mat(V("Ting_V1/Ornaments/Materials/OR_huangguan01_0", "_wrm"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/OR_huangguan03_0")))),
        [Gzquanzhang] = BySkin(
            Rule(Mat(V("Ting_V1/Ornaments/Materials/Bo_Box02_0", "_LC_D"))),
            Rule(Mat(N("Ting_V1/Box/Materials/Bo_Box02_0", 2, "_LC_D_boxflg"))),
            Rule(Mat(N("Ting_V1/Box/Materials/Bo_Box02_0", 2, "_LC_D_boxflg")))),
        [Gzqunchang] = BySkin(
            Rule(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes04_0", "_ZJ_D"))),
            Rule(Mat(N("Ting_V1/Clothes/Materials/CL_Clothes04_0", 2, "_ZJ_D")))),
        [Gzqunduan] = BySkin(
            Rule(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes03_0", "_LJ_D"))),
            Rule(Mat(N("Ting_V1/Clothes/Materials/CL_Clothes03_0", 2, "_LJ_D")))),
        [Gzshoulian] = BySkin(
            Rule(Mat(V("Ting_V1/Ornaments/Materials/OR_shoulian01_0", "_wrm"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/OR_shoulian03_0")))),
        [Gzxianglian] = BySkin(
            Rule(Mat(V("Ting_V1/Ornaments/Materials/OR_xianglian01_0", "_swl"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/OR_xianglian03_0"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/Or_necklace_p02_0"))),
            Rule(Mat(V("Ting_V1/Ornaments/Materials/Or_necklace_p01_0")))),
        [Gzneiyi] = BySkin(
            Rule(Mat(V("Ting_V1/Vest/Materials/VE_Vest01_0", "_XN"))),
            Rule(Mat(V("Ting_V1/Vest/Materials/VE_Vest01_0", "_LC_D"))),
            Rule(Mat(V("Ting_V1/Vest/Materials/VE_Vest04_0", "_LJ_D")))),
        [Gzneiku] = BySkin(
            Rule(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers01_0", "_XN_D"))),
            Rule(Mat(N("Ting_V1/Trousers/Materials/TR_Trousers01_0", 4, "_XN_D"))),
            Rule(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers08_0", "_LC_D"))),
            Rule(Mat(V("Ting_V1/Trousers/Materials/TR_Trousers11_0", "_LJ_D")))),
        [Gzdoupeng] = BySkin(
            Rule(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes05_0", "_YMX_D"))),
            Rule(Mat(V("Ting_V1/Clothes/Materials/CL_Clothes16_0", "_LJ_D")))),
        [Gzwa] = BySkin(
            Rule(Mat(V("Ting_V1/Scarf/Materials/SC_Scarf01_0", "_bmy_D"))),
            Rule(Mat(V("Ting_V1/Scarf/Materials/SC_Scarf02_0", "_LJ_D")))),
        [GzBag] = BySkin(
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag08_Princess0"))),
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag09_Princess0")))),
        [GzBag2] = BySkin(
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag_cowhide04_p_0"))),
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag_cowhide03_0")))),
        [GzBag3] = BySkin(
            Rule(Mat(V("Ting_V1/Bag/Materials/Bag10_Princess01_"))),
            Rule(Direct(V("Ting_V1/Bag/Materials/Bag07_Princess0", "_lyx_mat")), Direct(V("Ting_V1/Bag/Materials/Bag07_Princess02_zhuzi0", "_mat")))),
        [GzScarf] = BySkin(
            Rule(Mat(V("Ting_V1/Scarf/Materials/Scarf_silk0", "_juan"))),
            Rule(Mat(V("TingBG_V1/Refrigerator/Cosmetic/Materials/Eyes_Princess0")))),
    };

    /// <summary>The rule of a kind for a skin (null: the basket wears none), or null when the template's look stays.</summary>
    public static LookRule? Find(ItemType kind, int? skin) => Table.TryGetValue(kind, out var look) ? look.For(skin) : null;

    /// <summary>
    /// A path with the variant name between prefix and suffix. For Dress, variant 3 gives
    /// Role/Materials/Role01_dress03; the zero belongs to the prefix, and nothing here pads the
    /// number. The suffix may be left out when the path ends with the variant.
    /// </summary>
    private static LookPath V(string prefix, string suffix = "") => new(prefix, suffix);

    /// <summary>
    /// A path whose number is shifted from the variant, for assets numbered differently from the
    /// basket objects. Leggings use offset 2, so variant 1 gives Role_trousers03_mat; Underpants in
    /// skin 1 use offset 5, so variant 4 gives Role_neiku09_02. It fits only kinds whose variant
    /// names are numbers. Note the argument order: the offset comes before the suffix here but
    /// after it in the LookPath constructor.
    /// </summary>
    private static LookPath N(string prefix, int offset, string suffix = "") => new(prefix, suffix, offset);

    /// <summary>
    /// A path used exactly as written, whatever the variant. It serves looks that several variants
    /// share, such as the scarf materials, and names that follow no numbering, such as the Bag1
    /// meshes.
    /// </summary>
    private static LookPath F(string path) => LookPath.Fixed(path);

    /// <summary>
    /// A step aimed at LookTarget.Mat. The paths given to it in this table do not end in _mat,
    /// unlike those given to Direct, so changing a row from one helper to the other means checking
    /// the path's ending too.
    /// </summary>
    private static LookStep Mat(LookPath path) => new(LookTarget.Mat, path);

    /// <summary>
    /// A step aimed at LookTarget.Mesh. Many rows consist of this step alone and name no material;
    /// others pair it with Mat, as Necktie does in its plain look, where both paths follow the same
    /// variant.
    /// </summary>
    private static LookStep Mesh(LookPath path) => new(LookTarget.Mesh, path);

    /// <summary>
    /// A step aimed at LookTarget.Direct. Each path given to it in this table spells out the _mat
    /// ending, either in the suffix or in the fixed path. Underwear2 in skin 1 and GzBag3 in skin 1
    /// pass two of these steps in one rule, and the steps are kept in the order written.
    /// </summary>
    private static LookStep Direct(LookPath path) => new(LookTarget.Direct, path);

    /// <summary>
    /// The scarf's mesh depends only on the variant: variant 2 gives
    /// Ting_B/Model/Sc_scarf01_02_lyx_j. The plain look, skin 1 and the rule for other skins all
    /// share this step, so a change here reaches every scarf look; only the materials differ
    /// between them.
    /// </summary>
    private static LookStep ScarfMesh() => Mesh(V("Ting_B/Model/Sc_scarf01_0", "_lyx_j"));

    /// <summary>
    /// A choice without a condition: the null in place of the variant list marks it as open to any
    /// variant. It is written last in a rule, after the narrower When choices, as the fallback for
    /// variants they do not name.
    /// </summary>
    private static LookChoice Always(params LookStep[] steps) => new(null, steps);

    /// <summary>
    /// A choice limited to the listed variants. The entries are names held as text, not numbers, so
    /// they must be spelled as the basket objects are named: "1", not "01". Towel2 uses it to give
    /// variant 5 a fixed material on top of the mesh that every variant gets, and has to repeat the
    /// mesh step because each choice carries its own full list of steps.
    /// </summary>
    private static LookChoice When(string[] variants, params LookStep[] steps) => new(variants, steps);

    /// <summary>
    /// A rule with a single unconditional choice, for looks where the variant only fills in the
    /// path and does not change which steps are taken. Rules that branch on the variant are built
    /// with new LookRule instead.
    /// </summary>
    private static LookRule Rule(params LookStep[] steps) => new(Always(steps));

    /// <summary>
    /// Fills only Any, leaving Plain and Skins unset, for kinds whose look follows the variant
    /// alone. To give such a kind a look per skin, move its row to BySkin with the present steps as
    /// the plain rule.
    /// </summary>
    private static KindLook AnySkin(params LookStep[] steps) => new() { Any = Rule(steps) };

    /// <summary>The plain column, then skin 1, 2, ... in order.</summary>
    private static KindLook BySkin(LookRule plain, params LookRule[] skins) => new()
    {
        Plain = plain,
        Skins = skins.Select((rule, index) => (rule, index)).ToDictionary(pair => pair.index + 1, pair => pair.rule),
    };
}
