/*
 * Offers the ornaments that suit a room's kind, as recipes that are not built until a place is
 * found. Each recipe holds a name, its measures and a function that takes the final name and
 * position and returns a group of shapes. Inside a group, y = 0 is the surface the ornament stands
 * on and negative z faces the viewer. Shapes are placed by their middles, so one resting on the
 * surface sits at half its height. Colours come from the theme's accents, apart from fixed ones
 * such as gold and leaf green.
 */
using System.Numerics;
using Vorlane.Game.Level.Files;
using static Vorlane.LevelGen.Room.ShapePieces;

namespace Vorlane.LevelGen.Room;

/// <summary>What stands on a unit's top: hat boxes, plants, books and the themed rooms' own things; none taller than the room kept for them.</summary>
public static class TopOrnaments
{
    private const string Gold = "Materials/Furniture/Metal_Gold";

    /// <summary>
    /// Kinds without an arm of their own, such as Pastel, take the last one. Each arm includes the
    /// candles, the narrowest ornament at 0.7, so a short stretch still has a candidate. The jewel
    /// box and perfumes ask for accent 4, so a theme of a kind that lists them should have a colour
    /// for it; the last arm needs only 0 to 3.
    /// </summary>
    public static Ornament[] For(RoomTheme theme) => theme.Kind switch
    {
        RoomKind.Princess => [HatBoxes(theme), JewelBox(theme), Crown(), Plant(theme, "#F9C6D8"), Books(theme), Candles(theme)],
        RoomKind.Vanity => [Perfumes(theme), HatBoxes(theme), Plant(theme, "#F7B9C4"), JewelBox(theme), Books(theme), Candles(theme)],
        RoomKind.Treasure => [GoldBars(), Chest(theme), Gems(theme), Plant(theme, "#8FCB9B"), Books(theme), Candles(theme)],
        RoomKind.Nursery => [Teddy(theme), Blocks(theme), Plant(theme, "#A3D7AC"), HatBoxes(theme), Candles(theme)],
        _ => [HatBoxes(theme), Plant(theme, "#8FCB9B"), Books(theme), Vase(theme), Candles(theme)],
    };

    /// <summary>
    /// Stacked from the bottom up: the big box ends at 0.8, its lid covers 0.78 to 0.94, and the
    /// small box starts at 0.94. A change to one height means moving everything above it. Depth is
    /// given because the big lid is 1.7 across.
    /// </summary>
    private static Ornament HatBoxes(RoomTheme theme) => new("HatBoxes", 1.8f, 1.8f, (name, at) => Group(name, at,
    [
        Cylinder("Big", 1.6f, 0.8f, new Vector3(0f, 0.4f, 0f), theme.Accent(3)),
        Cylinder("BigLid", 1.7f, 0.16f, new Vector3(0f, 0.86f, 0f), theme.Accent(0)),
        Cylinder("Small", 1.1f, 0.6f, new Vector3(0.1f, 1.24f, 0f), theme.Accent(1)),
        Cylinder("SmallLid", 1.2f, 0.14f, new Vector3(0.1f, 1.6f, 0f), theme.Accent(2)),
        Torus("Bow", 0.4f, 0.1f, new Vector3(0.1f, 1.72f, -0.2f), theme.Accent(0), new Vector3(70f, 0f, 0f)),
    ]))
    { Depth = 1.7f };

    /// <summary>
    /// Only the middle leaf takes the colour passed in; the two side leaves keep their greens and
    /// tilt outwards by 30 degrees. The middle leaf starts at about 0.73, inside the pot's rim, so
    /// no gap shows.
    /// </summary>
    private static Ornament Plant(RoomTheme theme, string leaf) => new("Plant", 1.1f, 1.7f, (name, at) => Group(name, at,
    [
        Cylinder("Pot", 0.9f, 0.8f, new Vector3(0f, 0.4f, 0f), theme.Accent(1)),
        Torus("PotRim", 1.0f, 0.14f, new Vector3(0f, 0.8f, 0f), theme.Accent(0)),
        Sphere("Leaf1", 0.8f, new Vector3(0f, 1.25f, 0f), leaf, new Vector3(1f, 1.3f, 1f)),
        Sphere("Leaf2", 0.6f, new Vector3(-0.35f, 1.05f, -0.1f), "#7DBE8C", new Vector3(1f, 1.4f, 1f), new Vector3(0f, 0f, 30f)),
        Sphere("Leaf3", 0.6f, new Vector3(0.36f, 1.1f, -0.05f), "#A3D7AC", new Vector3(1f, 1.4f, 1f), new Vector3(0f, 0f, -30f)),
    ]));

    /// <summary>
    /// The upright books sit at half their own height, such as 0.525 for one 1.05 high. The last
    /// leans by 18 degrees, which shortens its upright half from 0.55 to about 0.52, so its middle
    /// is set lower.
    /// </summary>
    private static Ornament Books(RoomTheme theme) => new("Books", 1.5f, 1.3f, (name, at) => Group(name, at,
    [
        Rounded("Book1", 0.28f, 1.2f, 0.9f, 0.03f, new Vector3(-0.5f, 0.6f, 0f), theme.Accent(0)),
        Rounded("Book2", 0.24f, 1.05f, 0.85f, 0.03f, new Vector3(-0.23f, 0.525f, 0f), theme.Accent(1)),
        Rounded("Book3", 0.3f, 1.15f, 0.9f, 0.03f, new Vector3(0.05f, 0.575f, 0f), theme.Accent(2)),
        Rounded("Book4", 0.26f, 1.1f, 0.88f, 0.03f, new Vector3(0.38f, 0.52f, 0f), theme.Accent(3), new Vector3(0f, 0f, -18f)),
    ]));

    /// <summary>
    /// The parts overlap to look joined: the body reaches about 0.91 while the neck starts at 0.8,
    /// and the stems begin inside the neck, which ends at 1.2. Each bloom is placed by hand near
    /// the top of its tilted stem, so move them together.
    /// </summary>
    private static Ornament Vase(RoomTheme theme) => new("Vase", 0.9f, 1.8f, (name, at) => Group(name, at,
    [
        Sphere("Body", 0.8f, new Vector3(0f, 0.45f, 0f), theme.Accent(3), new Vector3(1f, 1.15f, 1f)),
        Cylinder("Neck", 0.32f, 0.4f, new Vector3(0f, 1.0f, 0f), theme.Accent(3)),
        Cylinder("Stem1", 0.05f, 0.6f, new Vector3(-0.1f, 1.35f, 0f), "#7DBE8C", new Vector3(0f, 0f, 12f)),
        Cylinder("Stem2", 0.05f, 0.6f, new Vector3(0.12f, 1.35f, 0f), "#7DBE8C", new Vector3(0f, 0f, -14f)),
        Sphere("Bloom1", 0.36f, new Vector3(-0.2f, 1.65f, 0f), theme.Accent(0)),
        Sphere("Bloom2", 0.32f, new Vector3(0.24f, 1.6f, 0f), theme.Accent(1)),
    ]));

    // Small enough for the narrow ends of a top a box stands on.
    private static Ornament Candles(RoomTheme theme) => new("Candles", 0.7f, 1.2f, (name, at) => Group(name, at,
    [
        Cylinder("Dish", 0.7f, 0.08f, new Vector3(0f, 0.04f, 0f), Gold),
        Cylinder("Tall", 0.22f, 0.8f, new Vector3(-0.14f, 0.48f, 0f), theme.Accent(0)),
        Sphere("TallFlame", 0.14f, new Vector3(-0.14f, 0.96f, 0f), "#FFE39A", new Vector3(1f, 1.6f, 1f)),
        Cylinder("Short", 0.22f, 0.5f, new Vector3(0.16f, 0.33f, 0f), theme.Accent(2)),
        Sphere("ShortFlame", 0.14f, new Vector3(0.16f, 0.66f, 0f), "#FFE39A", new Vector3(1f, 1.6f, 1f)),
    ]));

    /// <summary>
    /// The lid's underside is at 0.49, just inside the box that ends at 0.5, and the gem is sunk
    /// slightly into the lid.
    /// </summary>
    private static Ornament JewelBox(RoomTheme theme) => new("JewelBox", 1.2f, 0.8f, (name, at) => Group(name, at,
    [
        Rounded("Box", 1.1f, 0.5f, 0.7f, 0.07f, new Vector3(0f, 0.25f, 0f), theme.Accent(0)),
        Rounded("Lid", 1.2f, 0.18f, 0.78f, 0.05f, new Vector3(0f, 0.58f, 0f), Gold),
        Sphere("Gem", 0.2f, new Vector3(0f, 0.74f, 0f), theme.Accent(4)),
    ]));

    /// <summary>
    /// Takes no theme, so it looks the same in any room. The points have different heights but
    /// share a base at 0.3, the band's top: 0.55 - 0.25 and 0.6 - 0.3. The jewel's z of -0.5 is the
    /// band's radius, which puts it on the front.
    /// </summary>
    private static Ornament Crown() => new("Crown", 1.1f, 0.9f, (name, at) => Group(name, at,
    [
        Cylinder("Band", 1.0f, 0.3f, new Vector3(0f, 0.15f, 0f), Gold),
        Cone("PointL", 0.3f, 0.5f, new Vector3(-0.34f, 0.55f, 0f), Gold),
        Cone("PointM", 0.34f, 0.6f, new Vector3(0f, 0.6f, 0f), Gold),
        Cone("PointR", 0.3f, 0.5f, new Vector3(0.34f, 0.55f, 0f), Gold),
        Sphere("Jewel", 0.16f, new Vector3(0f, 0.2f, -0.5f), "#F06B95"),
    ]));

    /// <summary>
    /// Each cap is placed from its bottle's top. The cone, 0.3 high, has its middle at 0.65 to
    /// stand on a bottle that ends at 0.5, while the other two caps sink in a little.
    /// </summary>
    private static Ornament Perfumes(RoomTheme theme) => new("Perfumes", 1.6f, 1.2f, (name, at) => Group(name, at,
    [
        Sphere("Bottle1", 0.6f, new Vector3(-0.45f, 0.3f, 0f), theme.Accent(0), new Vector3(1f, 1f, 0.7f)),
        Cylinder("Cap1", 0.16f, 0.3f, new Vector3(-0.45f, 0.7f, 0f), Gold),
        Rounded("Bottle2", 0.5f, 0.8f, 0.35f, 0.08f, new Vector3(0.15f, 0.4f, 0f), theme.Accent(4)),
        Sphere("Cap2", 0.24f, new Vector3(0.15f, 0.9f, 0f), Gold),
        Cylinder("Bottle3", 0.34f, 0.5f, new Vector3(0.6f, 0.25f, 0f), theme.Accent(1)),
        Cone("Cap3", 0.22f, 0.3f, new Vector3(0.6f, 0.65f, 0f), theme.Accent(2)),
    ]));

    /// <summary>
    /// The lower bars leave a gap of 0.06 between them, and the third lies across it at 0.39, one
    /// bar's height plus half another.
    /// </summary>
    private static Ornament GoldBars() => new("GoldBars", 1.6f, 0.8f, (name, at) => Group(name, at,
    [
        Box("Bar1", 0.7f, 0.26f, 0.4f, new Vector3(-0.38f, 0.13f, 0f), Gold),
        Box("Bar2", 0.7f, 0.26f, 0.4f, new Vector3(0.38f, 0.13f, 0f), Gold),
        Box("Bar3", 0.7f, 0.26f, 0.4f, new Vector3(0f, 0.39f, 0f), Gold),
        Cylinder("Coin", 0.4f, 0.06f, new Vector3(0.3f, 0.6f, -0.1f), Gold, new Vector3(70f, 0f, 0f)),
    ]));

    /// <summary>
    /// The lid is a cylinder laid along the chest's width by the quarter turn about z. Its middle
    /// is at the body's top, 0.8, so the lower half is hidden and the upper half shows as an arch.
    /// The band is 0.96 deep against the body's 0.9, so that it stands out at the front.
    /// </summary>
    private static Ornament Chest(RoomTheme theme) => new("Chest", 1.6f, 1.3f, (name, at) => Group(name, at,
    [
        Rounded("Body", 1.5f, 0.8f, 0.9f, 0.06f, new Vector3(0f, 0.4f, 0f), "Materials/Furniture/Wood_Walnut"),
        Cylinder("Lid", 0.9f, 1.5f, new Vector3(0f, 0.8f, 0f), "Materials/Furniture/Wood_Honey", new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 0.6f)),
        Box("Band", 0.12f, 1.0f, 0.96f, new Vector3(0f, 0.62f, 0f), Gold),
        Sphere("Pearl", 0.3f, new Vector3(-0.35f, 1.18f, 0f), "#FFF3C4"),
        Sphere("Ruby", 0.26f, new Vector3(0.3f, 1.15f, 0f), theme.Accent(3)),
    ]));

    /// <summary>
    /// The cones are turned over so their points face down, ending just above the dish's top at
    /// 0.14. Depth matches the dish's diameter of 1.1.
    /// </summary>
    private static Ornament Gems(RoomTheme theme) => new("Gems", 1.2f, 0.9f, (name, at) => Group(name, at,
    [
        Cylinder("Dish", 1.1f, 0.14f, new Vector3(0f, 0.07f, 0f), Gold),
        Cone("Gem1", 0.4f, 0.5f, new Vector3(-0.28f, 0.4f, 0f), theme.Accent(2), new Vector3(180f, 0f, 0f)),
        Cone("Gem2", 0.44f, 0.55f, new Vector3(0.22f, 0.42f, 0.05f), theme.Accent(1), new Vector3(180f, 0f, 0f)),
        Sphere("Pearl", 0.3f, new Vector3(0f, 0.3f, -0.3f), "#FFF3C4"),
    ]))
    { Depth = 1.1f };

    /// <summary>
    /// The face is built towards negative z: the snout at -0.32 and the nose at -0.44, far enough
    /// out to show beyond the snout. The bow is turned by 90 degrees because a torus lies flat by
    /// default.
    /// </summary>
    private static Ornament Teddy(RoomTheme theme) => new("Teddy", 1.3f, 1.6f, (name, at) => Group(name, at,
    [
        Sphere("Body", 1.0f, new Vector3(0f, 0.5f, 0f), "#E8C39A", new Vector3(1f, 1.05f, 0.85f)),
        Sphere("Head", 0.72f, new Vector3(0f, 1.22f, 0f), "#E8C39A"),
        Sphere("EarL", 0.28f, new Vector3(-0.28f, 1.5f, 0f), "#D9A77B"),
        Sphere("EarR", 0.28f, new Vector3(0.28f, 1.5f, 0f), "#D9A77B"),
        Sphere("Snout", 0.3f, new Vector3(0f, 1.14f, -0.32f), "#F6E2C8", new Vector3(1f, 0.8f, 0.7f)),
        Sphere("Nose", 0.1f, new Vector3(0f, 1.2f, -0.44f), "#6B5A73"),
        Torus("Bow", 0.36f, 0.1f, new Vector3(0f, 0.9f, -0.36f), theme.Accent(1), new Vector3(-90f, 0f, 0f)),
    ]));

    /// <summary>
    /// The top block's middle is at 0.9, one block and a half up, and it bridges the gap of 0.1
    /// between the lower two. The small turns about y keep the stack from looking too regular and
    /// do not change its height.
    /// </summary>
    private static Ornament Blocks(RoomTheme theme) => new("Blocks", 1.5f, 1.2f, (name, at) => Group(name, at,
    [
        Rounded("Block1", 0.6f, 0.6f, 0.6f, 0.06f, new Vector3(-0.35f, 0.3f, 0f), theme.Accent(0)),
        Rounded("Block2", 0.6f, 0.6f, 0.6f, 0.06f, new Vector3(0.35f, 0.3f, 0f), theme.Accent(1), new Vector3(0f, 15f, 0f)),
        Rounded("Block3", 0.6f, 0.6f, 0.6f, 0.06f, new Vector3(0f, 0.9f, 0f), theme.Accent(2), new Vector3(0f, -10f, 0f)),
    ]));
}
