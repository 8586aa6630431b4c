using Vorlane.Game.Flow;
using Vorlane.Game.Level.Files;
using Vorlane.LevelGen.Room;

namespace Vorlane.LevelGen;

/// <summary>
/// The bonus wardrobe levels (scenes 2, 3, 4, 6 and 7; 1 and 5 are modes of their own). Each is a treat beside the
/// pass: one showpiece of a single family (a jewellery case, a gown rail, a shoe wall, a vault, a beauty counter) in a
/// room of its own, no locks and no timers, and room to spare, so nearly any order finishes it.
/// </summary>
public static class BonusDesign
{
    /// <summary>How many of the measure's random orders must finish a bonus level: nearly all, without emptying it.</summary>
    public static int Forgiveness => LevelTightness.DefaultRuns * 9 / 10;

    /// <summary>The bonus scenes that hold wardrobe levels.</summary>
    public static readonly int[] Scenes = [2, 3, 4, 6, 7];

    /// <summary>What each bonus level shows off, for the level table.</summary>
    public static string Showpiece(int bonus) => bonus switch
    {
        2 => "jewellery case",
        3 => "gown rail",
        4 => "shoe wall",
        6 => "vault",
        _ => "beauty counter",
    };

    public static IEnumerable<LevelPlan> Levels()
    {
        yield return Plan(2, 4, RoomThemes.Jewellery, ["Rail 10x1x1 Necklace Necklace2 Gzxianglian", "Drawer 8x2x1 zuanshi Gzhuangguan Sunglasses1", "Rail 10x1x1 Bracelet Wristwatch Gzshoulian"]);
        yield return Plan(3, 4, RoomThemes.Boutique, ["Rail 10x1x3 Dress Dress2 Dress3 GzDress", "Rail 10x1x3 Dress4 Dress5 Dress6 GzDress2", "Shelf 6x2x2 Bag1 Bag2 Bag3"]);
        yield return Plan(4, 4, RoomThemes.ShoeSalon, ["Cabinet 8x2x2/2 Shoes Shoes2 Shoes3 Shoes4", "Shelf 8x2x2 Shoes5 Gzshuijingxie Shoes", "ShoeBox 8x2x1 xiehe"]);
        yield return Plan(6, 4, RoomThemes.Vault, ["Drawer 8x3x1 chaopiao jintiao", "Drawer 8x3x1 yingbi zuanshi", "Cabinet 6x2x2/2 Box Box2 Bag4"]);
        yield return Plan(7, 4, RoomThemes.BeautyCounter, ["Shelf 8x2x2 Moisturizing Foundation Facecream", "Shelf 6x2x2 Eyeshadow Rouge Box2", "Drawer 8x2x1 Lipstick Nailpolish"]);
    }

    /// <summary>The completion picture of a bonus scene.</summary>
    public static string PictureOf(int bonus) => $"UI/TextureSpecial/{bonus}_sp";

    private static LevelPlan Plan(int bonus, int free, RoomTheme theme, string[] wardrobes) =>
        new(0, LevelPaths.Special(bonus), Princess: false, free, wardrobes.Select(WardrobePlan.Parse).ToArray()) { Bonus = bonus, Theme = theme };
}
