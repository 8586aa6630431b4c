/*
 * Supplies the object that RVTip.ShowRvTip instantiates by path, so Register must run on a world
 * before a notice can appear there.
 */
using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Services.Ads;

/// <summary>Builds "Prefabs/RVTip": a dark pill over the lower screen with its two captions, both hidden.</summary>
internal static class RVTipTemplate
{
    public const int SortingOrder = 900;

    public static void Register(World world) => world.Resources.RegisterTemplate(RVTip.TemplatePath, Build);

    private static SceneObject Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "RVTip", SortingOrder);
        var tip = canvas.SceneObject.AddComponent<RVTip>();
        // The radius of 75 is half the height of 150, which makes the ends full half circles.
        var frame = UiFactory.Image("frame", canvas, new Vector2(0f, -420f), new Vector2(860f, 150f), PromoArt.Panel(860, 150, 75), PromoPalette.Shade);
        tip.frame = frame.Transform;
        tip.notReady = Caption(frame, "notReady", "No video is ready yet. Please try again in a moment.");
        tip.netError = Caption(frame, "netError", "No network connection. Check it and try again.");
        return canvas.SceneObject;
    }

    private static SceneObject Caption(Engine.UI.Image frame, string name, string value)
    {
        var caption = UiFactory.Label(name, frame, Vector2.Zero, new Vector2(800f, 130f), value, 40f, PromoPalette.White).SceneObject;
        // Starts hidden because ShowRvTip only switches a caption on; left active, both texts
        // would overlap.
        caption.SetActive(false);
        return caption;
    }
}
