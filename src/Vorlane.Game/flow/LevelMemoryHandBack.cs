using Vorlane.Engine.Core;
using Vorlane.Engine.Resources;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// Gives the memory the last level left behind back to the system when a level scene has been built, behind
/// the fade, after the other levels' templates are released. Installed by the game's own run (window and
/// headless alike), not by the tests' worlds: the collection stops every thread in the process.
/// </summary>
public static class LevelMemoryHandBack
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.SceneLoaded += scene =>
        {
            // The first scenes open the game, where the start screen waits on every millisecond.
            if (scene is SceneNames.Start or SceneNames.Application)
                return;
            MemoryHandBack.Now();
        };
    }
}
