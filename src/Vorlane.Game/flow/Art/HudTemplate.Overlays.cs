using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

// Over the play: the praise picture, the closing doors (also the input blocker) and the tap-to-start screen.
internal static partial class HudTemplate
{
    /// <summary>Where the start screen's tap hint and its plate stand, from the middle of the design's height.</summary>
    public const float TapHintY = -600f;

    public const float TapPlateY = -790f;

    private static void AddOverlays(SceneObject root, GameHud hud)
    {
        var praise = ArtUi.Picture(root, "encourage", HudPaths.Encourage(1), ArtUi.Center, new Vector2(0f, 520f));
        praise.Color = new Vector4(1f, 1f, 1f, 0f);
        hud.encourage = praise;

        var door = UiBuild.Stretched(root, "door").SceneObject;
        hud.door = door.AddComponent<CanvasGroup>();
        hud.door.Alpha = 0f;
        hud.door.BlocksRaycasts = false;
        UiBuild.Stretched(door, "blocker").SceneObject.AddComponent<Image>().Color = Vector4.Zero;
        var picture = UiBuild.Rect(door, "completePic", ArtUi.Center, Vector2.Zero, new Vector2(1080f, 1080f)).SceneObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        picture.SceneObject.SetActive(false);
        hud.completePic = picture;
        hud.door_l = Door(door, "door_l", DoorArt.Left, -DoorOverlay.OpenX);
        hud.door_r = Door(door, "door_r", DoorArt.Right, DoorOverlay.OpenX);

        var start = UiBuild.Stretched(root, "startGroup").SceneObject;
        hud.startGroup = start.AddComponent<CanvasGroup>();
        var tap = UiBuild.Stretched(start, "tapToStart").SceneObject;
        tap.AddComponent<Image>().Color = Vector4.Zero;
        hud.tapToStart = tap.AddComponent<UGUIEvent>();
        // On the floor in front of the furniture, clear of its wardrobes and their padlocks.
        var hint = ArtUi.Picture(start, "tapAni", HudArt.TapHint, ArtUi.Center, new Vector2(0f, TapHintY));
        hud.tapAni = hint.Transform;
        var plate = ArtUi.Picture(start, "tapPlate", HudArt.LevelPill, ArtUi.Center, new Vector2(0f, TapPlateY), new Vector2(560f, 120f)).SceneObject;
        ArtUi.Label(plate, "tapText", "TAP TO START", 56f, Vector4.One, new Vector2(0f, 2f), new Vector2(520f, 90f));
    }

    // Wide enough for a 32:9 window: its canvas is about 7700 units wide.
    private const float DoorWing = 3400f;

    // A door panel half the design wide and as tall as the canvas, whatever the window's shape.
    private static Transform Door(SceneObject parent, string name, string art, float x)
    {
        var panel = ArtUi.Picture(parent, name, art, ArtUi.Center, Vector2.Zero, new Vector2(Canvas.DesignWidth / 2f, 0f));
        panel.Rect.AnchorMin = new Vector2(0.5f, 0f);
        panel.Rect.AnchorMax = new Vector2(0.5f, 1f);
        panel.Transform.LocalPosition = new Vector3(x, 0f, 0f);

        // The panel's plain wing, out past the design's edge for a wide window.
        var outer = x < 0f ? 0f : 1f;
        var wing = ArtUi.Picture(panel.SceneObject, "wing", DoorArt.Wing, new Vector2(outer, 0.5f), Vector2.Zero, new Vector2(DoorWing, 0f), new Vector2(1f - outer, 0.5f)).Rect;
        wing.AnchorMin = new Vector2(outer, 0f);
        wing.AnchorMax = new Vector2(outer, 1f);
        return panel.Transform;
    }
}
