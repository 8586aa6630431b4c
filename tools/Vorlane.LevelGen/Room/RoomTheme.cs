/*
 * Settles how a level's room looks, from fixed palettes held as shared static instances. For takes
 * the level's own theme if it has one, then tries the princess flag and the kinds of things in its
 * wardrobes, and falls back to a pastel room picked by level number. RoomDecor then reads the
 * colours, pattern and dado to build the floor, wall and rug, while Hangings uses Kind to choose
 * pearls or a garland and Accent to colour the beads.
 */
namespace Vorlane.LevelGen.Room;

/// <summary>
/// The colours and wallpaper of a room. Looks are "#RRGGBB" colours or material paths. Themed levels (princess,
/// make-up, treasure, baby) get their own room; the others cycle through a handful of pastel rooms.
/// </summary>
public sealed record RoomTheme(
    RoomKind Kind,
    string Wall,
    string Paper,
    WallPattern Pattern,
    string? Dado,
    string Floor,
    string Rug,
    string RugRim,
    string Carcass,
    string Trim,
    string Feet,
    string[] Accents)
{
    private const string Cream = "Materials/Furniture/Paint_Cream";
    private const string Honey = "Materials/Furniture/Wood_Honey";
    private const string Maple = "Materials/Furniture/Wood_Maple";
    private const string Walnut = "Materials/Furniture/Wood_Walnut";

    public static readonly RoomTheme Princess = new(RoomKind.Princess, "#EEDCF2", "#F6EAF8", WallPattern.Stripes, null, "#EBC7A8", "#F9CFDD", "#F3A9C2",
        "Materials/Furniture/Paint_Lilac", Honey, Walnut, ["#F9C6D8", "#DCCDF0", "#FFF3C4", "#F06B95", "#BFE3F5"]);

    /// <summary>
    /// The dado colour makes RoomDecor lay a panel 3.2 high and start the paper above it; with
    /// null, as in Princess, the paper starts at the floor.
    /// </summary>
    public static readonly RoomTheme Vanity = new(RoomKind.Vanity, "#FBE1DC", "#FDEDEA", WallPattern.WideStripes, "#F4C7C3", "#E9C3A0", "#FCE3E8", "#F2B5C4",
        Cream, Maple, Walnut, ["#F7B9C4", "#FFE3A3", "#F08BA8", "#FFFFFF", "#DCCDF0"]);

    public static readonly RoomTheme Treasure = new(RoomKind.Treasure, "#F6EACB", "#EED9A6", WallPattern.Diamonds, "#E8D3A2", "#D9AE82", "#C9E4DA", "#F4C95E",
        "Materials/Furniture/Paint_Butter", "Materials/Furniture/Metal_Gold", "Materials/Furniture/Metal_Gold", ["#F4C95E", "#A9DDB0", "#BFE3F5", "#F7B9C4", "#B9A7E8"]);

    public static readonly RoomTheme Nursery = new(RoomKind.Nursery, "#DDEFF7", "#FFFFFF", WallPattern.Dots, null, "#E6C9A8", "#FFF1C9", "#BFE3D0",
        "Materials/Furniture/Paint_Sky", Maple, Honey, ["#FFE39A", "#F7B9C4", "#BFE3D0", "#C9D5F5", "#FFFFFF"]);

    /// <summary>Pastel rooms for the levels without a theme, in the order they come round.</summary>
    public static readonly RoomTheme[] Pastels =
    [
        new(RoomKind.Pastel, "#F6E3E6", "#FBEAEC", WallPattern.Stripes, null, "#E2B98E", "#CFE6DF", "#A9D3C8", Cream, Honey, Walnut, ["#F7B9C4", "#FFE3A3", "#BFE3D0", "#C9D5F5"]),
        new(RoomKind.Pastel, "#DFF0E8", "#EAF6F0", WallPattern.WideStripes, "#CBE6D9", "#E0BC95", "#FBE3D6", "#F4BFA8", Cream, Maple, Walnut, ["#F4A98C", "#FFE3A3", "#C9D5F5", "#F7B9C4"]),
        new(RoomKind.Pastel, "#E3EAF8", "#EEF2FB", WallPattern.Dots, null, "#DDB48C", "#F9E6B8", "#F3CE7E", "Materials/Furniture/Paint_Peach", Honey, Walnut, ["#F7B9C4", "#BFE3D0", "#FFE3A3", "#DCCDF0"]),
        new(RoomKind.Pastel, "#FBF0D9", "#FDF6E7", WallPattern.Stripes, "#F2DDB5", "#D8AE86", "#DCCDF0", "#BBA7E3", "Materials/Furniture/Paint_Mint", Maple, Walnut, ["#F4A98C", "#C9D5F5", "#F7B9C4", "#BFE3D0"]),
        new(RoomKind.Pastel, "#F3E6F4", "#F9F0FA", WallPattern.Diamonds, null, "#E2B98E", "#D6EBF5", "#A9CBE3", Cream, Honey, Walnut, ["#FFE3A3", "#BFE3D0", "#F7B9C4", "#C9D5F5"]),
    ];

    /// <summary>
    /// Matched whole and case-sensitively against the wardrobes' kinds, so a kind spelt otherwise
    /// here leaves its level to the later tests.
    /// </summary>
    private static readonly HashSet<string> MakeUp = new(StringComparer.Ordinal) { "Lipstick", "Nailpolish", "Rouge", "Eyeshadow", "Foundation", "Facecream", "Moisturizing" };

    private static readonly HashSet<string> Valuables = new(StringComparer.Ordinal) { "chaopiao", "jintiao", "yingbi", "zuanshi" };

    public static RoomTheme For(LevelPlan level)
    {
        if (level.Theme is { } own)
        {
            return own;
        }

        // Flattened over all the wardrobes, so a single matching kind in any one of them decides
        // the room.
        var kinds = level.Wardrobes.SelectMany(plan => plan.Kinds).ToList();
        if (level.Princess)
        {
            return Princess;
        }

        if (kinds.Any(MakeUp.Contains))
        {
            return Vanity;
        }

        // Tested after make-up, so a level holding both "Lipstick" and "yingbi" gets the Vanity
        // room.
        if (kinds.Any(Valuables.Contains))
        {
            return Treasure;
        }

        // With five pastels, PassLevel 7 gives index 2, the dotted room; adding or reordering
        // entries changes the room of existing levels.
        return kinds.Any(kind => kind.StartsWith("Bb", StringComparison.Ordinal)) ? Nursery : Pastels[level.PassLevel % Pastels.Length];
    }

    /// <summary>
    /// Wraps round, so callers can pass a running bead number: with four accents, 5 gives index 1.
    /// It needs a non-negative number and at least one accent.
    /// </summary>
    public string Accent(int i) => Accents[i % Accents.Length];
}
