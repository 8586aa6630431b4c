namespace Vorlane.Engine.Rendering.Particles;

/// <summary>A colour picked at random between two colours (equal colours give a constant).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color constant) => new(constant, constant);

    public Color At(float t) => Color.LerpUnclamped(Min, Max, t);
}
