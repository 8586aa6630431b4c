namespace Vorlane.Engine.Rendering.Particles;

/// <summary>A value picked at random between two bounds (equal bounds give a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    /// <summary>The value a fraction <paramref name="t"/> of the way from Min to Max.</summary>
    public float At(float t) => Min + ((Max - Min) * t);
}
