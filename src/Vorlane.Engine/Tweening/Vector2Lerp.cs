using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>Blends Vector2 values.</summary>
public sealed class Vector2Lerp : ITweenLerp<Vector2>
{
    public static readonly Vector2Lerp Instance = new();

    // This form lands on both ends exactly, where from + (to - from) * t can miss the end by an ulp.
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => (from * (1f - t)) + (to * t);

    public Vector2 Add(Vector2 value, Vector2 offset) => value + offset;

    public Vector2 Difference(Vector2 to, Vector2 from) => to - from;
}
