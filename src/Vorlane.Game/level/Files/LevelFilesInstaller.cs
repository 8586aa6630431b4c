using Vorlane.Engine.Core;

namespace Vorlane.Game.Level.Files;

/// <summary>Lets level templates be instantiated from their ".level.json" files by resource path, and registers the level preview scene.</summary>
public static class LevelFilesInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Resources.RegisterFileLoader<SceneObject>(LevelFile.Extension, file => LevelBuilder.Build(world, LevelFile.Read(file)));
        world.Scenes.Register(LevelPreview.SceneName, LevelPreview.Build);
    }
}
