using System.Globalization;
using System.Numerics;
using Vorlane.Game.Level;
using Vorlane.Game.Level.Files;
using static Vorlane.LevelGen.Room.ShapePieces;

namespace Vorlane.LevelGen.Room;

/// <summary>What hangs across the wall over the furniture: a garland or a string of pearls, and the princess rooms' sign.</summary>
public static class Hangings
{
    private const string Gold = "Materials/Furniture/Metal_Gold";

    /// <summary>A garland <paramref name="width"/> wide sagging in the middle, made about its ends' height.</summary>
    public static LevelPiece Garland(RoomTheme theme, float width, Vector3 at)
    {
        var pearls = theme.Kind is RoomKind.Princess or RoomKind.Vanity or RoomKind.Treasure;
        var count = Math.Max(4, (int)(width / (pearls ? 0.8f : 1.3f)));
        var parts = new List<LevelPiece>();
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var x = (t - 0.5f) * width;
            var y = -0.55f * (1f - MathF.Pow((2f * t) - 1f, 2f));
            var name = "Bead" + (i + 1).ToString(CultureInfo.InvariantCulture);
            parts.Add(pearls
                ? Sphere(name, i % 2 == 0 ? 0.32f : 0.24f, new Vector3(x, y, 0f), i % 2 == 0 ? (theme.Kind == RoomKind.Treasure ? Gold : "#FFF3C4") : theme.Accent(0))
                : Cone(name, 0.6f, 0.7f, new Vector3(x, y, 0f), theme.Accent(i), new Vector3(0f, 0f, 180f), new Vector3(1f, 1f, 0.15f)));
        }

        return Group(pearls ? "Pearls" : "Garland", at, parts);
    }

    /// <summary>The princess rooms' sign over the furniture, which the game hides while a princess board is open.</summary>
    public static LevelPiece PrincessSign(Vector3 at) => Group(LevelController.DecorateName, at,
    [
        Rounded("Rim", 3.9f, 1.7f, 0.1f, 0.05f, new Vector3(0f, 0f, 0.06f), Gold),
        Rounded("Board", 3.6f, 1.42f, 0.14f, 0.06f, Vector3.Zero, "#F9C6D8"),
        Sphere("HeartL", 0.46f, new Vector3(-0.16f, 0.12f, -0.1f), "#F06B95", new Vector3(1f, 1f, 0.4f)),
        Sphere("HeartR", 0.46f, new Vector3(0.16f, 0.12f, -0.1f), "#F06B95", new Vector3(1f, 1f, 0.4f)),
        Cone("HeartTip", 0.62f, 0.5f, new Vector3(0f, -0.2f, -0.1f), "#F06B95", new Vector3(0f, 0f, 180f), new Vector3(1f, 1f, 0.4f)),
        Cylinder("CrownBand", 1.1f, 0.24f, new Vector3(0f, 0.98f, 0f), Gold),
        Cone("CrownL", 0.32f, 0.5f, new Vector3(-0.38f, 1.33f, 0f), Gold),
        Cone("CrownM", 0.36f, 0.62f, new Vector3(0f, 1.4f, 0f), Gold),
        Cone("CrownR", 0.32f, 0.5f, new Vector3(0.38f, 1.33f, 0f), Gold),
        Sphere("JewelM", 0.18f, new Vector3(0f, 1.74f, 0f), "#BFE3F5"),
        Sphere("RoseL", 0.5f, new Vector3(-1.55f, -0.15f, -0.12f), "#FFFFFF", new Vector3(1f, 1f, 0.6f)),
        Torus("RoseRingL", 0.5f, 0.14f, new Vector3(-1.55f, -0.15f, -0.2f), "#F7B9C4", new Vector3(-90f, 0f, 0f)),
        Sphere("RoseR", 0.5f, new Vector3(1.55f, -0.15f, -0.12f), "#FFFFFF", new Vector3(1f, 1f, 0.6f)),
        Torus("RoseRingR", 0.5f, 0.14f, new Vector3(1.55f, -0.15f, -0.2f), "#F7B9C4", new Vector3(-90f, 0f, 0f)),
    ], 0.82f);

    /// <summary>The sign's height over the top it stands on, to its middle.</summary>
    public const float SignLift = 0.95f;

    /// <summary>Half the sign's width.</summary>
    public const float SignHalfWidth = 1.65f;
}
