using Vorlane.Engine.Core;

namespace Vorlane.Engine.Resources.Prefabs;

/// <summary>Lets template files under the content folder be instantiated by resource path.</summary>
public static class PrefabResources
{
    public static void Register(World world) =>
        world.Resources.RegisterFileLoader(PrefabFile.Extension, file => PrefabBuilder.Build(world, PrefabFile.Read(file), file));
}
