namespace Vorlane.Engine.Tweening;

/// <summary>Blends single numbers.</summary>
public sealed class FloatLerp : ITweenLerp<float>
{
    public static readonly FloatLerp Instance = new();

    // This form lands on both ends exactly, where from + (to - from) * t can miss the end by an ulp.
    public float Lerp(float from, float to, float t) => (from * (1f - t)) + (to * t);

    public float Add(float value, float offset) => value + offset;

    public float Difference(float to, float from) => to - from;
}
