using System.Numerics;

namespace Vorlane.Game.Shell;

/// <summary>A shape to paint: its signed distance in pixels (negative inside) and the box outside which it is surely empty.</summary>
internal readonly record struct PaintShape(Func<Vector2, float> Distance, Vector2 Min, Vector2 Max)
{
    /// <summary>Covers the whole picture.</summary>
    public static PaintShape Everywhere { get; } = new(static _ => -1f, new Vector2(float.MinValue), new Vector2(float.MaxValue));
}
