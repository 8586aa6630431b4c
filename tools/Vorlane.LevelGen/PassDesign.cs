/*
 * Holds the design table of pass levels 4 to 36 and the two rules that go with it. Levels yields a
 * level number, a target for free cells and the furniture as short text lines. Forgiveness turns a
 * level number into the count of random orders that must finish it, so a level's difficulty comes
 * from its line and that threshold together. ShowcaseOf joins the Showcases entry of a level with
 * the items table to get the case's size. Nothing here keeps state, and the level number is the
 * key that links the three.
 */
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen;

/// <summary>
/// The pass as designed, levels 4 to 36 (1 to 3 are hand-made): each line is a piece of furniture, "+with" joins
/// it to the one before (one area, opened together), "+video" locks it behind a video, "+taskN" times it.
/// The curve: two pieces of one footprint each first, so any order fits; then more pieces and mixed sizes, and from
/// the middle on video locks and shelves packed to the last cell, where only a planned order finishes.
/// </summary>
public static class PassDesign
{
    /// <summary>
    /// How many of the measure's random orders must finish a level: the first levels forgive any order, the
    /// next ones most orders; from the middle of the pass on, the order of play is the player's problem.
    /// </summary>
    public static int Forgiveness(int level) => level switch
    {
        <= 8 => LevelTightness.DefaultRuns,
        <= 11 => LevelTightness.DefaultRuns * 3 / 4,
        <= 14 => LevelTightness.DefaultRuns / 2,
        <= 17 => LevelTightness.DefaultRuns / 5,
        _ => 0,
    };

    /// <summary>The levels with a display room's showcase and the skin each shows: a kind the level's baskets hold, spread over the pass, two of them princess levels.</summary>
    public static IReadOnlyDictionary<int, (string Kind, int Skin)> Showcases { get; } = new Dictionary<int, (string, int)>
    {
        // Each kind must also stand in the furniture lines of the same level below: Gzqunchang
        // hangs on level 6's rail, Tshirt lies in level 13's cabinet. Changing those lines means
        // checking this list. A kind without a row in the items table gives no error, since
        // ShowcaseOf then returns null as it does for a level without a showcase. A number entered
        // twice keeps the later entry silently.
        [6] = ("Gzqunchang", 1),
        [10] = ("Gzqunduan", 1),
        [13] = ("Tshirt", 1),
        [19] = ("Dress", 2),
        [27] = ("Dress", 1),
    };

    /// <summary>The showcase of a level, sized from the items table; null for a level without one.</summary>
    public static ShowcasePlan? ShowcaseOf(int level, LevelTables tables) =>
        Showcases.TryGetValue(level, out var shown) && tables.Items.TryGetValue(shown.Kind, out var row)
            ? new ShowcasePlan(shown.Kind, shown.Skin, new System.Numerics.Vector3(row.Length, row.Height, row.Width))
            : null;

    /// <summary>
    /// A line reads family, size, the kinds the piece takes, then an optional "+" mark. In "Rail
    /// 6x1x3 Dress Shirt" the size is 6x1x3 and the kinds are Dress and Shirt. No level names a
    /// kind in two of its pieces, so each kind has one home there. Free is a target: a level that
    /// random orders finish too rarely gives objects back and can end with more empty cells. Levels
    /// come out in ascending order, one at a time as the caller asks for them.
    /// </summary>
    public static IEnumerable<(int Level, int Free, string[] Wardrobes)> Levels()
    {
        // The one level with "+with": the shelf opens together with the rail before it, so the
        // order of these two strings matters.
        yield return (4, 6, ["Rail 8x1x1 Gzhuangguan Gzxianglian", "Shelf 4x2x2 GzBox GzBag3 +with"]);
        // A rail that takes a Dress kind ends in x3, here and in the later levels; rails for small
        // jewellery end in x1.
        yield return (5, 4, ["Rail 6x1x3 Dress Shirt", "Drawer 4x2x1 Socks Underpants"]);
        // The even levels from 4 to 14 are the princess levels, and their lines name only kinds
        // that start with Gz.
        yield return (6, 3, ["Rail 6x1x3 Gzqunchang Gzqun", "Drawer 4x2x1 Gzwa Gzneiku Gzneiyi"]);
        yield return (7, 5, ["Rail 8x1x1 Bracelet Wristwatch", "Shelf 6x3x2 Scarf Underwear Vest2"]);
        // The first timed piece: "+task30" sets 30 seconds. Up to this level every random order of
        // the measure has to finish.
        yield return (8, 2, ["Shelf 6x2x2 Gzduanxiu Gzdoupeng", "Rail 6x1x1 Gzshoulian Gzxianglian +task30"]);
        // From here a level has at least three pieces, and the threshold drops to three quarters
        // of the random orders.
        yield return (9, 4, ["Rail 7x1x3 Dress Trousers Shirt", "ShoeBox 6x2x1 Shoes Shoes2", "Drawer 5x2x1 Socks Belt Underwear"]);
        yield return (10, 3, ["Rail 7x1x3 GzDress Gzqunduan Gzqun", "ShoeBox 4x2x1 Gzshuijingxie", "Drawer 5x2x1 Gzneiyi GzScarf Gzwa"]);
        yield return (11, 3, ["Shelf 6x2x3 Box Towel Pillow +task40", "Rail 7x1x2 Shirt Vest Jacket", "Drawer 5x3x1 Scarf Roll Underpants"]);
        // The first cabinet. Its size carries a further number after a slash, which every cabinet
        // line has and no other family does.
        yield return (12, 2, ["Cabinet 5x2x2/2 Gzdoupeng Gzduanxiu GzBag GzBox", "Rail 6x1x3 GzDress2 Gzqunchang Gzqunduan", "Drawer 5x2x1 Gzquanzhang Gzneiku Gzwa"]);
        yield return (13, 3, ["Rail 8x1x3 Dress2 Dress3 Camisole", "Cabinet 6x2x2/3 Box Tshirt Bag1 Towel", "ShoeBox 5x2x1 Shoes3 xiehe"]);
        yield return (14, 2, ["Rail 8x1x3 GzDress GzDress2 Gzqun Gzqunchang", "Cabinet 6x2x2/2 GzBag GzBag2 Gzdoupeng Gzwanou", "Drawer 6x2x1 Gzneiyi GzScarf Gzxianglian Gzhuangguan", "ShoeBox 4x2x1 Gzshuijingxie"]);
        yield return (15, 3, ["Rail 8x1x3 Dress4 Leggings Vest", "Shelf 6x2x3 Box Pillow Bag2", "Drawer 6x2x1 Underwear Necktie Socks", "ShoeBox 6x2x1 Shoes Shoes4"]);
        yield return (16, 3, ["Rail 9x1x3 Dress5 Trousers Shirt2 Vest3", "Cabinet 7x2x2/3 Towel2 Box Tshirt Bag3", "Drawer 6x3x1 Scarf Roll Belt Underpants2"]);
        // The last level with a threshold above zero: a fifth of the random orders must still
        // finish, so objects may be given back here but not from level 18 on.
        yield return (17, 2, ["Rail 8x1x1 Bracelet Necklace +task30", "Shelf 6x2x3 Moisturizing Foundation Facecream", "Drawer 6x2x1 Lipstick Nailpolish Rouge", "Cabinet 5x2x2/2 Eyeshadow Box2 Towel"]);
        // The first "+video"; every level after this one has at least one such piece too.
        yield return (18, 2, ["Rail 9x1x3 Dress6 LooseCoat Camisole Jacket", "Shelf 7x2x3 Box Shoes6 Towel Pillow Underpants2 +video", "Drawer 6x3x1 Underwear3 Vest2 Socks Bowtie", "ShoeBox 6x2x1 Shoes5 Shoes2 xiehe"]);
        // The first target of 0 free cells. Dress has to stay on the rail, because the showcase of
        // this level shows a Dress skin.
        yield return (19, 0, ["Rail 10x1x3 Windbreaker Dress Shirt Trousers2", "Shelf 6x3x2 Box Bag4 Towel2 Tshirt Underpants2 +task45", "Drawer 7x2x1 Sunglasses1 Sunglasses2 Belt Underpants3", "ShoeBox 6x2x1 Shoes3 Shoes4 +video"]);
        // The treasure kinds share one drawer, and level 32 repeats the same four in a larger one,
        // 9x3x1 instead of 7x3x1.
        yield return (20, 2, ["Drawer 7x3x1 chaopiao jintiao yingbi zuanshi", "Shelf 6x2x3 Box Box2 Bag1", "Cabinet 6x2x2/2 xiehe Pillow Tshirt", "Rail 8x1x1 Wristwatch Necklace2 +video"]);
        yield return (21, 2, ["Rail 10x1x3 Dress2 Dress4 Leggings Vest", "Rail 8x1x2 Jacket Camisole Trousers2", "Cabinet 8x2x3/3 Box Shoes6 Towel2 Bag2 Tshirt", "Drawer 7x3x1 Scarf Roll Underwear Socks Necktie +video", "ShoeBox 7x2x1 Shoes Shoes5 xiehe"]);
        yield return (22, 1, ["Rail 10x1x3 Dress3 Dress5 LooseCoat Vest3", "Shelf 8x2x3 Box Bag3 Pillow Towel Underpants2 +task50", "Cabinet 7x3x2/2 Towel2 Tshirt Box2 Bag1", "Drawer 8x2x1 Underwear3 Vest2 Belt Underpants", "ShoeBox 6x2x1 Shoes2 Shoes3 +video"]);
        // Baby kinds start with Bb. Ordinary kinds such as Roll, Pillow and Belt fill up the
        // pieces beside them, as in level 34.
        yield return (23, 1, ["Rail 10x1x1 BbBracelet BbSocks +task35", "Rail 8x1x2 Bbqunzhong BbCamisole", "Drawer 6x2x1 BbShoes BbUnderpants Roll", "Shelf 6x2x2 BbBag BbUnderwear BbShort Pillow +video", "Drawer 5x2x1 Underwear Belt"]);
        yield return (24, 1, ["Rail 10x1x3 Dress6 Windbreaker Dress Trousers Shirt2", "Cabinet 8x2x3/3 Box Shoes6 Bag4 Towel2 Pillow +video", "Drawer 8x3x1 Scarf Underwear Roll Socks Bowtie", "ShoeBox 8x2x1 Shoes4 Shoes5 xiehe", "Rail 6x1x1 Bracelet Wristwatch"]);
        yield return (25, 1, ["Rail 10x1x3 Dress4 Dress2 LooseCoat Leggings", "Rail 9x1x2 Shirt Vest3 Jacket Camisole", "Shelf 8x3x3 Box Bag1 Towel2 Pillow Tshirt Underwear2 +task50", "Drawer 8x3x1 Underwear3 Necktie Vest2 Underpants3 Box2", "ShoeBox 7x2x1 Shoes Shoes3 xiehe +video"]);
        yield return (26, 1, ["Cabinet 9x2x3/3 Box Shoes6 Bag2 Towel2 Tshirt Underpants2 +video", "Cabinet 7x3x2/2 Pillow Bag3 Towel Box2", "Rail 10x1x3 Dress5 Dress6 Windbreaker Trousers2 Vest", "Drawer 9x2x1 Scarf Sunglasses1 Roll Socks Belt", "ShoeBox 8x2x1 Shoes2 Shoes4 xiehe"]);
        // Takes the same seven make-up kinds as level 17, in pieces of other sizes. Dress is
        // needed on the rail for the showcase.
        yield return (27, 1, ["Shelf 8x2x3 Moisturizing Foundation Lipstick Box", "Shelf 4x2x2 Eyeshadow Rouge +task30", "Drawer 8x2x1 Nailpolish Facecream", "Cabinet 7x2x2/2 Box2 Bag2 Towel", "Rail 8x1x3 Dress Camisole Dress3", "Rail 6x1x1 Necklace Bracelet +video"]);
        // From here to the end the target is 0 free cells, so any change of size or kinds has to
        // leave a level that can still be packed full.
        yield return (28, 0, ["Rail 10x1x3 Dress2 Dress4 Dress6 LooseCoat Shirt", "Rail 8x1x2 Vest Jacket Shirt2 Trousers2", "Cabinet 9x2x3/3 Box Shoes6 Bag1 Towel2 Pillow Underpants2", "Shelf 7x3x2 Tshirt Bag4 Box2 +video", "Drawer 9x3x1 Underwear Scarf Roll Necktie Socks Underpants", "ShoeBox 8x2x1 Shoes Shoes3 xiehe +task50"]);
        yield return (29, 0, ["Cabinet 10x2x3/3 Box Bag3 Towel2 Tshirt Shoes6 Underwear2", "Rail 10x1x3 Dress3 Dress5 Leggings Windbreaker Vest3", "Shelf 8x3x3 Box2 Pillow Bag2 Towel +video", "Drawer 9x3x1 Underwear3 Vest2 Sunglasses2 Bowtie Underpants2", "ShoeBox 8x3x1 Shoes2 Shoes5 xiehe", "Rail 7x1x1 Wristwatch Necklace Bracelet"]);
        yield return (30, 0, ["Rail 10x1x3 Dress Dress2 Trousers Camisole Jacket", "Cabinet 9x3x3/3 Box Shoes6 Towel2 Bag1 Pillow Tshirt Underpants2 +video", "Cabinet 8x2x2/2 Bag4 Box2 Towel", "Drawer 10x2x1 Scarf Roll Necktie Socks Belt", "ShoeBox 8x2x1 Shoes Shoes4 xiehe +task55", "Rail 8x1x2 Shirt Vest Trousers2"]);
        // The first level with seven pieces, the largest number in the pass; levels 35 and 36 have
        // as many.
        yield return (31, 0, ["Shelf 6x2x3 Tshirt Bag3 Box2 Towel +task45", "Rail 10x1x3 Dress4 Dress6 LooseCoat Leggings Shirt2", "Shelf 9x3x3 Box Bag2 Towel2 Pillow Shoes6 Underpants2 +video", "Drawer 10x3x1 Underwear Underwear3 Roll Necktie Underpants3 Socks", "Cabinet 8x2x2/2 Shoes3 Bag4 Vest2", "ShoeBox 8x2x1 Shoes5 xiehe", "Rail 8x1x1 Wristwatch Necklace2"]);
        yield return (32, 0, ["Drawer 9x3x1 chaopiao jintiao yingbi zuanshi", "Shelf 8x2x3 Box Box2 Bag1 Towel2", "Cabinet 8x2x2/3 xiehe Pillow Tshirt Bag4 +video", "Rail 10x1x3 Dress Dress5 Windbreaker Vest", "ShoeBox 7x2x1 Shoes Shoes2 +task55", "Rail 8x1x1 Wristwatch Necklace Necklace2"]);
        yield return (33, 0, ["Rail 10x1x3 Dress2 Dress3 Dress4 Trousers Camisole", "Rail 10x1x2 Shirt Vest3 Jacket Trousers2", "Cabinet 10x2x3/3 Box Shoes6 Bag2 Towel2 Tshirt Underpants2 +video", "Shelf 8x3x3 Pillow Bag3 Box2 Towel", "Drawer 10x3x1 Scarf Vest2 Roll Necktie Underpants Bowtie", "ShoeBox 8x3x1 Shoes3 Shoes4 Shoes5 xiehe"]);
        yield return (34, 0, ["Rail 10x1x2 Bbqunzhong BbCamisole", "Drawer 8x2x1 BbShoes BbSocks BbUnderpants BbShort Necktie", "Cabinet 8x2x2/2 BbBag BbUnderwear Box2 Pillow +video", "Drawer 8x3x1 BbBracelet Underwear Scarf Socks", "Rail 10x1x3 Dress6 LooseCoat Dress", "ShoeBox 6x2x1 Shoes4 xiehe"]);
        yield return (35, 0, ["Rail 10x1x3 Dress5 Dress6 Windbreaker Leggings Shirt", "Rail 8x1x1 Wristwatch Bracelet +task35", "Cabinet 10x3x3/3 Box Shoes6 Bag1 Bag4 Towel2 Pillow Underwear2 +video", "Shelf 9x2x3 Tshirt Box2 Bag2 Towel", "Drawer 10x3x1 Underwear3 Sunglasses2 Roll Necktie Socks Underpants2", "ShoeBox 8x3x1 Shoes Shoes2 Shoes3 xiehe", "Rail 10x1x2 Vest Jacket Shirt2 Camisole"]);
        // The only level with two "+video" pieces. Its timed shelf is a third piece, as no line in
        // the table carries two marks.
        yield return (36, 0, ["Shelf 6x3x2 Sunglasses1 Sunglasses2 Underwear3 +task50", "Cabinet 10x3x3/3 Box Shoes6 Bag3 Towel2 Tshirt Pillow Underpants2 +video", "Rail 10x1x3 Dress Dress2 Dress3 Dress4 LooseCoat", "Shelf 10x3x3 Box2 Bag2 Bag4 Towel Shoes3 +video", "Drawer 10x3x1 Underwear Scarf Vest2 Roll Necktie Underpants3 Belt", "ShoeBox 8x3x1 Shoes4 Shoes5 Shoes2 xiehe", "Rail 10x1x1 Bracelet Wristwatch Necklace Necklace2"]);
    }
}
