/*
 * Fills a world's resource store and scene registry with loaders, templates and builders. A
 * builder receives its world as an argument, so the application scene's objects are made when the
 * builder runs, not during Install.
 */
using Vorlane.Engine.Core;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Shell;

/// <summary>Installs the shell: table and settings loaders, the fade template and every scene by name.</summary>
public static class ShellInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ConfigLoaders.Register(world.Resources);
        ShellTemplates.Register(world.Resources);
        world.Scenes.Register(SceneNames.Start, static w => new SceneObject(w, "InitApplication").AddComponent<InitApplication>());
        world.Scenes.Register(SceneNames.Application, BuildApplicationScene);
        EmptyRoom.Register(world, SceneNames.Game, "the wardrobe levels");
        EmptyRoom.Register(world, SceneNames.Princess, "the princess levels");
        // Special levels count from 1, since 0 means none is being played, so the bound is
        // inclusive: a count of 3 would register 1, 2 and 3.
        for (var number = 1; number <= SceneNames.SpecialSceneCount; number++)
        {
            EmptyRoom.Register(world, SceneNames.Special(number), $"bonus level {number} and its controller");
        }
    }

    private static void BuildApplicationScene(World world)
    {
        var boot = new SceneObject(world, SceneNames.Application);
        boot.AddComponent<ApplicationScene>();
        LoadingScreen.Build(world);
    }
}
