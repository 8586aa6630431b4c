/*
 * Builds the 2D layer of the showcase under one canvas that stretches over its parent area.
 * BuildUi lays out the panels from top to bottom, and each goes through Element for its place and
 * then AddImage or AddText for its look. Children are positioned against their own panel, so
 * moving a panel takes its content along. The render texture comes in from the caller, which must
 * have created it before this runs.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Sprite = Vorlane.Engine.Rendering.Sprite;

namespace Vorlane.Showcase;

/// <summary>The showcase's UI: a title panel, fills, tagged text, a clipped panel and the second camera's picture.</summary>
internal static partial class ShowcaseScene
{
    private static void BuildUi(World world, RenderTexture picture)
    {
        var canvasObject = new SceneObject(world, "Canvas");
        canvasObject.AddComponent<UiRect>().Stretch();
        canvasObject.AddComponent<Canvas>();
        var panel = ShowcasePictures.RoundedPanel(96, 96, 28f);
        var disc = ShowcasePictures.Disc(128);

        var title = Element(canvasObject, "Title Panel", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(900f, 190f));
        AddImage(title, panel, new Vector4(1f, 1f, 1f, 0.92f));
        var heading = Element(title, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 150f));
        AddText(heading, "Vorlane <color=#E07A9F>showcase</color>", 84f, new Vector4(0.33f, 0.27f, 0.45f, 1f));

        // Anchored to the bottom centre, 180 units left of the middle, which leaves room for the
        // round badge at 330 to the right on the same height.
        var bar = Element(canvasObject, "Bar Back", new Vector2(0.5f, 0f), new Vector2(-180f, 330f), new Vector2(560f, 70f));
        AddImage(bar, panel, new Vector4(0.9f, 0.86f, 0.95f, 1f));
        // The fill is 20 units smaller than its back in both directions, so a rim of the back
        // stays visible.
        var barFill = Element(bar, "Bar Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 50f));
        var fill = AddImage(barFill, null, new Vector4(0.55f, 0.82f, 0.62f, 1f));
        fill.FillMethod = ImageFillMethod.Horizontal;
        // 0.65 of the 540 units shows a strip about 351 units wide.
        fill.FillAmount = 0.65f;

        var badge = Element(canvasObject, "Radial Badge", new Vector2(0.5f, 0f), new Vector2(330f, 330f), new Vector2(170f, 170f));
        var ring = AddImage(badge, disc, new Vector4(0.96f, 0.7f, 0.45f, 1f));
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0.7f;

        var note = Element(canvasObject, "Note Panel", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(900f, 150f));
        AddImage(note, panel, new Vector4(1f, 1f, 1f, 0.85f));
        note.AddComponent<RectMask>().Padding = new Vector4(24f, 12f, 24f, 12f);
        // At 1400 units the text box is wider than the 900 unit panel, and AddText turns wrapping
        // off, so the mask on the panel has something to cut.
        var noteText = Element(note, "Note", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400f, 110f));
        AddText(noteText, "<b>Drag</b> over the wardrobe: every free place takes the next item that fits, and this long line is clipped by its panel", 46f, new Vector4(0.3f, 0.3f, 0.38f, 1f));

        var frame = Element(canvasObject, "Picture Frame", new Vector2(1f, 1f), new Vector2(-190f, -470f), new Vector2(300f, 300f));
        AddImage(frame, panel, new Vector4(1f, 1f, 1f, 1f));
        var shown = Element(frame, "Picture", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(256f, 256f));
        shown.AddComponent<RawImage>().Texture = picture;
    }

    /// <summary>
    /// Both anchors get the same point, so the element keeps a fixed size and doesn't stretch with
    /// its parent; position is the offset from that point.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(parent.World, name);
        element.Transform.SetParent(parent.Transform, false);
        var rect = element.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    /// <summary>
    /// Returns the image so that callers can set a fill on it. A null sprite is accepted, as for
    /// the bar fill, which is given only a colour.
    /// </summary>
    private static Image AddImage(SceneObject element, Sprite? sprite, Vector4 color)
    {
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static void AddText(SceneObject element, string markup, float size, Vector4 color)
    {
        var text = element.AddComponent<Text>();
        text.Value = markup;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAlignment.MiddleCenter;
        text.WordWrap = false;
    }
}
