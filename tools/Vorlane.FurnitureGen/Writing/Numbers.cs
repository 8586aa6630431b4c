using System.Numerics;

namespace Vorlane.FurnitureGen.Writing;

/// <summary>Rounding for written numbers: four decimals is far below what a player can see.</summary>
public static class Numbers
{
    public static float Round(float value)
    {
        var rounded = MathF.Round(value * 10000f) / 10000f;
        return rounded == 0f ? 0f : rounded;
    }

    public static Vector3 Round(Vector3 value) => new(Round(value.X), Round(value.Y), Round(value.Z));
}
