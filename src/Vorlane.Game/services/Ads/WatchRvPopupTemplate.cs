/*
 * Registers a builder under the popup's template path, which WatchRvPopup.Show later instantiates.
 * Build lays out the canvas in code and hands the panel, amount label and both buttons to the
 * WatchRvPopup component. That component's Awake fills in the amount and hooks up the clicks,
 * skipping any of these fields left null, so a reference dropped here disables its part without an
 * error.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Services.Ads;

/// <summary>Builds "Prefabs/WatchRvPopup": a dimmed screen, the panel with the cash amount, the watch button and the close button.</summary>
internal static class WatchRvPopupTemplate
{
    public const int SortingOrder = 800;

    public static void Register(World world) => world.Resources.RegisterTemplate(WatchRvPopup.TemplatePath, Build);

    private static SceneObject Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "WatchRvPopup", SortingOrder);
        var popup = canvas.SceneObject.AddComponent<WatchRvPopup>();
        // Parented to the canvas, not the panel, so the shade keeps its full size when Awake
        // scales the frame to 0.8.
        var dim = UiFactory.Stretched("Dim", canvas).SceneObject.AddComponent<Image>();
        dim.Color = PromoPalette.Shade;

        var frame = UiFactory.Image("frame", canvas, new Vector2(0f, 40f), new Vector2(860f, 1000f), PromoArt.Panel(860, 1000, 70), PromoPalette.White);
        frame.RaycastTarget = true;
        popup.frame = frame.Transform;
        UiFactory.Label("Title", frame, new Vector2(0f, 380f), new Vector2(800f, 110f), "<b>FREE CASH</b>", 84f, PromoPalette.Berry);
        var coin = UiFactory.Image("Coin", frame, new Vector2(0f, 130f), new Vector2(300f, 300f), PromoArt.Circle(), PromoPalette.Butter);
        UiFactory.Image("CoinStar", coin, Vector2.Zero, new Vector2(180f, 180f), PromoArt.Star(), PromoPalette.White);
        // The text is only a placeholder: Awake replaces it with "+" and rewardCash.
        popup.amount = UiFactory.Label("Amount", frame, new Vector2(0f, -90f), new Vector2(600f, 110f), "+400", 96f, PromoPalette.Ink);
        UiFactory.Label("Hint", frame, new Vector2(0f, -190f), new Vector2(760f, 60f), "Watch a short video to get it", 40f, PromoPalette.Ink);

        var watch = Button("button", frame, new Vector2(0f, -350f), new Vector2(620f, 160f), PromoArt.Panel(620, 160, 80), PromoPalette.Leaf);
        UiFactory.Label("WatchLabel", watch, Vector2.Zero, new Vector2(600f, 140f), "<b>WATCH VIDEO</b>", 56f, PromoPalette.White);
        popup.button = watch.SceneObject.GetComponent<UGUIEvent>();

        var close = Button("close", frame, new Vector2(380f, 450f), new Vector2(110f, 110f), PromoArt.Circle(), PromoPalette.Shade);
        UiFactory.Label("Cross", close, Vector2.Zero, new Vector2(110f, 110f), "X", 56f, PromoPalette.White);
        popup.close = close.SceneObject.GetComponent<UGUIEvent>();
        return canvas.SceneObject;
    }

    /// <summary>
    /// UiFactory.Image turns RaycastTarget off, so it is turned back on here for the clicks. Build
    /// then fetches the UGUIEvent added here with GetComponent.
    /// </summary>
    private static Image Button(string name, Component parent, Vector2 position, Vector2 size, Engine.Rendering.Sprite sprite, Vector4 color)
    {
        var image = UiFactory.Image(name, parent, position, size, sprite, color);
        image.RaycastTarget = true;
        image.SceneObject.AddComponent<UGUIEvent>();
        return image;
    }
}
