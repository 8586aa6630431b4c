using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>Blends rotations along the shortest arc; offsets are rotations applied in the value's own frame.</summary>
public sealed class QuaternionLerp : ITweenLerp<Quaternion>
{
    public static readonly QuaternionLerp Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        // Slerp's sines do not give the ends bit for bit; tweens must land exactly.
        if (t == 0f)
        {
            return from;
        }

        return t == 1f ? to : Quaternion.Slerp(from, to, t);
    }

    public Quaternion Add(Quaternion value, Quaternion offset) => value * offset;

    public Quaternion Difference(Quaternion to, Quaternion from) => Quaternion.Inverse(from) * to;
}
