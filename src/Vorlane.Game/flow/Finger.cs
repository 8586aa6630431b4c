using System.Collections;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Tweening;
using Vorlane.Engine.UI;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>
/// The guide hand: a white glove that taps a point or presses and slides from one point to another, looping until it
/// is hidden. Positions are in its parent's units (the HUD root: design units from the middle, y up); the fingertip
/// rests on the position while pressed. It never takes the pointer, so the tap it shows reaches what lies under it.
/// </summary>
public sealed class Finger : Behaviour
{
    public const string TemplatePath = "Prefabs/Finger";

    /// <summary>How far the hand turns about its palm as it presses; pressed, the fingertip is on the point.</summary>
    public const float PressDegrees = 20f;

    /// <summary>A slide shows after this wait, each loop.</summary>
    public const float MoveLead = 1f;

    private static readonly WaitSeconds Lead = new(MoveLead);

    /// <summary>Shows and hides the hand.</summary>
    public CanvasGroup? group;

    /// <summary>The glove, turned about its palm by the press; laid so that at <see cref="PressDegrees"/> its fingertip is at the root.</summary>
    public Transform? hand;

    /// <summary>The soft ring under the fingertip while it presses.</summary>
    public Transform? ring;

    public CanvasGroup? ringGroup;

    private Routine? moving;

    /// <summary>The gesture last asked for.</summary>
    public FingerGesture Gesture { get; private set; }

    /// <summary>Where the gesture starts and ends, in the parent's units, after screen adaptation.</summary>
    public Vector3 From { get; private set; }

    public Vector3 To { get; private set; }

    /// <summary>False while mirrored (pointing from the right).</summary>
    public bool Left { get; private set; } = true;

    public bool Looping { get; private set; }

    /// <summary>The hand is up and can be seen.</summary>
    public bool Shown => SceneObject.ActiveSelf && (group?.Alpha ?? 1f) > 0f;

    public void ShowFinger()
    {
        if (group is not null)
        {
            group.Alpha = 1f;
            group.BlocksRaycasts = true;
        }

        SceneObject.SetActive(true);
    }

    public void HideFinger()
    {
        StopGesture();
        if (group is not null)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }

        Gesture = FingerGesture.None;
        SceneObject.SetActive(false);
    }

    /// <summary>Taps at <paramref name="pos"/>; with <paramref name="loop"/> the press goes up and down until hidden.</summary>
    public void Click(bool left, Vector3 pos, float duration, bool loop, bool adapt)
    {
        var at = adapt ? Adapted(pos) : pos;
        StopGesture();
        Gesture = FingerGesture.Tap;
        (From, To, Left, Looping) = (at, at, left, loop);
        Transform.LocalPosition = at;
        Face(left);
        ShowFinger();
        var press = hand?.DoLocalRotate(new Vector3(0f, 0f, PressDegrees), duration).SetEase(Ease.Linear);
        var pulse = ring?.DoScale(1.25f, duration).SetEase(Ease.Linear);
        var fade = ringGroup is null ? null : Tweens.DoValue(World, 0f, 1f, duration, value => ringGroup.Alpha = value).SetTarget(ring).SetEase(Ease.Linear);
        if (loop)
        {
            press?.SetLoops(-1, LoopType.Yoyo);
            pulse?.SetLoops(-1, LoopType.Yoyo);
            fade?.SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Presses at <paramref name="startPos"/> and slides to <paramref name="endPos"/> (<see cref="Move"/>).</summary>
    public void ClickAndMove(bool left, Vector3 startPos, Vector3 endPos, float clickDur, float moveDur, bool loop, bool adapt)
    {
        var from = adapt ? Adapted(startPos) : startPos;
        var to = adapt ? Adapted(endPos) : endPos;
        StopGesture();
        Gesture = FingerGesture.Slide;
        (From, To, Left, Looping) = (from, to, left, loop);
        SceneObject.SetActive(true);
        moving = StartRoutine(Move(left, from, to, clickDur, moveDur, loop));
    }

    /// <summary>One slide: wait, show, press, slide, then again (hidden in between) or away.</summary>
    public IEnumerator Move(bool left, Vector3 startPos, Vector3 endPos, float clickDur, float moveDur, bool loop)
    {
        while (true)
        {
            SetRing(0f, 0.8f);
            yield return Lead;
            if (group is not null)
            {
                group.Alpha = 1f;
            }

            Transform.LocalPosition = startPos;
            Face(left);
            hand?.DoLocalRotate(new Vector3(0f, 0f, PressDegrees), clickDur).SetEase(Ease.Linear);
            ring?.DoScale(1f, clickDur).SetEase(Ease.Linear);
            if (ringGroup is not null)
            {
                Tweens.DoValue(World, 0f, 1f, clickDur, value => ringGroup.Alpha = value).SetTarget(ring).SetEase(Ease.Linear);
            }

            yield return new WaitSeconds(clickDur);
            Transform.DoLocalMove(endPos, moveDur).SetEase(Ease.Linear);
            yield return new WaitSeconds(moveDur);
            if (!loop)
            {
                HideFinger();
                yield break;
            }

            if (group is not null)
            {
                group.Alpha = 0f;
            }
        }
    }

    /// <summary>A point in the parent's units (from its middle, where the hand's anchors are) where a screen point shows; the hand is placed by these.</summary>
    public Vector3 ParentPointOf(Vector2 screen) =>
        Transform.Parent?.GetComponent<UiRect>() is { } parent && parent.ScreenPointToLocal(screen, out var local) ? new Vector3(local - Middle(parent), 0f) : new Vector3(screen, 0f);

    /// <summary>Where a point in the parent's units shows on the screen.</summary>
    public Vector2 ScreenPointOf(Vector3 point) =>
        Transform.Parent?.GetComponent<UiRect>() is { } parent ? parent.LocalPointToScreen(new Vector2(point.X, point.Y) + Middle(parent)) : new Vector2(point.X, point.Y);

    /// <summary>Where the fingertip points now, on the screen (at the root once pressed).</summary>
    public Vector2 TipOnScreen => GetComponent<UiRect>()?.ScreenPosition ?? Vector2.Zero;

    protected override void OnDestroy() => StopGesture();

    // The middle of the parent's rectangle in its own space, from which the hand's position counts.
    private static Vector2 Middle(UiRect parent)
    {
        var (min, size) = parent.LocalRect;
        return min + (size / 2f);
    }

    private static Vector3 Adapted(Vector3 pos) => pos with { Y = pos.Y * Utils.GetCorrectValue() };

    private void StopGesture()
    {
        if (moving is not null)
        {
            StopRoutine(moving);
            moving = null;
        }

        Transform.DoKill();
        hand?.DoKill();
        ring?.DoKill();
        if (hand is not null)
        {
            hand.LocalRotation = Quaternion.Identity;
        }

        SetRing(0f, 0.8f);
    }

    // Mirrored, the glove points from the right: the whole hand flips about the vertical through its fingertip.
    private void Face(bool left)
    {
        Transform.LocalScale = new Vector3(left ? 1f : -1f, 1f, 1f);
        if (hand is not null)
        {
            hand.LocalRotation = Quaternion.Identity;
        }
    }

    private void SetRing(float alpha, float scale)
    {
        if (ringGroup is not null)
        {
            ringGroup.Alpha = alpha;
        }

        if (ring is not null)
        {
            ring.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
