using System.Globalization;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>Which level template a main level number builds, and the one tried when that is missing.</summary>
public static class LevelPaths
{
    public const string PrincessFormat = "Prefabs/NewPrincessLevel/level{0}_npl";
    public const string LevelDPath = "Prefabs/LevelD/level4_d";
    public const string LevelBFormat = "Prefabs/LevelB/level{0}_b";
    public const string PrincessFallbackFormat = "Prefabs/PrincessLevel/level{0}_pl";
    public const string FallbackFormat = "Prefabs/Level/level{0}";
    public const string SpecialLevel3 = "Prefabs/SpecialLevel/level3_sp";

    /// <summary>The number that stands for {0} in the level's paths.</summary>
    public static int Index(int level) => level switch
    {
        _ when SceneNames.IsPrincessLevel(level) => level / 2,
        5 => 5,
        7 or 9 or 11 or 13 or 15 => (level + 3) / 2,
        >= 16 => level - 6,
        _ => level,
    };

    public static string First(int level)
    {
        if (SceneNames.IsPrincessLevel(level))
        {
            return Format(PrincessFormat, Index(level));
        }

        return level == 5 ? LevelDPath : Format(LevelBFormat, Index(level));
    }

    /// <summary>The older folders: the princess scene's own, or the plain level folder, with the same number.</summary>
    public static string Fallback(int level, bool princessScene) =>
        Format(princessScene ? PrincessFallbackFormat : FallbackFormat, Index(level));

    /// <summary>The other levels of the same scene, nearest first (lower before higher at equal distance).</summary>
    public static IEnumerable<int> Neighbours(int level)
    {
        var princess = SceneNames.IsPrincessLevel(level);
        for (var distance = 1; distance < LevelJump.LastLevel; distance++)
        {
            foreach (var candidate in new[] { level - distance, level + distance })
            {
                if (LevelJump.IsValid(candidate) && SceneNames.IsPrincessLevel(candidate) == princess)
                {
                    yield return candidate;
                }
            }
        }
    }

    private static string Format(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
}
