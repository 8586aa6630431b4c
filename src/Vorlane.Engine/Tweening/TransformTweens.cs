/*
 * Animates a transform by pairing a getter and a setter for one property with an end value and a
 * matching lerp. Make turns these into a tween in the transform's world and sets the transform as
 * its target. DoKill and DoComplete later find the tween through that target, and the manager uses
 * it to drop the tween silently once the transform is destroyed.
 */
using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale; each targets the transform, so killing by it or by its object stops them.</summary>
public static partial class TransformTweens
{
    /// <summary>
    /// Writes all three axes on each step, so it overrides a single-axis move running at the same
    /// time if it was created later, because the manager advances tweens in creation order.
    /// </summary>
    public static Tween DoMove(this Transform transform, Vector3 end, float duration) =>
        Make(transform, () => transform.Position, value => transform.Position = value, end, duration, Vector3Lerp.Instance);

    /// <summary>
    /// The setter reads the current position again on each write and replaces only X, so separate
    /// X, Y and Z tweens can overlap without undoing one another.
    /// </summary>
    public static Tween DoMoveX(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.Position.X, value => transform.Position = transform.Position with { X = value }, end, duration, FloatLerp.Instance);

    public static Tween DoMoveY(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.Position.Y, value => transform.Position = transform.Position with { Y = value }, end, duration, FloatLerp.Instance);

    public static Tween DoMoveZ(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.Position.Z, value => transform.Position = transform.Position with { Z = value }, end, duration, FloatLerp.Instance);

    public static Tween DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Make(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, duration, Vector3Lerp.Instance);

    public static Tween DoLocalMoveX(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.LocalPosition.X, value => transform.LocalPosition = transform.LocalPosition with { X = value }, end, duration, FloatLerp.Instance);

    /// <summary>
    /// DoLocalJump writes the whole local position, its arc included, so it doesn't combine with
    /// this tween the way DoLocalMoveX does.
    /// </summary>
    public static Tween DoLocalMoveY(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.LocalPosition.Y, value => transform.LocalPosition = transform.LocalPosition with { Y = value }, end, duration, FloatLerp.Instance);

    public static Tween DoLocalMoveZ(this Transform transform, float end, float duration) =>
        Make(transform, () => transform.LocalPosition.Z, value => transform.LocalPosition = transform.LocalPosition with { Z = value }, end, duration, FloatLerp.Instance);

    public static Tween DoScale(this Transform transform, Vector3 end, float duration) =>
        Make(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, duration, Vector3Lerp.Instance);

    /// <summary>
    /// Uses one factor for all axes: 2 becomes an end scale of (2, 2, 2).
    /// </summary>
    public static Tween DoScale(this Transform transform, float end, float duration) =>
        transform.DoScale(new Vector3(end), duration);

    /// <summary>Kills the tweens of this transform (and of its object); returns how many.</summary>
    public static int DoKill(this Transform transform, bool complete = false) =>
        Tweens.For(transform.World).Kill(transform, complete);

    /// <summary>Sends the tweens of this transform (and of its object) to their end; returns how many.</summary>
    public static int DoComplete(this Transform transform) =>
        Tweens.For(transform.World).Complete(transform);

    /// <summary>
    /// Calling SetTarget again on the returned tween replaces this target, after which DoKill and
    /// DoComplete on the transform no longer find it.
    /// </summary>
    private static Tween Make<T>(Transform transform, Func<T> getter, Action<T> setter, T end, float duration, ITweenLerp<T> lerp) =>
        Tweens.To(transform.World, getter, setter, end, duration, lerp).SetTarget(transform);
}
