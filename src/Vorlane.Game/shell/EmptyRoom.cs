using Vorlane.Engine.Core;

namespace Vorlane.Game.Shell;

// A scene whose content another part of the game builds: until it is installed, an empty room that says so.
internal static class EmptyRoom
{
    public static void Register(World world, string scene, string content)
    {
        if (world.Scenes.Exists(scene))
        {
            return;
        }

        Action<World> build = w =>
        {
            _ = new SceneObject(w, scene);
            w.Log.Info($"{scene}: an empty room; {content} are not built yet");
        };
        world.RunState.Get<Rooms>().Builders[scene] = build;
        world.Scenes.Register(scene, build);
    }

    /// <summary>Whether <paramref name="scene"/> would open as an empty room (or not at all), whichever order the installers ran in.</summary>
    public static bool IsEmpty(World world, string scene) =>
        !world.Scenes.Exists(scene)
        || (world.RunState.Get<Rooms>().Builders.TryGetValue(scene, out var build) && world.Scenes.IsBuiltBy(scene, build));

    // The builders this class registered, so a scene registered over one later counts as real.
    private sealed class Rooms
    {
        public readonly Dictionary<string, Action<World>> Builders = new(StringComparer.Ordinal);
    }
}
