using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Mathematics;

namespace Vorlane.Engine.Tweening;

public static partial class TransformTweens
{
    // Shakes repeat exactly until a caller passes the game's seeded random source.
    private const uint DefaultShakeSeed = 0x5EED_1234u;

    private static readonly Func<Vector3, Vector3> AsOffset = static offset => offset;
    private static readonly Func<Vector3, Quaternion> AsRotation = static degrees => EulerAngles.ToQuaternion(degrees);

    /// <summary>Swings the local position towards <paramref name="punch"/> and back, dying out exactly at the start.</summary>
    public static Tween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Position(transform, new PunchPath(punch, vibrato, elasticity), duration);

    /// <summary>Swings the local scale by <paramref name="punch"/> and back, dying out exactly at the start.</summary>
    public static Tween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(transform, () => transform.LocalScale, value => transform.LocalScale = value, Vector3Lerp.Instance, AsOffset, new PunchPath(punch, vibrato, elasticity), duration);

    /// <summary>Swings the local rotation by <paramref name="punch"/> degrees and back, dying out exactly at the start.</summary>
    public static Tween DoPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Rotation(transform, new PunchPath(punch, vibrato, elasticity), duration);

    /// <summary>Shakes the local position within <paramref name="strength"/> on each axis, back to the start at the end.</summary>
    public static Tween DoShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true, Func<float>? random = null) =>
        Position(transform, Shake(strength, vibrato, fadeOut, random), duration);

    public static Tween DoShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, bool fadeOut = true, Func<float>? random = null) =>
        transform.DoShakePosition(duration, new Vector3(strength), vibrato, fadeOut, random);

    /// <summary>Shakes the local rotation within <paramref name="strength"/> degrees on each axis, back to the start at the end.</summary>
    public static Tween DoShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, bool fadeOut = true, Func<float>? random = null) =>
        Rotation(transform, Shake(strength, vibrato, fadeOut, random), duration);

    public static Tween DoShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, bool fadeOut = true, Func<float>? random = null) =>
        transform.DoShakeRotation(duration, new Vector3(strength), vibrato, fadeOut, random);

    private static ShakePath Shake(Vector3 strength, int vibrato, bool fadeOut, Func<float>? random) =>
        new(strength, vibrato, fadeOut, random ?? new ShakeNoise(DefaultShakeSeed).Next);

    private static OffsetTween<Vector3> Position(Transform transform, IOffsetPath path, float duration) =>
        Offset(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, Vector3Lerp.Instance, AsOffset, path, duration);

    private static OffsetTween<Quaternion> Rotation(Transform transform, IOffsetPath path, float duration) =>
        Offset(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, QuaternionLerp.Instance, AsRotation, path, duration);

    private static OffsetTween<T> Offset<T>(Transform transform, Func<T> getter, Action<T> setter, ITweenLerp<T> lerp, Func<Vector3, T> toOffset, IOffsetPath path, float duration) =>
        new OffsetTween<T>(Tweens.For(transform.World), getter, setter, lerp, toOffset, path, duration).SetTarget(transform);
}
