/*
 * Builds the settings popup in code as a tree of scene objects: a stretched shade, a centred popup
 * group, and on it the ribbon, close button, switches and link buttons. Build adds the
 * SettingsPanel component early and fills its fields as the controls are made, which is how the
 * panel gets hold of them. Positions are offsets from the popup's centre with y growing upward,
 * and the rows are stacked downward from the top edge.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Art;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Settings;

/// <summary>The two settings panels: the plain one, and the one with the privacy settings for the detailed consent form.</summary>
internal static class SettingsTemplate
{
    /// <summary>Middles of the three switches; on a squat screen the vibration switch goes and the other two close up around the middle.</summary>
    public const float SwitchSpacing = 215f;

    private static readonly Vector4 Shade = Painter.Rgb(0x4A2A40, 0.6f);

    public static SceneObject Build(World world, bool eu)
    {
        var root = new SceneObject(world, eu ? "SettingsPanel_eu_noads" : "SettingsPanel_noads");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Shade;
        var panel = root.AddComponent<SettingsPanel>();
        // The eu panel is 180 taller, which makes room for the privacy row that pushes the later
        // rows down by 170.
        var height = eu ? 1000f : 820f;
        var popup = ArtUi.Group(root, "popup", ArtUi.Center, Vector2.Zero, new Vector2(900f, height));
        panel.popup = popup.Transform;
        TaskUi.Picture(popup, "panel", SuccessArt.Panel, Vector2.Zero, new Vector2(900f, height));
        // The centre is the origin, so the top edge is half the height. Plain: top 410, switches
        // at 140, follow label at -110, links at -230. With eu: top 500, switches at 230, privacy
        // at -20, follow label at -190, links at -310.
        var top = height / 2f;
        var ribbon = TaskUi.Picture(popup, "ribbon", SuccessArt.Ribbon, new Vector2(0f, top - 20f)).SceneObject;
        ArtUi.Label(ribbon, "title", "SETTINGS", 60f, Vector4.One, new Vector2(0f, 4f), new Vector2(600f, 90f));
        panel.close = Button(popup, "close", PanelArt.Close, new Vector2(390f, top - 30f));

        var row = top - 270f;
        (panel.vibrate, panel.vibrateFrame, panel.vibrateIcon) = Switch(popup, "vibrate", "Vibration", PanelArt.VibrateOn, new Vector2(-SwitchSpacing, row));
        (panel.sound, panel.soundFrame, panel.soundIcon) = Switch(popup, "sound", "Sound", PanelArt.SoundOn, new Vector2(0f, row));
        (panel.music, panel.musicFrame, panel.musicIcon) = Switch(popup, "music", "Music", PanelArt.MusicOn, new Vector2(SwitchSpacing, row));

        var below = row - 250f;
        if (eu)
        {
            panel.privacy = Button(popup, "privacy", PanelArt.Privacy, new Vector2(0f, below));
            ArtUi.Label(panel.privacy.SceneObject, "label", "Privacy settings", 44f, PanelArt.SkyInk, new Vector2(40f, 4f), new Vector2(400f, 90f));
            below -= 170f;
        }

        ArtUi.Label(popup, "follow", "Follow us", 42f, ArtKit.Plum, new Vector2(0f, below), new Vector2(600f, 70f));
        // The panel's five icon fields are read from indexes 0 to 4 below, so PanelArt.Links needs
        // at least five entries or Build throws. The offset (i - 2) * 160 centres exactly five:
        // -320, -160, 0, 160, 320.
        var links = new UGUIEvent[PanelArt.Links.Length];
        for (var i = 0; i < links.Length; i++)
        {
            links[i] = Button(popup, "icon_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), PanelArt.Links[i], new Vector2((i - 2) * 160f, below - 120f));
        }

        (panel.icon_1, panel.icon_2, panel.icon_3, panel.icon_4, panel.icon_5) = (links[0], links[1], links[2], links[3], links[4]);
        return root;
    }

    private static UGUIEvent Button(SceneObject parent, string name, string art, Vector2 position) =>
        PanelUi.Button(parent, name, art, ArtUi.Center, position, null);

    // The button takes the pointer; its frame, which the press shrinks, carries the state icon.
    private static (UGUIEvent Button, Transform Frame, Image Icon) Switch(SceneObject parent, string name, string label, string icon, Vector2 position)
    {
        var rect = UiBuild.Rect(parent, name, ArtUi.Center, position, new Vector2(PanelArt.FrameSide, PanelArt.FrameSide));
        var hit = rect.SceneObject.AddComponent<Image>();
        // Fully transparent, so only the frame and icon are seen while this image gives the
        // pointer an area of FrameSide square.
        hit.Color = Vector4.Zero;
        var button = rect.SceneObject.AddComponent<UGUIEvent>();
        var frame = PanelUi.Picture(rect.SceneObject, name + "Frame", PanelArt.SwitchFrame, ArtUi.Center, Vector2.Zero);
        var picture = PanelUi.Picture(frame.SceneObject, name + "Icon", icon, ArtUi.Center, new Vector2(0f, 4f));
        // Parented to the hit area and not to the frame, so the label keeps its size when the
        // frame shrinks.
        ArtUi.Label(rect.SceneObject, "label", label, 40f, ArtKit.Plum, new Vector2(0f, -140f), new Vector2(240f, 60f));
        return (button, frame.Transform, picture);
    }
}
