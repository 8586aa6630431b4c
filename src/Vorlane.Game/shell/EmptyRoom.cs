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

        world.Scenes.Register(scene, w =>
        {
            _ = new SceneObject(w, scene);
            w.Log.Info($"{scene}: an empty room; {content} are not built yet");
        });
    }
}
