using Vorlane.Engine.Core;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Modes;

/// <summary>Installs the bonus levels that are not wardrobe levels: the mannequins in "SpecialScene1" and the lipsticks in "SpecialScene5".</summary>
public static class ModesInstaller
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(SceneNames.Special(MannequinController.SpecialKey), static w => MannequinScene.Build(w));
        world.Scenes.Register(SceneNames.Special(LipStickController.SpecialKey), static w => LipStickScene.Build(w));
    }
}
