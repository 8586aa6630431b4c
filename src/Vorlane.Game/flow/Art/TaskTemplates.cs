/*
 * Builds two task popups as scene object trees, each returning its root with its behaviour
 * component already holding the parts it needs. TimeChallenge makes a fixed-size card whose
 * pictures ignore the pointer, while GetMoreTime stretches a tinted image over its parent and puts
 * a panel with two buttons on it. Pictures and buttons come from TaskUi, texts and groups from
 * ArtUi. Starting texts are set here, but click handlers are not.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow.Art;

/// <summary>"Prefabs/TimeChallenge" (the task's card) and "Prefabs/GetMoreTime" (the extra-time offer).</summary>
internal static class TaskTemplates
{
    private static readonly Vector4 Shade = Painter.Rgb(0x4A2A40, 0.6f);

    /// <summary>A card above the wardrobe that leaves the play free: it takes no taps.</summary>
    public static SceneObject TimeChallenge(World world)
    {
        var root = new SceneObject(world, "TimeChallenge");
        var rect = root.AddComponent<UiRect>();
        rect.AnchoredPosition = new Vector2(0f, 560f);
        rect.SizeDelta = new Vector2(800f, 440f);
        var challenge = root.AddComponent<TimeChallenge>();
        TaskUi.Picture(root, "card", TaskArt.Card, Vector2.Zero, new Vector2(800f, 440f));
        TaskUi.Picture(root, "stopwatch", TaskArt.Stopwatch, new Vector2(-270f, 30f));
        ArtUi.Label(root, "title", "TIME CHALLENGE", 56f, ArtKit.Plum, new Vector2(70f, 120f), new Vector2(560f, 80f));
        // The two goal texts share one position and are both created active. They are handed over
        // as separate scene objects, so each can be switched on or off without touching the other.
        challenge.wardrobe = ArtUi.Label(root, "wardrobe", "Fill the wardrobe before the time is up!", 38f, ArtKit.Plum, new Vector2(70f, 20f), new Vector2(560f, 110f)).SceneObject;
        challenge.basket = ArtUi.Label(root, "basket", "Empty the basket before the time is up!", 38f, ArtKit.Plum, new Vector2(70f, 20f), new Vector2(560f, 110f)).SceneObject;
        var reward = TaskUi.Picture(root, "reward", HudArt.CashBar, new Vector2(70f, -110f)).SceneObject;
        TaskUi.Picture(reward, "coin", HudArt.Coin, new Vector2(-104f, 2f));
        challenge.awardText = ArtUi.Label(reward, "awardText", "+200", 52f, ArtKit.Plum, new Vector2(36f, 2f), new Vector2(200f, 80f));
        return root;
    }

    /// <summary>A modal panel: the dial whose fill and hand run down with the offer, the video button and giving up.</summary>
    public static SceneObject GetMoreTime(World world)
    {
        var root = new SceneObject(world, "GetMoreTime");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Image>().Color = Shade;
        var offer = root.AddComponent<GetMoreTime>();

        var popup = ArtUi.Group(root, "popup", ArtUi.Center, new Vector2(0f, 40f), new Vector2(860f, 1080f));
        offer.popup = popup.Transform;
        // TaskUi finds art in the task book first and then in the HUD's, so the SuccessArt paths
        // used in this method must be registered in one of those two.
        TaskUi.Picture(popup, "panel", SuccessArt.Panel, Vector2.Zero, new Vector2(860f, 1080f));
        var ribbon = TaskUi.Picture(popup, "ribbon", SuccessArt.Ribbon, new Vector2(0f, 510f)).SceneObject;
        ArtUi.Label(ribbon, "title", "TIME'S UP!", 60f, Vector4.One, new Vector2(0f, 4f), new Vector2(600f, 90f));
        ArtUi.Label(popup, "hint", "Watch a video for more time", 42f, ArtKit.Plum, new Vector2(0f, 360f), new Vector2(760f, 70f));

        var dial = TaskUi.Picture(popup, "dial", TaskArt.DialBack, new Vector2(0f, 110f)).SceneObject;
        var front = TaskUi.Picture(dial, "front", TaskArt.DialFill, Vector2.Zero);
        // The fill starts at the top and grows clockwise, so its moving end depends on the filled
        // share: a quarter ends at three o'clock, a half at the bottom. The fill amount itself is
        // not set here.
        front.FillMethod = ImageFillMethod.Radial360;
        front.FillOrigin = FillOrigin.Top;
        front.FillClockwise = true;
        offer.front = front;
        var hand = TaskUi.Picture(dial, "clock", TaskArt.DialHand, Vector2.Zero);
        // Places the hand on the ring's top, where a full turn ends; here y grows upwards, unlike
        // in the painter. HandRadius is in the picture's pixels, so it fits the ring only while
        // the dial keeps its painted size. For a quarter fill the matching position would be (112,
        // 0).
        hand.Transform.LocalPosition = new Vector3(0f, TaskArt.HandRadius, 0f);
        offer.clock = hand.Transform;
        offer.time = ArtUi.Label(dial, "time", "+15", 96f, ArtKit.Plum, new Vector2(0f, 14f), new Vector2(200f, 110f));
        ArtUi.Label(dial, "unit", "SECONDS", 32f, ArtKit.Plum, new Vector2(0f, -56f), new Vector2(200f, 44f));

        offer.button = TaskUi.Button(popup, "button", SuccessArt.VideoButton, new Vector2(0f, -210f));
        ArtUi.Label(offer.button.SceneObject, "label", "MORE TIME", 50f, ArtKit.Plum, new Vector2(50f, 4f), new Vector2(320f, 90f));
        // Button turns the pointer target back on, which Picture switches off, and returns the
        // event component that the offer keeps.
        offer.lose = TaskUi.Button(popup, "lose", TaskArt.GiveUp, new Vector2(0f, -390f));
        ArtUi.Label(offer.lose.SceneObject, "label", "GIVE UP", 44f, Vector4.One, new Vector2(0f, 4f), new Vector2(320f, 80f));
        return root;
    }
}
