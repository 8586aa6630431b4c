using Vorlane.Engine.Core;
using Vorlane.Engine.Resources;

namespace Vorlane.Game.Shell;

/// <summary>The template objects the shell builds in code.</summary>
internal static class ShellTemplates
{
    public static void Register(ResourceStore resources) => resources.RegisterTemplate(ScreenFade.TemplatePath, BuildScreenFade);

    private static SceneObject BuildScreenFade(World world)
    {
        var root = new SceneObject(world, "ScreenFade");
        var mask = new SceneObject(world, "mask");
        mask.Transform.SetParent(root.Transform, keepWorld: false);
        root.AddComponent<ScreenFade>().mask = mask;
        return root;
    }
}
