/*
 * Offers the wall ornaments that suit a room's kind, as recipes built only when a name and
 * position are given. Each group is laid out around its own middle, with negative z pointing into
 * the room. Flat details are therefore stacked in small steps of z, and the order of those steps
 * decides what is seen. Cylinders are turned by 90 degrees about x so that their round faces look
 * at the viewer.
 */
using System.Globalization;
using System.Numerics;
using Vorlane.Game.Level.Files;
using static Vorlane.LevelGen.Room.ShapePieces;

namespace Vorlane.LevelGen.Room;

/// <summary>What hangs on the wall: pictures, clocks and mirrors, and the themed rooms' own; each is made about its middle, its back on the wall.</summary>
public static class WallOrnaments
{
    private const string Gold = "Materials/Furniture/Metal_Gold";
    private const string Honey = "Materials/Furniture/Wood_Honey";

    /// <summary>
    /// Kinds not named here, such as Pastel, fall to the last arm. The frame or rim passed in may
    /// be a material path or a colour, since the shape helpers accept both.
    /// </summary>
    public static Ornament[] For(RoomTheme theme) => theme.Kind switch
    {
        RoomKind.Princess => [Mirror(), Picture(theme, Gold), Frames(theme, Gold), Clock(theme, Gold)],
        RoomKind.Vanity => [BulbMirror(), Picture(theme, Gold), Frames(theme, "#F7B9C4"), Mirror()],
        RoomKind.Treasure => [Picture(theme, Gold), Frames(theme, Gold), Clock(theme, Gold), Mirror()],
        RoomKind.Nursery => [Cloud(), Star(theme), Moon(), Picture(theme, "#FFE39A"), Clock(theme, "#F7B9C4")],
        _ => [Picture(theme, Honey), Clock(theme, "Materials/Furniture/Paint_Sky"), Frames(theme, Honey), Mirror()],
    };

    /// <summary>
    /// Each layer lies a little nearer the viewer: canvas -0.07, hills -0.08 and -0.085, sun -0.09.
    /// At equal depths they would flicker or hide one another. The hills are spheres pressed to a
    /// thickness of 0.02.
    /// </summary>
    private static Ornament Picture(RoomTheme theme, string frame) => new("Picture", 2.6f, 2.1f, (name, at) => Group(name, at,
    [
        Rounded("Frame", 2.6f, 2.1f, 0.12f, 0.05f, Vector3.Zero, frame),
        Box("Canvas", 2.2f, 1.7f, 0.02f, new Vector3(0f, 0f, -0.07f), "#BFE0F2"),
        Sphere("Hill", 1.0f, new Vector3(-0.25f, -0.5f, -0.08f), "#A8D8A0", new Vector3(1.7f, 0.66f, 0.02f)),
        Sphere("Hill2", 1.0f, new Vector3(0.6f, -0.6f, -0.085f), "#93CFA0", new Vector3(1.3f, 0.5f, 0.02f)),
        Cylinder("Sun", 0.45f, 0.02f, new Vector3(0.6f, 0.45f, -0.09f), theme.Accent(1), new Vector3(90f, 0f, 0f)),
    ]));

    /// <summary>
    /// Boxes turn about their middles, so each hand is shifted along its own direction to bring its
    /// tail near the pin. The hour hand, 0.42 long and raised by 0.17, runs from -0.04 to 0.38. A
    /// new angle for the minute hand needs a new offset too.
    /// </summary>
    private static Ornament Clock(RoomTheme theme, string rim) => new("Clock", 1.7f, 1.7f, (name, at) => Group(name, at,
    [
        Cylinder("Rim", 1.7f, 0.16f, Vector3.Zero, rim, new Vector3(90f, 0f, 0f)),
        Cylinder("Face", 1.4f, 0.02f, new Vector3(0f, 0f, -0.09f), "#FFFDF6", new Vector3(90f, 0f, 0f)),
        Box("Hour", 0.07f, 0.42f, 0.02f, new Vector3(0f, 0.17f, -0.11f), "#5B5566"),
        Box("Minute", 0.05f, 0.58f, 0.02f, new Vector3(0.2f, 0.05f, -0.12f), "#5B5566", new Vector3(0f, 0f, -70f)),
        Sphere("Pin", 0.1f, new Vector3(0f, 0f, -0.13f), theme.Accent(0)),
    ]));

    /// <summary>
    /// The ring is stretched into an oval before it is turned upright, so its z scale becomes
    /// height: 3.0 * 1.1 = 3.3, and 3.0 * 0.8 = 2.4 across. The group's 0.85 then shrinks it to
    /// about 2.8 by 2.04, within the measures declared.
    /// </summary>
    private static Ornament Mirror() => new("Mirror", 2.5f, 3.3f, (name, at) => Group(name, at,
    [
        Torus("Frame", 3.0f, 0.28f, Vector3.Zero, Gold, new Vector3(-90f, 0f, 0f), new Vector3(0.8f, 1f, 1.1f)),
        Cylinder("Glass", 2.5f, 0.02f, new Vector3(0f, 0f, 0.02f), "#DDEFF7", new Vector3(-90f, 0f, 0f), new Vector3(0.8f, 1f, 1.1f)),
        Box("Shine", 0.18f, 1.4f, 0.01f, new Vector3(-0.4f, 0.2f, -0.02f), "#FFFFFF", new Vector3(0f, 0f, -25f)),
    ], 0.85f));

    /// <summary>
    /// The right frame is shorter and hangs 0.1 lower, with its photo and tree moved down to match.
    /// The cone passes null for rotation because its scale comes last, unlike the sphere's.
    /// </summary>
    private static Ornament Frames(RoomTheme theme, string frame) => new("Frames", 2.8f, 1.5f, (name, at) => Group(name, at,
    [
        Rounded("FrameL", 1.2f, 1.5f, 0.1f, 0.04f, new Vector3(-0.75f, 0f, 0f), frame),
        Box("PhotoL", 0.9f, 1.2f, 0.02f, new Vector3(-0.75f, 0f, -0.06f), theme.Accent(0)),
        Sphere("HeartL", 0.4f, new Vector3(-0.75f, 0.05f, -0.08f), "#FFFFFF", new Vector3(1f, 1f, 0.1f)),
        Rounded("FrameR", 1.2f, 1.2f, 0.1f, 0.04f, new Vector3(0.75f, -0.1f, 0f), frame),
        Box("PhotoR", 0.9f, 0.9f, 0.02f, new Vector3(0.75f, -0.1f, -0.06f), theme.Accent(2)),
        Cone("TreeR", 0.5f, 0.6f, new Vector3(0.75f, -0.1f, -0.08f), "#8FCB9B", null, new Vector3(1f, 1f, 0.1f)),
    ]));

    // A make-up mirror ringed with lamps.
    private static Ornament BulbMirror() => new("BulbMirror", 2.8f, 2.8f, (name, at) =>
    {
        var parts = new List<LevelPiece>
        {
            Cylinder("Frame", 2.6f, 0.14f, Vector3.Zero, "#F7C8D4", new Vector3(90f, 0f, 0f)),
            Cylinder("Glass", 2.1f, 0.02f, new Vector3(0f, 0f, -0.08f), "#E6F3F8", new Vector3(90f, 0f, 0f)),
            Box("Shine", 0.16f, 1.1f, 0.01f, new Vector3(-0.35f, 0.2f, -0.1f), "#FFFFFF", new Vector3(0f, 0f, -25f)),
        };
        // The count goes with the angle step below: ten bulbs at a tenth of a turn each close the
        // ring.
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees, so bulb 0 is at (1.18, 0) and bulb 5 opposite at (-1.18, 0).
            // The radius of 1.18 lies between the glass's edge at 1.05 and the frame's at 1.3.
            var angle = i * MathF.PI / 5f;
            // Written out in full because the Sphere helper has no way to set Unlit.
            parts.Add(new LevelPiece
            {
                Name = "Bulb" + i.ToString(CultureInfo.InvariantCulture),
                Shape = "sphere",
                Size = [0.26f],
                Color = Vorlane.Engine.Rendering.Color.FromHex("#FFF6D6"),
                Unlit = true,
                Position = new Vector3(MathF.Cos(angle) * 1.18f, MathF.Sin(angle) * 1.18f, -0.12f),
            });
        }

        return Group(name, at, parts);
    });

    /// <summary>
    /// Three overlapping spheres pressed to a fifth of their depth, so the cloud stays close to the
    /// wall. Together they span -1.2 to 1.25, within the width of 2.6.
    /// </summary>
    private static Ornament Cloud() => new("Cloud", 2.6f, 1.3f, (name, at) => Group(name, at,
    [
        Sphere("Puff1", 1.0f, new Vector3(-0.7f, -0.1f, 0f), "#FFFFFF", new Vector3(1f, 0.85f, 0.2f)),
        Sphere("Puff2", 1.3f, new Vector3(0f, 0.15f, 0f), "#FFFFFF", new Vector3(1f, 0.9f, 0.2f)),
        Sphere("Puff3", 1.0f, new Vector3(0.75f, -0.05f, 0f), "#FFFFFF", new Vector3(1f, 0.85f, 0.2f)),
    ]));

    /// <summary>
    /// The shift of 0.17 is about a sixth of the height 1.05, which brings the centres of both
    /// triangles together. The second is 0.02 nearer the viewer so that their faces do not
    /// coincide.
    /// </summary>
    private static Ornament Star(RoomTheme theme) => new("Star", 1.4f, 1.4f, (name, at) => Group(name, at,
    [
        // Two flat triangles on one middle make the star's six points.
        Cone("Up", 1.2f, 1.05f, new Vector3(0f, 0.17f, 0f), theme.Accent(0), null, new Vector3(1f, 1f, 0.12f)),
        Cone("Down", 1.2f, 1.05f, new Vector3(0f, -0.17f, -0.02f), theme.Accent(0), new Vector3(0f, 0f, 180f), new Vector3(1f, 1f, 0.12f)),
    ]));

    /// <summary>
    /// The crescent is what the second disc leaves uncovered, so that disc must stay in front. Its
    /// colour is fixed and does not follow the theme's wall.
    /// </summary>
    private static Ornament Moon() => new("Moon", 1.5f, 1.5f, (name, at) => Group(name, at,
    [
        Cylinder("Disc", 1.4f, 0.08f, Vector3.Zero, "#FFE39A", new Vector3(90f, 0f, 0f)),
        Cylinder("Shade", 1.2f, 0.08f, new Vector3(0.42f, 0.3f, -0.02f), "#DDEFF7", new Vector3(90f, 0f, 0f)),
    ]));
}
