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

    /// <summary>The bonus wardrobe scenes other than 3 hold their level object as authored, made from this template.</summary>
    public const string SpecialSceneLevelFormat = "Prefabs/SpecialLevel/level{0}";

    /// <summary>The template a bonus wardrobe scene's level comes from: the one scene 3 creates, or the one the others hold.</summary>
    public static string Special(int specialKey) => specialKey == 3 ? SpecialLevel3 : Format(SpecialSceneLevelFormat, specialKey);

    /// <summary>The object name a bonus scene other than 3 holds its level under.</summary>
    public static string SpecialObjectName(int specialKey) => "level" + specialKey.ToString(CultureInfo.InvariantCulture);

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

    /// <summary>The other levels, those of the same scene first, each group nearest first (lower before higher at equal distance).</summary>
    public static IEnumerable<int> Neighbours(int level)
    {
        var princess = SceneNames.IsPrincessLevel(level);
        var others = Enumerable.Range(1, (LevelJump.LastLevel * 2) - 2)
            .Select(step => level + ((step + 1) / 2 * (step % 2 == 1 ? -1 : 1)))
            .Where(LevelJump.IsValid)
            .ToList();
        return others.Where(other => SceneNames.IsPrincessLevel(other) == princess)
            .Concat(others.Where(other => SceneNames.IsPrincessLevel(other) != princess));
    }

    private static string Format(string format, int number) => string.Format(CultureInfo.InvariantCulture, format, number);
}
