using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Input;
using Vorlane.Engine.Rendering;
using Vorlane.Engine.Resources.Prefabs;
using Vorlane.Engine.Storage;

namespace Vorlane.Engine.Hosting;

/// <summary>Installs what every running game needs: the pointer events, the readers of authored files and the profile's saving.</summary>
public static class EngineSetup
{
    public static void InstallStandard(World world)
    {
        EventSystem.Install(world);
        RenderingResources.Register(world.Resources);
        AudioResources.Register(world.Resources);
        PrefabResources.Register(world);
        ProfileAutoSave.Install(world);
    }
}
