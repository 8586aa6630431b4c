using System.Runtime.CompilerServices;
using Vorlane.Engine.Core;
using Vorlane.Engine.Tweening;

namespace Vorlane.Game.Flow.Hud;

/// <summary>
/// The HUD's slides and scalings. Each transform has at most one slide and one scaling running:
/// a new one replaces the old, and stopping one leaves the other alone, so a press on a button
/// that is sliding in does not strand it half way.
/// </summary>
internal static class HudMotion
{
    private static readonly ConditionalWeakTable<Transform, Tween> Slides = new();
    private static readonly ConditionalWeakTable<Transform, Tween> Scalings = new();

    public static Tween? SlideX(Transform? transform, float x, float duration, Ease ease = Ease.OutBack)
    {
        if (transform is null || transform.IsDestroyed)
        {
            return null;
        }

        StopSlide(transform);
        var tween = transform.DoLocalMoveX(x, duration).SetEase(ease);
        Slides.AddOrUpdate(transform, tween);
        return tween;
    }

    public static Tween? Scale(Transform? transform, float scale, float duration, Ease ease = Ease.Linear)
    {
        if (transform is null || transform.IsDestroyed)
        {
            return null;
        }

        StopScaling(transform);
        var tween = transform.DoScale(scale, duration).SetEase(ease);
        Scalings.AddOrUpdate(transform, tween);
        return tween;
    }

    public static void StopSlide(Transform transform)
    {
        if (Slides.TryGetValue(transform, out var running))
        {
            running.Kill();
            Slides.Remove(transform);
        }
    }

    public static void StopScaling(Transform transform)
    {
        if (Scalings.TryGetValue(transform, out var running))
        {
            running.Kill();
            Scalings.Remove(transform);
        }
    }

    /// <summary>The standard press feedback: down to 0.875 while pressed, back to 1 on release, 0.15 s each way.</summary>
    public static void PressFeedback(Base.Events.UGUIEvent? button, Action? released = null)
    {
        if (button is null)
        {
            return;
        }

        button.onPointerDown += (_, go) => Scale(go.Transform, 0.875f, 0.15f);
        button.onPointerUp += (_, go) => Scale(go.Transform, 1f, 0.15f)?.OnComplete(released);
    }
}
