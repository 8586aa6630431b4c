/*
 * Builds the object tree of the consent pages in code. Build makes a canvas root carrying Gdpr,
 * hangs four pages on one backdrop, ties their buttons to Gdpr's handlers and stores in Gdpr the
 * objects it has to reach later. The private helpers keep the pages alike in size, ink and press
 * feel. Build returns with the root on but the backdrop and pages off, so nothing is seen until
 * one of each is switched on.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Consent;

/// <summary>
/// Builds the "GDPR" scene: the four consent pages on one backdrop. Every label is named after its entry of the
/// consent text table, which fills it when the pages show.
/// </summary>
internal static class GdprScene
{
    public const float PageWidth = 960f;
    public const float PageHeight = 1720f;
    /// <summary>
    /// 60 units narrower than the page on either side: (960 - 840) / 2.
    /// </summary>
    public const float TextWidth = 840f;

    private static readonly Vector4 Ink = Painter.Rgb(0x5E3552);
    private static readonly Vector4 Backdrop = Painter.Rgb(0xFBE8EE);

    public static Gdpr Build(World world)
    {
        var root = new SceneObject(world, SceneNames.Gdpr);
        root.AddComponent<Canvas>();
        root.AddComponent<UiRect>();
        // Off while the tree is built, so Gdpr does not become active before its page, title and
        // switch fields are filled.
        root.SetActive(false);
        var gdpr = root.AddComponent<Gdpr>();
        var bg = UiBuild.Stretched(root, "bg").SceneObject;
        bg.AddComponent<Image>().Color = Backdrop;
        gdpr.bg = bg;
        // The pages are children of the backdrop, so switching a page on shows nothing while this
        // is off.
        bg.SetActive(false);

        var first = Page(bg, "firstPage");
        gdpr.firsttitle = Label(first, "@1001", 60f, new Vector2(0f, 640f), 220f).Rect;
        Label(first, "@1002", 46f, new Vector2(0f, 250f), 520f);
        Button(first, "accept", PanelArt.WideButton, "@1003", new Vector2(0f, -330f), gdpr.FirstPageAccept);
        Button(first, "next", PanelArt.PlainButton, "@1004", new Vector2(0f, -500f), gdpr.FirstPageNext);
        gdpr.firstPage = first;

        var second = Page(bg, "secondPage");
        gdpr.secondtitle = Label(second, "@1005", 60f, new Vector2(0f, 680f), 200f).Rect;
        Label(second, "@1006", 44f, new Vector2(0f, 480f), 160f);
        Label(second, "@1007", 40f, new Vector2(0f, 270f), 220f);
        Label(second, "@1008", 40f, new Vector2(0f, 90f), 130f);
        Label(second, "@1009", 40f, new Vector2(0f, -40f), 100f);
        Button(second, "accept", PanelArt.WideButton, "@1003", new Vector2(0f, -330f), gdpr.SecondPageAccept);
        Button(second, "next", PanelArt.PlainButton, "@1010", new Vector2(0f, -500f), gdpr.SecondPageNext);
        gdpr.secondPage = second;

        var third = Page(bg, "thirdPage");
        gdpr.thirdtitle = Label(third, "@1011", 50f, new Vector2(0f, 680f), 160f).Rect;
        // The row is laid out around centres: 660 wide at x -90 runs from -420 to 240, in line
        // with the left edge of the 840-wide texts, and leaves the right side to the switch at
        // 330.
        Label(third, "@1012", 46f, new Vector2(-90f, 500f), 80f, 660f, TextAlignment.MiddleLeft);
        gdpr.switchbutton1 = Switch(third, "switchbutton1", new Vector2(330f, 500f));
        Label(third, "@1013", 36f, new Vector2(-90f, 420f), 70f, 660f, TextAlignment.MiddleLeft);
        Label(third, "@1014", 46f, new Vector2(-90f, 290f), 80f, 660f, TextAlignment.MiddleLeft);
        gdpr.switchbutton2 = Switch(third, "switchbutton2", new Vector2(330f, 290f));
        Label(third, "@1015", 36f, new Vector2(-90f, 210f), 70f, 660f, TextAlignment.MiddleLeft);
        Label(third, "@1016", 42f, new Vector2(0f, 60f), 80f);
        var links = Label(third, "@1017", 34f, new Vector2(0f, -110f), 240f);
        // The label must take taps itself, because RichTextLinkClick listens on its own object and
        // looks for the link in the Text beside it.
        links.RaycastTarget = true;
        links.Color = PanelArt.LinkInk;
        links.SceneObject.AddComponent<RichTextLinkClick>();
        gdpr.LineText = links;
        Button(third, "accept", PanelArt.WideButton, "@1018", new Vector2(0f, -420f), gdpr.ThirdPageAccept);
        Button(third, "back", PanelArt.PlainButton, "@1019", new Vector2(0f, -590f), gdpr.ThirdPageNext);
        gdpr.thirdPage = third;

        var fourth = Page(bg, "fourthPage");
        Label(fourth, "@1020", 46f, new Vector2(0f, 330f), 640f);
        Button(fourth, "update", PanelArt.WideButton, "@1021", new Vector2(0f, -250f), gdpr.FourthPageAccept);
        // A static handler, so unlike the other buttons' it is not bound to the Gdpr built here.
        Button(fourth, "understand", PanelArt.PlainButton, "@1022", new Vector2(0f, -420f), Gdpr.FourthPageNext);
        gdpr.fourthPage = fourth;

        root.SetActive(true);
        return gdpr;
    }

    /// <summary>
    /// Makes a centred page with a panel of the same size and returns it switched off, ready for
    /// the caller to fill.
    /// </summary>
    private static SceneObject Page(SceneObject bg, string name)
    {
        var page = ArtUi.Group(bg, name, ArtUi.Center, Vector2.Zero, new Vector2(PageWidth, PageHeight));
        TaskUi.Picture(page, "panel", SuccessArt.Panel, Vector2.Zero, new Vector2(PageWidth, PageHeight));
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// The entry becomes the object's name and the text starts empty. The Text is returned so that
    /// callers can keep its Rect or change its colour.
    /// </summary>
    private static Text Label(SceneObject page, string entry, float size, Vector2 position, float height, float width = TextWidth, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        ArtUi.Label(page, entry, string.Empty, size, Ink, position, new Vector2(width, height), alignment);

    private static void Button(SceneObject page, string name, string art, string entry, Vector2 position, Action click)
    {
        var button = PanelUi.Button(page, name, art, ArtUi.Center, position);
        // The plate's art picks the ink: WideButton gets MintInk, and any other art falls back to
        // Ink.
        var onPlate = art == PanelArt.WideButton ? PanelArt.MintInk : Ink;
        ArtUi.Label(button.SceneObject, entry, string.Empty, 42f, onPlate, new Vector2(0f, 4f), new Vector2(680f, 100f));
        PressFeedback.Attach(button);
        button.onPointerClick += (_, _) => click();
    }

    // The switch is drawn at the size its knob positions were made for, then shown larger.
    private static SwitchButton Switch(SceneObject page, string name, Vector2 position)
    {
        // At scale 1.6 the 72 by 40 switch covers 115.2 by 64 units of the page.
        var holder = ArtUi.Group(page, name, ArtUi.Center, position, new Vector2(72f, 40f));
        holder.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        var button = holder.AddComponent<SwitchButton>();
        button.closebg = PanelUi.Button(holder, "closebg", PanelArt.KnobTrackOff, ArtUi.Center, Vector2.Zero, new Vector2(72f, 40f));
        // Both tracks share one place and size. SwitchButton toggles only this one, so the off
        // look is closebg left uncovered.
        button.openbg = PanelUi.Button(holder, "openbg", PanelArt.KnobTrackOn, ArtUi.Center, Vector2.Zero, new Vector2(72f, 40f));
        var slot = ArtUi.Group(holder, "slot", new Vector2(0f, 0.5f), new Vector2(3f, 0f), new Vector2(1f, 34f), new Vector2(0f, 0.5f));
        // Starts at openPos to agree with SwitchButton.Ison, which is true by default.
        var knob = PanelUi.Button(slot, "dot", PanelArt.Knob, new Vector2(0f, 0.5f), new Vector2(SwitchButton.openPos, 0f), new Vector2(34f, 34f));
        var knobRect = knob.GetComponent<UiRect>()!;
        // The knob is placed by its left edge, counted from a slot 3 units inside the track.
        // openPos 31 puts it from 34 to 68 of the 72 units, closePos -2 from 1 to 35; another
        // pivot would shift both.
        knobRect.Pivot = new Vector2(0f, 0.5f);
        button.dot = knobRect;
        return button;
    }
}
