using Vorlane.LevelGen.Room;

namespace Vorlane.LevelGen;

/// <summary>A designed level of the pass or a bonus level: its number, its template path, its furniture and how many cells stay free at the end.</summary>
public sealed record LevelPlan(int PassLevel, string Path, bool Princess, int FreeTarget, WardrobePlan[] Wardrobes)
{
    /// <summary>The display room's showcase standing in the level's room, if it has one.</summary>
    public ShowcasePlan? Showcase { get; init; }

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The bonus scene's number for a bonus level; 0 for a level of the pass.</summary>
    public int Bonus { get; init; }

    public bool Special => Bonus > 0;

    /// <summary>A bonus level's own room; the pass's levels take theirs from their kinds.</summary>
    public RoomTheme? Theme { get; init; }

    /// <summary>What the room's ornaments are drawn from: the pass level's number, or a number of the bonus level's own.</summary>
    public int Seed => Special ? 1000 + Bonus : PassLevel;

    /// <summary>The template path the game tries first for a level of the pass.</summary>
    public static string PathOf(int level) => level switch
    {
        2 or 4 or 6 or 8 or 10 or 12 or 14 => $"Prefabs/NewPrincessLevel/level{level / 2}_npl",
        5 => "Prefabs/LevelD/level4_d",
        7 or 9 or 11 or 13 or 15 => $"Prefabs/LevelB/level{(level + 3) / 2}_b",
        >= 16 => $"Prefabs/LevelB/level{level - 6}_b",
        _ => $"Prefabs/LevelB/level{level}_b",
    };

    /// <summary>The completion picture the game shows first for a level of the pass.</summary>
    public static string PictureOf(int level) => level switch
    {
        2 or 4 or 6 or 8 or 10 or 12 or 14 => $"UI/Princess/D{level / 2}",
        < 4 => $"UI/TextureB/{level}_b",
        5 => "UI/TextureD/4_d",
        <= 15 => $"UI/TextureB/{(level + 3) / 2}_b",
        _ => $"UI/TextureB/{level - 6}_b",
    };
}
