using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>
/// Each level's template holds a whole room of copies; kept for every level played, they added up to
/// tens of megabytes over a pass. When a level scene has been built, the templates of the other levels
/// are released (the next visit builds its own again, inside the fade); shared templates, meshes and
/// pictures stay cached.
/// </summary>
public static class LevelTemplateRelease
{
    /// <summary>The folders level templates come from.</summary>
    private static readonly string[] LevelFolders =
    [
        "Prefabs/NewPrincessLevel/",
        "Prefabs/LevelD/",
        "Prefabs/LevelB/",
        "Prefabs/PrincessLevel/",
        "Prefabs/Level/",
        "Prefabs/SpecialLevel/",
    ];

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.SceneLoaded += _ =>
        {
            if (world.Objects.FindFirst<GameManager>() is not { } manager || manager.LevelPath.Length == 0)
                return;
            ReleaseOthers(world, manager.LevelPath);
        };
    }

    /// <summary>Releases every level template except <paramref name="current"/>'s.</summary>
    public static void ReleaseOthers(World world, string current)
    {
        ArgumentNullException.ThrowIfNull(world);
        var others = world.Resources.TemplatePaths.Where(path => path != current && IsLevel(path)).ToList();
        foreach (var path in others)
            world.Resources.ReleaseTemplate(path);
    }

    public static bool IsLevel(string path) => LevelFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));
}
