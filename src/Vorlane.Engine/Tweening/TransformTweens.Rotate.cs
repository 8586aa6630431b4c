/*
 * Turns a transform by one of two routes, chosen by the mode. FastBeyond360 interpolates the Euler
 * angles as a plain vector, so going from 0 to 720 degrees passes through 360 on the way. Other
 * modes convert the angles to a quaternion once and hand over to the quaternion methods, where
 * whole turns vanish: 360 degrees is the same orientation as 0.
 */
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Mathematics;

namespace Vorlane.Engine.Tweening;

public static partial class TransformTweens
{
    /// <summary>Turns to world angles in degrees (applied z, x, y).</summary>
    public static Tween DoRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.FastBeyond360
            ? Make(transform, () => transform.EulerAngles, value => transform.EulerAngles = value, eulerDegrees, duration, Vector3Lerp.Instance)
            : transform.DoRotateQuaternion(EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>Turns to local angles in degrees (applied z, x, y); the shortest way unless told to go beyond 360°.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.FastBeyond360
            ? Make(transform, () => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value, eulerDegrees, duration, Vector3Lerp.Instance)
            : transform.DoLocalRotateQuaternion(EulerAngles.ToQuaternion(eulerDegrees), duration);

    public static Tween DoRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Make(transform, () => transform.Rotation, value => transform.Rotation = value, end, duration, QuaternionLerp.Instance);

    /// <summary>
    /// Writes the same LocalRotation property as the punch and shake rotations, so running them
    /// together on one transform makes them compete for it.
    /// </summary>
    public static Tween DoLocalRotateQuaternion(this Transform transform, Quaternion end, float duration) =>
        Make(transform, () => transform.LocalRotation, value => transform.LocalRotation = value, end, duration, QuaternionLerp.Instance);
}
