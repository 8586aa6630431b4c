/*
 * Assembles the bonus-level popup as a tree of scene objects and stores the parts that change
 * later in the fields of the SpecialPopup component on the root. Build works from the outside in:
 * the dimmed screen, the panel group, the title with its masked glints, the preview, then the two
 * buttons. Picture and Button are its helpers for art from OfferArt.Book, and Button is a Picture
 * that also takes the pointer. Nothing is animated or wired to an action here.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Offers;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>
/// Builds "Prefabs/Special": a dimmed screen, the panel with the "BONUS LEVEL" title (its plate, the lettering's band,
/// two glints masked to the band, the lettering), the framed preview, and the watch and continue buttons.
/// </summary>
internal static class SpecialPopupTemplate
{
    private static readonly Vector4 Shade = Painter.Rgb(0x4A2A40, 0.6f);

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Special");
        root.AddComponent<UiRect>().Stretch();
        // The dim stretches over the whole parent and takes the pointer, so a press beside the
        // panel lands on it.
        var dim = root.AddComponent<Image>();
        dim.Color = Shade;
        dim.RaycastTarget = true;
        // Added before the children because its fields are filled as they are made, and its posX1
        // and posX2 are read to place the glints.
        var offer = root.AddComponent<SpecialPopup>();

        var popup = ArtUi.Group(root, "popup", ArtUi.Center, new Vector2(0f, -20f), new Vector2(OfferArt.PanelWidth, OfferArt.PanelHeight));
        offer.popup = popup.Transform;
        Picture(popup, "panel", OfferArt.Panel, Vector2.Zero, new Vector2(OfferArt.PanelWidth, OfferArt.PanelHeight));

        var title = ArtUi.Group(popup, "title", ArtUi.Center, new Vector2(0f, 640f), new Vector2(OfferArt.TitleWidth, OfferArt.TitleHeight));
        offer.back = Picture(title, "back", OfferArt.TitleBack, Vector2.Zero, new Vector2(OfferArt.TitleWidth, OfferArt.TitleHeight));
        offer.front = Picture(title, "front", OfferArt.TitleFront, Vector2.Zero, new Vector2(OfferArt.TitleWidth, OfferArt.TitleHeight));

        // The glints run over the lettering's band only: the mask is the band's own size.
        var shine = ArtUi.Group(title, "shine", ArtUi.Center, Vector2.Zero, new Vector2(OfferArt.BandWidth, OfferArt.BandHeight));
        shine.AddComponent<RectMask>();
        offer.glitter1 = Picture(shine, "glitter1", OfferArt.Glint, new Vector2(offer.posX1, 0f), new Vector2(90f, 150f)).Transform;
        offer.glitter2 = Picture(shine, "glitter2", OfferArt.Glint, new Vector2(offer.posX2, 0f), new Vector2(90f, 150f)).Transform;
        ArtUi.Label(title, "label", "<b>BONUS LEVEL</b>", 64f, Vector4.One, new Vector2(0f, 2f), new Vector2(620f, 100f));

        ArtUi.Label(popup, "hint", "A special room to dress up!", 44f, ArtKit.Plum, new Vector2(0f, 500f), new Vector2(880f, 70f));
        var frame = Picture(popup, "frame", OfferArt.PreviewFrame, new Vector2(0f, 110f), new Vector2(OfferArt.FrameWidth, OfferArt.FrameHeight)).SceneObject;
        // Picture needs an art key, so the frame's key is passed and its sprite is cleared two
        // lines later, leaving the image empty for the preview. Taking 40 off each dimension
        // leaves a margin of 20 on every side.
        offer.rawImage = Picture(frame, "rawImage", OfferArt.PreviewFrame, Vector2.Zero, new Vector2(OfferArt.FrameWidth - 40f, OfferArt.FrameHeight - 40f));
        offer.rawImage.PreserveAspect = true;
        offer.rawImage.Sprite = null;

        offer.rv = Button(popup, "rv", OfferArt.Watch, new Vector2(0f, -360f));
        ArtUi.Label(offer.rv.SceneObject, "label", "<b>PLAY IT</b>", 58f, Vector4.One, new Vector2(40f, 4f), new Vector2(400f, 100f));
        offer.refuse = Button(popup, "refuse", OfferArt.Refuse, new Vector2(0f, -520f));
        ArtUi.Label(offer.refuse.SceneObject, "label", "NO, THANKS", 46f, ArtKit.Plum, new Vector2(0f, 4f), new Vector2(380f, 90f));
        // Only the refusal starts at zero scale; the watch button is visible from the start, and
        // this one appears once its scale is raised.
        offer.refuse.Transform.LocalScale = Vector3.Zero;
        return root;
    }

    /// <summary>
    /// Anchors to the parent's centre and ignores the pointer, so decoration cannot take a press
    /// meant for a button.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, string art, Vector2 position, Vector2 size)
    {
        var rect = UiBuild.Rect(parent, name, ArtUi.Center, position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = OfferArt.Book.Get(art);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Takes its size from the painted sprite, so repainting the button at another size resizes its
    /// pressable area too. Picture turns the pointer off, hence it is turned on again afterwards.
    /// </summary>
    private static UGUIEvent Button(SceneObject parent, string name, string art, Vector2 position)
    {
        var sprite = OfferArt.Book.Get(art);
        var image = Picture(parent, name, art, position, new Vector2(sprite.Rect.Width, sprite.Rect.Height));
        image.RaycastTarget = true;
        return image.SceneObject.AddComponent<UGUIEvent>();
    }
}
