using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Hud;

namespace Vorlane.Game.Flow.Art;

// The buttons on the right edge: complete, next, skip, finish and undo, each parked where its slide starts.
internal static partial class HudTemplate
{
    private static void AddSideButtons(SceneObject root, GameHud hud)
    {
        // Complete, next and finish take taps only while out; the skip and undo buttons are simply off screen.
        hud.complete = SideButton(root, "complete", HudArt.Complete, Right, new Vector2(-25f, 380f), 110f, "AUTO", blocked: true);
        hud.next = SideButton(root, "next", HudArt.Next, Right, new Vector2(-25f, 200f), 100f, "NEXT", blocked: true);
        hud.next_rv = SideButton(root, "next_rv", HudArt.Skip, Right, new Vector2(-25f, 20f), 110f, "SKIP", blocked: false);
        // Held from the middle like the others, so on a screen narrower than 1:2 they stay by the level, above the row.
        hud.finish = SideButton(root, "finish", HudPaths.FinishPlain, Right, new Vector2(-10f, 900f - MiddleY), 90f, null, blocked: true);
        hud.revert = SideButton(root, "revert", HudArt.Undo, Right, new Vector2(-5f, 720f - MiddleY), 80f, null, blocked: false);
        AddUndoParts(hud.revert.SceneObject);
    }

    private static UGUIEvent SideButton(SceneObject root, string name, string art, Vector2 anchor, Vector2 position, float hiddenX, string? caption, bool blocked)
    {
        var button = ArtUi.Button(root, name, art, anchor, position);
        button.Transform.LocalPosition = new Vector3(hiddenX, 0f, 0f);
        button.SetInterrupt(blocked);
        if (caption is not null)
        {
            ArtUi.Label(button.SceneObject, "caption", caption, 34f, ArtKit.Plum, new Vector2(0f, -44f), new Vector2(150f, 44f));
        }

        return button;
    }

    // The undo button's icon and its three price tags: charges left, 4 cash, or a video.
    private static void AddUndoParts(SceneObject button)
    {
        var icon = ArtUi.Picture(button, "icon", HudArt.UndoIcon, ArtUi.Center, Vector2.Zero, GameManager.defaultSize * 0.75f);
        icon.Transform.LocalPosition = new Vector3(0f, 28f, 0f);
        var count = ArtUi.Picture(button, "count", HudArt.CountBadge, ArtUi.Center, new Vector2(0f, -46f)).SceneObject;
        ArtUi.Label(count, "text", "10", 40f, Vector4.One, new Vector2(0f, 2f), new Vector2(80f, 50f));
        var cash = ArtUi.Picture(button, "cash", HudArt.CashBadge, ArtUi.Center, new Vector2(0f, -46f)).SceneObject;
        ArtUi.Label(cash, "text", GameManager.RevertCashPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 40f, ArtKit.Plum, new Vector2(18f, 2f), new Vector2(56f, 50f));
        cash.SetActive(false);
        var video = ArtUi.Picture(button, "rv", HudArt.VideoBadge, ArtUi.Center, new Vector2(0f, -46f)).SceneObject;
        video.SetActive(false);
    }
}
