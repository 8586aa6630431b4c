/*
 * Builds the two halves of the skins store: Store makes the modal panel with an empty row, and
 * Item makes one card. Neither calls the other; the row is handed over as SkinsStore.itemPos and
 * the cards have to be put there separately. Each method saves the parts that change later in the
 * fields of the component on its root, and leaves conditional parts hidden, so a fresh card shows
 * no price, video badge or owned mark until it is filled in.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>"Prefabs/SkinsStore" (the modal panel with its row of cards and the continue button) and "Prefabs/SkinsItem" (one card).</summary>
internal static class StoreTemplates
{
    private static readonly Vector4 Shade = Painter.Rgb(0x4A2A40, 0.6f);

    public static SceneObject Store(World world)
    {
        var root = new SceneObject(world, "SkinsStore");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Shade;
        var store = root.AddComponent<SkinsStore>();

        var popup = ArtUi.Group(root, "popup", ArtUi.Center, new Vector2(0f, 20f), new Vector2(1000f, 1040f));
        store.popup = popup.Transform;
        // Panel and ribbon are the success screen's pictures, so repainting them in SuccessArt
        // changes the store as well.
        TaskUi.Picture(popup, "panel", SuccessArt.Panel, Vector2.Zero, new Vector2(1000f, 1040f));
        var ribbon = TaskUi.Picture(popup, "ribbon", SuccessArt.Ribbon, new Vector2(0f, 500f)).SceneObject;
        ArtUi.Label(ribbon, "title", "NEW SKINS", 60f, Vector4.One, new Vector2(0f, 4f), new Vector2(600f, 90f));
        ArtUi.Label(popup, "hint", "Dress your items in a new look!", 42f, ArtKit.Plum, new Vector2(0f, 350f), new Vector2(880f, 70f));
        store.itemPos = ArtUi.Group(popup, "itemPos", ArtUi.Center, new Vector2(0f, 40f), new Vector2(960f, StoreArt.CardHeight)).Transform;

        store.next = TaskUi.Button(popup, "next", StoreArt.Continue, new Vector2(0f, -370f));
        ArtUi.Label(store.next.SceneObject, "label", "CONTINUE", 52f, Vector4.One, new Vector2(0f, 4f), new Vector2(380f, 90f));
        // The continue button is built at zero scale and stays unseen until that is raised.
        store.next.Transform.LocalScale = Vector3.Zero;
        return root;
    }

    public static SceneObject Item(World world)
    {
        var root = new SceneObject(world, "SkinsItem");
        root.AddComponent<UiRect>().SizeDelta = new Vector2(StoreArt.CardWidth, StoreArt.CardHeight);
        var card = root.AddComponent<SkinsItem>();
        card.frame = TaskUi.Picture(root, "frame", StoreArt.CardFrame, Vector2.Zero);
        // The offset of 50 and the side of 236 match the window painted into the card frame. The
        // frame's key only satisfies the helper; the sprite is cleared below so that the card is
        // not drawn inside itself.
        card.icon = TaskUi.Picture(root, "icon", StoreArt.CardFrame, new Vector2(0f, 50f), new Vector2(236f, 236f));
        card.icon.PreserveAspect = true;
        card.icon.Sprite = null;
        card.skinName = ArtUi.Label(root, "skinName", string.Empty, 34f, ArtKit.Plum, new Vector2(0f, -100f), new Vector2(280f, 56f));
        // Both name labels fill the same rectangle, so only one may be active at a time or their
        // texts overlap; this second one starts switched off.
        card.skinName_zh = ArtUi.Label(root, "skinName_zh", string.Empty, 34f, ArtKit.Plum, new Vector2(0f, -100f), new Vector2(280f, 56f));
        card.skinName_zh.SceneObject.SetActive(false);

        card.button = TaskUi.Picture(root, "button", StoreArt.GreenButton, new Vector2(0f, -168f));
        card.button.RaycastTarget = true;
        card.buy = card.button.SceneObject.AddComponent<Base.Events.UGUIEvent>();
        // The video and cash groups cover the same area of the button and both end up inactive, so
        // the code that fills the card has to switch on the one that applies.
        var video = ArtUi.Group(card.button.SceneObject, "rv", ArtUi.Center, Vector2.Zero, new Vector2(StoreArt.ButtonWidth, StoreArt.ButtonHeight));
        TaskUi.Picture(video, "badge", HudArt.VideoBadge, new Vector2(-66f, 2f));
        ArtUi.Label(video, "text", "FREE", 42f, ArtKit.Plum, new Vector2(26f, 2f), new Vector2(140f, 70f));
        card.rv = video;
        var price = ArtUi.Group(card.button.SceneObject, "cash", ArtUi.Center, Vector2.Zero, new Vector2(StoreArt.ButtonWidth, StoreArt.ButtonHeight));
        TaskUi.Picture(price, "coin", HudArt.Coin, new Vector2(-66f, 2f), new Vector2(64f, 64f));
        card.priceText = ArtUi.Label(price, "priceText", "0", 42f, ArtKit.Plum, new Vector2(26f, 2f), new Vector2(140f, 70f));
        card.cash = price;
        video.SetActive(false);
        price.SetActive(false);

        // The mark's centre lies 46 in from the card's right edge and 44 below its top, so a
        // picture 120 across overhangs the corner by 14 and 16.
        card.get = TaskUi.Picture(root, "get", StoreArt.Owned, new Vector2(104f, 176f)).SceneObject;
        card.get.SetActive(false);
        return root;
    }
}
