using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

/// <summary>Installs the bonus levels that are not wardrobe levels: the mannequins in "SpecialScene1".</summary>
public static class ModesInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(SceneNames.Special(MannequinController.SpecialKey), static w => MannequinScene.Build(w));
    }
}
