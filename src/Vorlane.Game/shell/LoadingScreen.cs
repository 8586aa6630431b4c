using Vorlane.Engine.Core;

namespace Vorlane.Game.Shell;

/// <summary>Builds the loading screen of the application scene.</summary>
internal static class LoadingScreen
{
    public static Loading Build(World world)
    {
        var root = new SceneObject(world, "Loading");
        var logo = Child(world, root, "logo");
        logo.SetActive(false);
        var loading = root.AddComponent<Loading>();
        loading.logo = logo;
        loading.agetip = Child(world, root, "agetip");
        loading.logo_fk = Child(world, root, "logo_fk");
        return loading;
    }

    private static SceneObject Child(World world, SceneObject parent, string name)
    {
        var child = new SceneObject(world, name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
