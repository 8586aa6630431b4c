using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Resources;
using Vorlane.Engine.UI;

namespace Vorlane.Game.Shell;

/// <summary>The template objects and pictures the shell builds in code.</summary>
internal static class ShellTemplates
{
    /// <summary>Above every other screen, so the fade covers them all.</summary>
    public const int FadeSortingOrder = 1000;

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(ScreenFade.TemplatePath, BuildScreenFade);
        LoadingArt.Register(resources);
    }

    // A full-screen black picture on a canvas of its own; while it shows it also swallows the pointer.
    private static SceneObject BuildScreenFade(World world)
    {
        var root = new SceneObject(world, "ScreenFade");
        root.AddComponent<Canvas>().SortingOrder = FadeSortingOrder;
        root.AddComponent<UiRect>();
        var mask = UiBuild.Stretched(root, "mask").SceneObject.AddComponent<Image>();
        mask.Color = new Vector4(0f, 0f, 0f, 0f);
        root.AddComponent<ScreenFade>().mask = mask;
        return root;
    }
}
