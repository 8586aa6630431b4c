using System.Globalization;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Level;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// Choosing and building the level of the scene from the saved progress.
public sealed partial class GameManager
{
    public const string LevelLabelFormat = LevelLabel.LevelFormat;
    public const string BonusLabel = LevelLabel.BonusText;

    /// <summary>Root of the 3D level; the level object is made under it.</summary>
    public SceneObject? game;

    /// <summary>The template path the level was built from; empty when none could be.</summary>
    public string LevelPath { get; private set; } = string.Empty;

    /// <summary>A level template built in place of the saved one while a scene is created (the testers' lab); null for the saved level.</summary>
    public static string? LevelOverride
    {
        get => Run.LevelOverride;
        set => Run.LevelOverride = value;
    }

    /// <summary>Builds the saved level under <see cref="game"/>, sets its controller up and shows the baskets' picture.</summary>
    public void InitLevel()
    {
        var store = World.Store;
        if (loop == 0)
        {
            loop = store.GetInt(levelLoopKey, 0);
        }

        level = store.GetInt(levelSaveKey, ProfileKeys.DefaultLevel);
        tempLevel = level;
        if (special)
        {
            label.ShowBonus();
        }
        else
        {
            label.ShowLevel(ShownLevel);
        }

        var built = special ? BuildSpecialLevel() : BuildMainLevel();
        levelController = built?.GetComponent<LevelController>();
        if (levelController is null)
        {
            World.Log.Error("the level scene has no level to play: nothing could be built for level " + level.ToString(CultureInfo.InvariantCulture));
            return;
        }

        levelController.Init();
        if (camera is not null)
        {
            levelController.SetCamera(camera);
        }

        ShowBasketView();
    }

    private SceneObject? BuildSpecialLevel()
    {
        if (specialKey == 3)
        {
            LevelPath = LevelPaths.SpecialLevel3;
            return Utils.InstantiateDump(LevelPath, game);
        }

        // The scene holds this one; the path names the template it was made from, for the demo's plan.
        var held = Utils.FindGameobjectByName(game, LevelPaths.SpecialObjectName(specialKey));
        LevelPath = held is null ? string.Empty : LevelPaths.Special(specialKey);
        return held;
    }

    private SceneObject? BuildMainLevel()
    {
        if (LevelOverride is { Length: > 0 } chosen)
        {
            return Instantiate(chosen);
        }

        var first = LevelPaths.First(level);
        World.Log.Info("level path ----  " + first);
        var built = Instantiate(first);
        if (built is not null)
        {
            return built;
        }

        var fallback = LevelPaths.Fallback(level, princess);
        built = Instantiate(fallback);
        return built ?? BuildNearestAuthored(first, fallback);
    }

    // Levels still being authored must not leave the player in an empty room: the nearest level that
    // exists, of the same scene if there is one, is played in its place, and the log says so.
    private SceneObject? BuildNearestAuthored(string first, string fallback)
    {
        foreach (var neighbour in LevelPaths.Neighbours(level))
        {
            foreach (var path in new[] { LevelPaths.First(neighbour), LevelPaths.Fallback(neighbour, SceneNames.IsPrincessLevel(neighbour)) })
            {
                if (World.Resources.Exists<SceneObject>(path))
                {
                    World.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                        $"level {level} is not authored yet ({first} and {fallback} are missing); level {neighbour} ({path}) is played in its place"));
                    return Instantiate(path);
                }
            }
        }

        World.Log.Error(string.Create(CultureInfo.InvariantCulture, $"level {level}: {first}, {fallback} and every other level are missing"));
        return null;
    }

    private SceneObject? Instantiate(string path)
    {
        var built = Utils.InstantiateDump(path, game);
        if (built is not null)
        {
            LevelPath = path;
        }

        return built;
    }
}
