/*
 * Gives tweens the colour arithmetic they blend, shift and compare with, through one shared
 * stateless instance.
 */
using Vorlane.Engine.Rendering;

namespace Vorlane.Engine.Tweening;

/// <summary>Blends colours channel by channel, alpha included.</summary>
public sealed class ColorLerp : ITweenLerp<Color>
{
    public static readonly ColorLerp Instance = new();

    /// <summary>
    /// Nothing clamps t here, so an overshooting ease extrapolates: from 0.2 to 0.8 at t = 1.1
    /// gives 0.86.
    /// </summary>
    public Color Lerp(Color from, Color to, float t) =>
        new((from.R * (1f - t)) + (to.R * t), (from.G * (1f - t)) + (to.G * t), (from.B * (1f - t)) + (to.B * t), (from.A * (1f - t)) + (to.A * t));

    public Color Add(Color value, Color offset) => new(value.R + offset.R, value.G + offset.G, value.B + offset.B, value.A + offset.A);

    public Color Difference(Color to, Color from) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);
}
