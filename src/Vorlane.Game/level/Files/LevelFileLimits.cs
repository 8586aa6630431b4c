using System.Globalization;
using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// What a level file may hold at most, well above any shipped level: a damaged file (a list written out thousands
/// of times, a wardrobe at an absurd place) is refused as malformed instead of building a level no one can play
/// and every search over it slows to a crawl.
/// </summary>
public static class LevelFileLimits
{
    public const int Wardrobes = 32;
    public const int Baskets = 256;
    public const int ObjectsPerBasket = 64;
    public const int Lights = 16;
    public const int Pieces = 4096;

    /// <summary>World units from the origin a wardrobe or a camera may stand; shipped rooms are within about 50.</summary>
    public const float Reach = 1000f;

    /// <summary>Throws <see cref="FormatException"/> naming the field that is out of bounds.</summary>
    public static void Check(LevelFile level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Count("wardrobes", level.Wardrobes.Count, Wardrobes);
        Count("baskets", level.Baskets.Count, Baskets);
        Count("lights", level.Lights.Count, Lights);
        Count("decor and furniture pieces", CountPieces(level.Decor) + CountPieces(level.Furniture), Pieces);
        for (var i = 0; i < level.Baskets.Count; i++)
        {
            Count($"baskets[{i}].objects", level.Baskets[i].Objects.Count, ObjectsPerBasket);
        }

        Place("start.position", level.Start.Position);
        Place("overview.position", level.Overview.Position);
        if (level.BasketCamera is { } basketCamera)
        {
            Place("basketCamera.position", basketCamera.Position);
        }

        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            Place($"wardrobes[{i}].position", level.Wardrobes[i].Position);
            Place($"wardrobes[{i}].camera.position", level.Wardrobes[i].Camera.Position);
        }
    }

    private static void Count(string field, int count, int most)
    {
        if (count > most)
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{field}: {count} entries, at most {most}"));
        }
    }

    private static void Place(string field, Vector3 position)
    {
        var sound = float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z)
            && MathF.Abs(position.X) <= Reach && MathF.Abs(position.Y) <= Reach && MathF.Abs(position.Z) <= Reach;
        if (!sound)
        {
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"{field}: [{position.X}, {position.Y}, {position.Z}] is not within {Reach} units of the room's origin"));
        }
    }

    private static int CountPieces(List<LevelPiece> pieces)
    {
        var count = 0;
        var open = new Stack<LevelPiece>(pieces);
        while (open.Count > 0 && count <= Pieces)
        {
            var piece = open.Pop();
            count++;
            foreach (var child in piece.Children)
            {
                open.Push(child);
            }
        }

        return count;
    }
}
