using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

// The display room's group: the skin's name at the top, "get it for a video" and "back" low down, where the
// basket row stands at play (the row slides away while the camera is at the showcase).
internal static partial class HudTemplate
{
    private static void AddDisplayRoom(SceneObject root, GameHud hud)
    {
        var room = UiBuild.Stretched(root, GameManager.DisplayUIName).SceneObject;
        var group = room.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var plate = ArtUi.Picture(room, "skinPlate", DisplayArt.NamePlate, Top, new Vector2(0f, -320f)).SceneObject;
        hud.displaySkinName = ArtUi.Label(plate, "skinName", "NEW SKIN", 46f, Vector4.One, new Vector2(0f, 2f), new Vector2(740f, 100f));

        var get = ArtUi.Button(room, GameManager.GetSkinName, DisplayArt.GetSkin, Bottom, new Vector2(0f, 520f));
        ArtUi.Label(get.SceneObject, "caption", "GET IT", 60f, ArtKit.Plum, new Vector2(50f, 2f), new Vector2(340f, 100f));
        var back = ArtUi.Button(room, GameManager.GoBackName, DisplayArt.GoBack, Bottom, new Vector2(0f, 320f));
        ArtUi.Label(back.SceneObject, "caption", "BACK", 52f, ArtKit.Plum, new Vector2(40f, 2f), new Vector2(260f, 90f));
        get.Transform.LocalScale = Vector3.Zero;
        back.Transform.LocalScale = Vector3.Zero;
    }
}
