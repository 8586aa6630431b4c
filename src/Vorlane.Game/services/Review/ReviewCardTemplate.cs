/*
 * Builds the rating card's scene objects in code and hands ReviewCard its stars and two buttons.
 * ReviewInstaller registers Build under the card's template path, and ReviewCard.Show instantiates
 * it from there. Only layout is decided here; ReviewCard attaches the click handlers when it
 * starts.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Review;

/// <summary>"Prefabs/InAppReview/ReviewCard": the rating card on a canvas of its own, over the level and its HUD.</summary>
internal static class ReviewCardTemplate
{
    public const int SortingOrder = 800;
    public const float StarSpacing = 124f;

    private static readonly Vector4 Shade = Painter.Rgb(0x4A2A40, 0.5f);

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "ReviewCard");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Shade;
        var card = root.AddComponent<ReviewCard>();
        var popup = ArtUi.Group(root, "popup", ArtUi.Center, Vector2.Zero, new Vector2(800f, 700f));
        TaskUi.Picture(popup, "panel", SuccessArt.Panel, Vector2.Zero, new Vector2(800f, 700f));
        ArtUi.Label(popup, "title", ReviewCard.Question, 64f, ArtKit.Plum, new Vector2(0f, 230f), new Vector2(700f, 100f));
        ArtUi.Label(popup, "hint", "How many stars would you give us?", 38f, ArtKit.Plum with { W = 0.8f }, new Vector2(0f, 150f), new Vector2(700f, 60f));
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on the middle star: with a spacing of 124, i from 0 to 4 gives x =
            // -248, -124, 0, 124 and 248.
            var star = PanelUi.Button(popup, "star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), PanelArt.StarOff, ArtUi.Center, new Vector2((i - 2) * StarSpacing, 30f));
            // The list must run from left to right, because ReviewCard takes a star's rating from
            // its index plus one and lights that many from the front.
            card.stars.Add(star.GetComponent<Image>()!);
        }

        card.rate = Button(popup, "rate", PanelArt.WideButton, "Rate", PanelArt.MintInk, new Vector2(0f, -130f), new Vector2(560f, 124f));
        card.notNow = Button(popup, "notNow", PanelArt.PlainButton, "Not now", ArtKit.Plum, new Vector2(0f, -270f), new Vector2(460f, 106f));
        return root;
    }

    /// <summary>
    /// Both buttons share one label box of 400 by 90, which fits the smaller button of 460 by 106;
    /// a narrower button would need a smaller box.
    /// </summary>
    private static UGUIEvent Button(SceneObject parent, string name, string art, string label, Vector4 color, Vector2 position, Vector2 size)
    {
        var button = PanelUi.Button(parent, name, art, ArtUi.Center, position, size);
        ArtUi.Label(button.SceneObject, "label", label, 48f, color, new Vector2(0f, 4f), new Vector2(400f, 90f));
        return button;
    }
}
