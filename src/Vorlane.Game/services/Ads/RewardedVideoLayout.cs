/*
 * Builds the fixed widgets of the video screen on a canvas and keeps references to the ones that
 * are used later. Build creates everything once, with the end card hidden, and the overlay then
 * hooks its handlers to CloseEvents and CallToActionEvents. While the video runs, the overlay
 * calls Show with the time left and sets the Countdown text itself; when the reward is due it
 * calls ShowEndCard. No timing or playback state is kept here, and the promotion is built
 * separately inside Stage.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;

namespace Vorlane.Game.Services.Ads;

/// <summary>
/// The frame around the promotion: a backdrop that takes every touch, the countdown ring, the close button, the
/// stage the promotion plays on, the call to action, a progress bar and the end card.
/// </summary>
internal sealed class RewardedVideoLayout
{
    /// <summary>
    /// Anchors are fractions of the parent, with 0,0 at the lower left; offsets are measured from
    /// them, so a negative x at TopRight moves inwards, to the left.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    private RewardedVideoLayout(UiRect stage, UiRect close, UiRect callToAction, Image ring, Text countdown, Image progress, SceneObject endCard)
    {
        Stage = stage;
        Close = close;
        // Both buttons must come from Button, which adds the UGUIEvent; without that component the
        // reference would be null in spite of the null-forgiving operator.
        CloseEvents = close.SceneObject.GetComponent<UGUIEvent>()!;
        CallToAction = callToAction;
        CallToActionEvents = callToAction.SceneObject.GetComponent<UGUIEvent>()!;
        Ring = ring;
        Countdown = countdown;
        Progress = progress;
        EndCard = endCard;
    }

    public UiRect Stage { get; }

    public UiRect Close { get; }

    public UGUIEvent CloseEvents { get; }

    public UiRect CallToAction { get; }

    public UGUIEvent CallToActionEvents { get; }

    public Image Ring { get; }

    public Text Countdown { get; }

    public Image Progress { get; }

    public SceneObject EndCard { get; }

    public static RewardedVideoLayout Build(Canvas canvas)
    {
        var backdrop = UiFactory.Stretched("Backdrop", canvas).SceneObject.AddComponent<Image>();
        backdrop.Sprite = PromoArt.Backdrop();
        backdrop.RaycastTarget = true;

        var stage = UiFactory.Stretched("Stage", canvas);
        UiFactory.Label("Sponsor", canvas, new Vector2(0f, 75f), new Vector2(700f, 60f), "Vorlane · in-house video", 32f, PromoPalette.Ink, Bottom);

        var ringBack = UiFactory.Image("CountdownBack", canvas, new Vector2(120f, -120f), new Vector2(150f, 150f), PromoArt.Circle(), PromoPalette.Shade, TopLeft);
        var ring = UiFactory.Image("CountdownRing", ringBack, Vector2.Zero, new Vector2(150f, 150f), PromoArt.Circle(), PromoPalette.Rose);
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // The face is 116 wide on a 150 disc, so just a rim of 17 of the radial fill stays
        // visible.
        var ringHole = UiFactory.Image("CountdownFace", ringBack, Vector2.Zero, new Vector2(116f, 116f), PromoArt.Circle(), PromoPalette.White);
        var countdown = UiFactory.Label("Countdown", ringHole, Vector2.Zero, new Vector2(116f, 116f), string.Empty, 60f, PromoPalette.Ink);
        UiFactory.Label("RewardIn", ringBack, new Vector2(200f, 0f), new Vector2(220f, 60f), "Reward in", 34f, PromoPalette.Ink);

        var close = Button("Close", canvas, new Vector2(-110f, -120f), new Vector2(120f, 120f), PromoArt.Circle(), PromoPalette.Shade, TopRight);
        UiFactory.Label("Cross", close, Vector2.Zero, new Vector2(120f, 120f), "X", 60f, PromoPalette.White);

        var callToAction = Button("PlayNow", canvas, new Vector2(0f, 300f), new Vector2(720f, 170f), PromoArt.Panel(720, 170, 85), PromoPalette.Berry, Bottom);
        UiFactory.Label("PlayNowLabel", callToAction, Vector2.Zero, new Vector2(700f, 150f), "<b>PLAY BONUS LEVELS</b>", 56f, PromoPalette.White);
        // Pulses for as long as the button exists: each pass takes 0.6 s and -1 loops have no end.
        // SetUpdate(true) runs it on real time, like the overlay's own clock, so a paused game
        // does not freeze it.
        callToAction.Transform.DoScale(new Vector3(1.06f, 1.06f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

        var track = UiFactory.Image("ProgressTrack", canvas, new Vector2(0f, 140f), new Vector2(900f, 18f), PromoArt.Panel(900, 18, 9), PromoPalette.Shade, Bottom);
        var progress = UiFactory.Image("Progress", track, Vector2.Zero, new Vector2(900f, 18f), PromoArt.Panel(900, 18, 9), PromoPalette.White);
        progress.FillMethod = ImageFillMethod.Horizontal;

        var endCard = EndCardPanel(canvas);
        return new RewardedVideoLayout(stage, close.Rect, callToAction.Rect, ring, countdown, progress, endCard);
    }

    /// <summary>Shows the time left: the ring empties and the bar fills as the video runs.</summary>
    public void Show(float remaining, float seconds)
    {
        // With 1.5 of 6 seconds left the ring is at 0.25 and the bar at 0.75. A length of zero or
        // less counts as finished, which also avoids dividing by zero.
        Ring.FillAmount = seconds <= 0f ? 0f : remaining / seconds;
        Progress.FillAmount = seconds <= 0f ? 1f : 1f - (remaining / seconds);
    }

    public void ShowEndCard()
    {
        // The ring's parent is the CountdownBack disc, so this hides ring, face, number and the
        // "Reward in" label together; if the ring moved under another object, that object would
        // vanish instead.
        Ring.SceneObject.Transform.Parent!.SceneObject.SetActive(false);
        EndCard.SetActive(true);
        // Set small before the tween, which starts from the current scale; OutBack overshoots full
        // size slightly before settling.
        EndCard.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        EndCard.Transform.DoScale(new Vector3(1f, 1f, 1f), 0.4f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private static Image Button(string name, Component parent, Vector2 position, Vector2 size, Engine.Rendering.Sprite sprite, Vector4 color, Vector2 anchor)
    {
        var image = UiFactory.Image(name, parent, position, size, sprite, color, anchor);
        image.RaycastTarget = true;
        var events = image.SceneObject.AddComponent<UGUIEvent>();
        PressFeedback.Attach(events, ignoreTimeScale: true);
        return image;
    }

    private static SceneObject EndCardPanel(Canvas canvas)
    {
        var card = UiFactory.Image("EndCard", canvas, new Vector2(0f, 60f), new Vector2(760f, 460f), PromoArt.Panel(760, 460, 60), PromoPalette.White);
        UiFactory.Image("EndStar", card, new Vector2(0f, 90f), new Vector2(200f, 200f), PromoArt.Star(), PromoPalette.Butter);
        UiFactory.Label("EndTitle", card, new Vector2(0f, -70f), new Vector2(700f, 90f), "<b>Reward earned!</b>", 64f, PromoPalette.Berry);
        UiFactory.Label("EndNote", card, new Vector2(0f, -150f), new Vector2(700f, 60f), "Thanks for watching", 38f, PromoPalette.Ink);
        // Hidden until ShowEndCard, since the reward is not yet earned when the layout is built.
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
