using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>A punch: a swing towards the punch and back, then smaller swings either side, dying out at the end.</summary>
internal sealed class PunchPath(Vector3 punch, int vibrato, float elasticity) : IOffsetPath
{
    private readonly int swings = Math.Max(1, vibrato);
    private readonly float elasticity = Math.Clamp(elasticity, 0f, 1f);

    public Vector3 Evaluate(float t)
    {
        if (!(t > 0f) || t >= 1f)
        {
            return Vector3.Zero;
        }

        var wave = MathF.Sin(t * swings * MathF.PI);
        if (wave < 0f)
        {
            // Elasticity is how far the swings go past the start, away from the punch.
            wave *= elasticity;
        }

        return punch * (wave * (1f - t));
    }
}
