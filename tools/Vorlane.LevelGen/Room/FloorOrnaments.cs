/*
 * Describes the floor ornaments of a room: For picks a list by the theme's kind, and each private
 * method returns an Ornament holding a name, its figures and a function that groups simple shapes
 * under a given name and place. Shapes are laid out around the ornament's own origin, with y = 0
 * as the floor and each position the centre of its shape. A change to one shape's height therefore
 * means moving its centre and whatever rests on it.
 */
using System.Numerics;
using static Vorlane.LevelGen.Room.ShapePieces;

namespace Vorlane.LevelGen.Room;

/// <summary>What stands on the floor beside the furniture: a tree in a pot, a side table with its lamp and the themed rooms' own.</summary>
public static class FloorOrnaments
{
    /// <summary>
    /// Shapes take a material path like these, a hex colour or a theme accent in the same argument.
    /// </summary>
    private const string Honey = "Materials/Furniture/Wood_Honey";
    private const string Walnut = "Materials/Furniture/Wood_Walnut";
    private const string Gold = "Materials/Furniture/Metal_Gold";

    /// <summary>
    /// Kinds without an arm of their own, Princess among them, get the plant and the table only.
    /// </summary>
    public static Ornament[] For(RoomTheme theme) => theme.Kind switch
    {
        RoomKind.Vanity => [Pouf(theme), SideTable(theme), FloorPlant(theme)],
        RoomKind.Treasure => [TreasureChest(), FloorPlant(theme), SideTable(theme)],
        RoomKind.Nursery => [Ball(theme), FloorPlant(theme), SideTable(theme)],
        _ => [FloorPlant(theme), SideTable(theme)],
    };

    /// <summary>
    /// The theme colours the pot and band, while a princess room changes just Crown1 and Crown4.
    /// The stem runs from 1.2 to 3.4, starting inside the pot, whose rim is at 1.4, and ending
    /// within the crowns, so no gap shows.
    /// </summary>
    private static Ornament FloorPlant(RoomTheme theme) => new("FloorPlant", 1.9f, 3.9f, (name, at) => Group(name, at,
    [
        Cylinder("Pot", 1.3f, 1.4f, new Vector3(0f, 0.7f, 0f), theme.Accent(1)),
        Cylinder("Band", 1.34f, 0.22f, new Vector3(0f, 1.05f, 0f), theme.Accent(0)),
        Cylinder("Stem", 0.12f, 2.2f, new Vector3(0f, 2.3f, 0f), "#9C7B5F"),
        Sphere("Crown1", 1.6f, new Vector3(0f, 3.7f, 0f), theme.Kind == RoomKind.Princess ? "#F9C6D8" : "#8FCB9B"),
        Sphere("Crown2", 1.2f, new Vector3(-0.6f, 3.2f, -0.2f), "#7DBE8C"),
        Sphere("Crown3", 1.2f, new Vector3(0.6f, 3.3f, -0.25f), "#A3D7AC"),
        Sphere("Crown4", 1.0f, new Vector3(0.1f, 4.4f, -0.1f), theme.Kind == RoomKind.Princess ? "#FFFFFF" : "#93CFA0"),
    ], 0.8f));

    /// <summary>
    /// The leg spans 0.04 to 1.88 and so overlaps both foot and top. The top's surface is at 1.97,
    /// where the books' underside lies.
    /// </summary>
    private static Ornament SideTable(RoomTheme theme) => new("SideTable", 1.7f, 3.3f, (name, at) => Group(name, at,
    [
        Cylinder("Top", 1.9f, 0.14f, new Vector3(0f, 1.9f, 0f), Honey),
        Cylinder("Leg", 0.18f, 1.84f, new Vector3(0f, 0.96f, 0f), Walnut),
        Cylinder("Foot", 1.0f, 0.1f, new Vector3(0f, 0.05f, 0f), Walnut),
        Sphere("LampBase", 0.8f, new Vector3(0f, 2.3f, 0f), theme.Accent(3), new Vector3(1f, 0.9f, 1f)),
        Cylinder("LampNeck", 0.08f, 0.6f, new Vector3(0f, 2.9f, 0f), "#E8D8B8"),
        Cone("LampShade", 1.3f, 0.9f, new Vector3(0f, 3.45f, 0f), "#FFF1C9"),
        Rounded("Books", 0.7f, 0.22f, 0.5f, 0.04f, new Vector3(-0.45f, 2.08f, 0.35f), theme.Accent(0), new Vector3(0f, 20f, 0f)),
    ], 0.85f));

    /// <summary>
    /// The legs end at 0.2, where the seat begins, and the tuft circles the seat's upper edge at
    /// 1.1.
    /// </summary>
    private static Ornament Pouf(RoomTheme theme) => new("Pouf", 1.7f, 1.3f, (name, at) => Group(name, at,
    [
        Cylinder("Seat", 1.6f, 0.9f, new Vector3(0f, 0.65f, 0f), theme.Accent(0)),
        Torus("Tuft", 1.6f, 0.3f, new Vector3(0f, 1.1f, 0f), theme.Accent(3)),
        Sphere("Button", 0.2f, new Vector3(0f, 1.12f, 0f), Gold),
        Cylinder("LegL", 0.14f, 0.2f, new Vector3(-0.55f, 0.1f, 0f), Gold),
        Cylinder("LegR", 0.14f, 0.2f, new Vector3(0.55f, 0.1f, 0f), Gold),
    ]));

    /// <summary>
    /// Takes no theme, so its colours are the same in any room. The lid is a cylinder turned to lie
    /// along x and centred on the body's top at 1.1, which hides its lower half. The bands are 1.36
    /// deep against the body's 1.3, so they stand out 0.03 at front and back; the lock sits on the
    /// negative z side, the front.
    /// </summary>
    private static Ornament TreasureChest() => new("TreasureChest", 2.2f, 1.9f, (name, at) => Group(name, at,
    [
        Rounded("Body", 2.1f, 1.1f, 1.3f, 0.08f, new Vector3(0f, 0.55f, 0f), Walnut),
        Cylinder("Lid", 1.3f, 2.1f, new Vector3(0f, 1.1f, 0f), Honey, new Vector3(0f, 0f, 90f), new Vector3(1f, 1f, 0.55f)),
        Box("BandL", 0.14f, 1.5f, 1.36f, new Vector3(-0.6f, 0.8f, 0f), Gold),
        Box("BandR", 0.14f, 1.5f, 1.36f, new Vector3(0.6f, 0.8f, 0f), Gold),
        Rounded("Lock", 0.3f, 0.36f, 0.1f, 0.04f, new Vector3(0f, 0.95f, -0.68f), Gold),
        Sphere("Coin1", 0.3f, new Vector3(-0.3f, 1.65f, 0f), Gold, new Vector3(1f, 0.3f, 1f)),
        Sphere("Coin2", 0.3f, new Vector3(0.25f, 1.7f, -0.1f), Gold, new Vector3(1f, 0.3f, 1f)),
    ]));

    /// <summary>
    /// The ornament is named "Toys", and the ball is one of its shapes. The blocks and cone stack
    /// exactly, meeting at 0.7 and 1.3, so resizing one means shifting those above.
    /// </summary>
    private static Ornament Ball(RoomTheme theme) => new("Toys", 2.0f, 1.9f, (name, at) => Group(name, at,
    [
        Sphere("Ball", 1.1f, new Vector3(-0.4f, 0.55f, 0f), theme.Accent(1)),
        Torus("Stripe", 1.1f, 0.14f, new Vector3(-0.4f, 0.55f, 0f), theme.Accent(0), new Vector3(90f, 20f, 0f)),
        Rounded("Block1", 0.7f, 0.7f, 0.7f, 0.07f, new Vector3(0.5f, 0.35f, 0f), theme.Accent(2), new Vector3(0f, 20f, 0f)),
        Rounded("Block2", 0.6f, 0.6f, 0.6f, 0.06f, new Vector3(0.5f, 1.0f, 0f), theme.Accent(3), new Vector3(0f, -10f, 0f)),
        Cone("Top", 0.5f, 0.5f, new Vector3(0.5f, 1.55f, 0f), theme.Accent(0)),
    ]));
}
