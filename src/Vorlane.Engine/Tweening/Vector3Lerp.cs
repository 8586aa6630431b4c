using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>Blends Vector3 values.</summary>
public sealed class Vector3Lerp : ITweenLerp<Vector3>
{
    public static readonly Vector3Lerp Instance = new();

    // This form lands on both ends exactly, where from + (to - from) * t can miss the end by an ulp.
    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => (from * (1f - t)) + (to * t);

    public Vector3 Add(Vector3 value, Vector3 offset) => value + offset;

    public Vector3 Difference(Vector3 to, Vector3 from) => to - from;
}
