/*
 * Builds the panel's object tree in code and hands the parts that take input or change to the
 * DebugPanel on the root, through its fields. Shade and popup both hang under one child whose
 * CanvasGroup shows or hides them together. Each entry row comes from Field, which pairs a caption
 * with a DigitField that reads the keys itself.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Debug;

/// <summary>"Prefabs/DebugPanel": the testers' panel on a canvas above everything but the haptic ring, hidden until asked for.</summary>
internal static class DebugPanelTemplate
{
    public const int SortingOrder = 950;

    private static readonly Vector4 Shade = Painter.Rgb(0x2E1A28, 0.7f);

    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "DebugPanel");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<UiRect>().Stretch();
        var panel = root.AddComponent<DebugPanel>();
        var shown = UiBuild.Stretched(root, "debugPanel").SceneObject;
        shown.AddComponent<Image>().Color = Shade;
        panel.debugPanel = shown.AddComponent<CanvasGroup>();
        var popup = ArtUi.Group(shown, "popup", ArtUi.Center, Vector2.Zero, new Vector2(900f, 1060f));
        TaskUi.Picture(popup, "panel", SuccessArt.Panel, Vector2.Zero, new Vector2(900f, 1060f));
        ArtUi.Label(popup, "title", "DEBUG", 64f, ArtKit.Plum, new Vector2(0f, 430f), new Vector2(600f, 100f));
        panel.close = PanelUi.Button(popup, "close", PanelArt.Close, ArtUi.Center, new Vector2(390f, 470f));
        panel.id = ArtUi.Label(popup, "id", string.Empty, 30f, ArtKit.Plum, new Vector2(0f, 330f), new Vector2(820f, 60f));
        // Rows sit 230 apart (170, -60, -290), with each caption 80 above its field. The ranges
        // are caption text only: DigitField accepts any digits, up to six.
        panel.input = Field(popup, "input", "Jump to level (1-36)", "level", 170f);
        panel.group = Field(popup, "group", "Test group (1090-1093)", "group", -60f);
        panel.special = Field(popup, "special", "Bonus level (1-7)", "bonus", -290f);
        ArtUi.Label(popup, "help", "Tap a field, type, Enter. Esc or Ctrl+Shift+D closes.", 30f, ArtKit.Plum with { W = 0.75f }, new Vector2(0f, -450f), new Vector2(820f, 60f));
        // Copies come out hidden: the panel hides itself only from its first update, a frame after it is made,
        // and the game's very first frame would show it over the loading screen.
        Utils.ControlCanvasGroup(panel.debugPanel, false);
        return root;
    }

    private static DigitField Field(SceneObject parent, string name, string caption, string placeholder, float y)
    {
        ArtUi.Label(parent, name + "Caption", caption, 40f, ArtKit.Plum, new Vector2(0f, y + 80f), new Vector2(760f, 60f));
        var image = PanelUi.Picture(parent, name, PanelArt.Field, ArtUi.Center, new Vector2(0f, y));
        // The field must be hit by pointer raycasts: a tap focuses it, and DigitField ends the
        // edit when a press lands on nothing inside it.
        image.RaycastTarget = true;
        var field = image.SceneObject.AddComponent<DigitField>();
        field.placeholder = placeholder;
        // Made in full Plum, not the faded colour, because DigitField keeps the colour it first
        // finds on the label for typed digits. The placeholder is also set as text here, since an
        // unfocused field does not refresh its label each frame.
        field.label = ArtUi.Label(image.SceneObject, "text", placeholder, 44f, ArtKit.Plum, Vector2.Zero, new Vector2(360f, 90f));
        field.placeholderColor = ArtKit.Plum with { W = 0.4f };
        return field;
    }
}
