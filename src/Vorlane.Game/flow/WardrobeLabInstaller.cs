/*
 * Ties the lab's scene name to WardrobeLab.Build, passed as a delegate that receives the world to
 * build in.
 */
using Vorlane.Engine.Core;

namespace Vorlane.Game.Flow;

/// <summary>Registers the testers' wardrobe lab scene.</summary>
public static class WardrobeLabInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(WardrobeLab.SceneName, static w => WardrobeLab.Build(w));
    }
}
