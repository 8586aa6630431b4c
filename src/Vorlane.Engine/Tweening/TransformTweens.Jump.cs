using System.Numerics;
using Vorlane.Engine.Core;

namespace Vorlane.Engine.Tweening;

public static partial class TransformTweens
{
    /// <summary>
    /// Moves the local position to <paramref name="end"/> along a straight line with <paramref name="numJumps"/>
    /// arcs of <paramref name="jumpPower"/> on top of it (local y); the ease runs along the line, the arcs follow it.
    /// </summary>
    public static Tween DoLocalJump(this Transform transform, Vector3 end, float jumpPower, int numJumps, float duration) =>
        Make(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, duration, new JumpLerp(jumpPower, Math.Max(1, numJumps)));

    // Hops are parabolas over the line: exactly on the line at both ends and between hops.
    private sealed class JumpLerp(float power, int jumps) : ITweenLerp<Vector3>
    {
        public Vector3 Lerp(Vector3 from, Vector3 to, float t)
        {
            var line = Vector3Lerp.Instance.Lerp(from, to, t);
            if (t <= 0f || t >= 1f)
            {
                return line;
            }

            var hop = (t * jumps) - MathF.Floor(t * jumps);
            return line + new Vector3(0f, power * 4f * hop * (1f - hop), 0f);
        }

        public Vector3 Add(Vector3 value, Vector3 offset) => value + offset;

        public Vector3 Difference(Vector3 to, Vector3 from) => to - from;
    }
}
