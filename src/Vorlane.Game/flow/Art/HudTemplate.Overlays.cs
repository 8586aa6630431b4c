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
        var doorSize = new Vector2(Canvas.DesignWidth / 2f, Canvas.DesignHeight);
        hud.door_l = ArtUi.Picture(door, "door_l", DoorArt.Left, ArtUi.Center, Vector2.Zero, doorSize).Transform;
        hud.door_l.LocalPosition = new Vector3(-810f, 0f, 0f);
        hud.door_r = ArtUi.Picture(door, "door_r", DoorArt.Right, ArtUi.Center, Vector2.Zero, doorSize).Transform;
        hud.door_r.LocalPosition = new Vector3(810f, 0f, 0f);

        var start = UiBuild.Stretched(root, "startGroup").SceneObject;
        hud.startGroup = start.AddComponent<CanvasGroup>();
        var tap = UiBuild.Stretched(start, "tapToStart").SceneObject;
        tap.AddComponent<Image>().Color = Vector4.Zero;
        hud.tapToStart = tap.AddComponent<UGUIEvent>();
        var hint = ArtUi.Picture(start, "tapAni", HudArt.TapHint, Bottom, new Vector2(0f, 760f));
        hud.tapAni = hint.Transform;
        var plate = ArtUi.Picture(start, "tapPlate", HudArt.LevelPill, Bottom, new Vector2(0f, 600f), new Vector2(560f, 120f)).SceneObject;
        ArtUi.Label(plate, "tapText", "TAP TO START", 56f, Vector4.One, new Vector2(0f, 2f), new Vector2(520f, 90f));
    }
}
