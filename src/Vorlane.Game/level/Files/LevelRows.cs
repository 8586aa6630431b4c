using System.Globalization;
using System.Text.RegularExpressions;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// The wardrobe-table rows a level file calls for: one per wardrobe under the key its level kind reads, its
/// area, the size of its sized piece and the ignore flags its kind needs. Locks and tasks are left to the tables.
/// </summary>
public static partial class LevelRows
{
    public static List<WardrobeTemplate> Derive(LevelFile level)
    {
        var rows = new List<WardrobeTemplate>(level.Wardrobes.Count);
        for (var i = 0; i < level.Wardrobes.Count; i++)
        {
            var entry = level.Wardrobes[i];
            if (SizeOf(entry.Piece) is not { } size)
            {
                continue;
            }

            rows.Add(new WardrobeTemplate
            {
                key = WardrobeKeys.TableKey(level.Name, i + 1, level.Princess, level.Special),
                Index = i + 1,
                Length = size.Length,
                Width = size.Width,
                Height = size.Height,
                IgnoreWidth = entry.Kind == LevelWardrobe.Arrayed,
                IgnoreHeight = entry.Kind is LevelWardrobe.Arrayed or LevelWardrobe.Celled,
                LockHeight = (size.Height / 2f) + 0.5f,
            });
        }

        return rows;
    }

    /// <summary>The size in a sized piece's name ("Rail_8x2x3" is 8 long, 2 deep, 3 high), or null.</summary>
    public static ItemSize? SizeOf(string piece)
    {
        var match = SizedPiece().Match(piece);
        return match.Success
            ? new ItemSize(Number(match.Groups[1].Value), Number(match.Groups[2].Value), Number(match.Groups[3].Value))
            : null;
    }

    private static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"_(\d+)x(\d+)x(\d+)$")]
    private static partial Regex SizedPiece();
}
