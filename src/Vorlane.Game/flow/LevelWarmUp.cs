using System.Collections;
using Vorlane.Engine.Core;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// Builds the saved level's template, the HUD and the level-end screen while the loading screen waits,
/// one per frame, so the frame that opens the level only copies them. It starts once the boot is over
/// (the tables the templates read are loaded then) and leaves special levels, built otherwise, alone.
/// Templates are kept across scenes anyway; building them earlier changes nothing but when it happens.
/// </summary>
public sealed class LevelWarmUp : Behaviour
{
    public const string ObjectName = "LevelWarmUp";

    /// <summary>Adds the warm-up to every loading screen of the world.</summary>
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene == SceneNames.Application)
                new SceneObject(world, ObjectName).AddComponent<LevelWarmUp>();
        };
    }

    protected override void Start() => StartRoutine(Warm());

    private IEnumerator Warm()
    {
        while (!ApplicationScene.AppInitializeOver)
            yield return null;
        if (GameManager.curSpecialLevel != 0)
            yield break;
        var level = World.Store.GetInt(ProfileKeys.PlayerLevel, ProfileKeys.DefaultLevel);
        foreach (var path in new[] { GameHud.TemplatePath, LevelPaths.First(level), HudPaths.Finish })
        {
            yield return null;
            World.Resources.Exists<SceneObject>(path);
        }
    }
}
