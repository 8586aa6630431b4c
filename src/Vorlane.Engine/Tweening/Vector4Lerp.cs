using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>Blends Vector4 values, which stand in for colours (r, g, b, a).</summary>
public sealed class Vector4Lerp : ITweenLerp<Vector4>
{
    public static readonly Vector4Lerp Instance = new();

    // This form lands on both ends exactly, where from + (to - from) * t can miss the end by an ulp.
    public Vector4 Lerp(Vector4 from, Vector4 to, float t) => (from * (1f - t)) + (to * t);

    public Vector4 Add(Vector4 value, Vector4 offset) => value + offset;

    public Vector4 Difference(Vector4 to, Vector4 from) => to - from;
}
