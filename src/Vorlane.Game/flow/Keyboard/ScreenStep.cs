using System.Numerics;

namespace Vorlane.Game.Flow.Keyboard;

/// <summary>Where an arrow key leads on the screen: to the nearest point that lies that way, favouring points straight ahead.</summary>
public static class ScreenStep
{
    /// <summary>The index of the point an arrow from <paramref name="from"/> towards <paramref name="direction"/> reaches, or -1.</summary>
    public static int Nearest(Vector2 from, Vector2 direction, IReadOnlyList<Vector2?> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] is not { } point)
            {
                continue;
            }

            var offset = point - from;
            var along = Vector2.Dot(offset, direction);
            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            // Within about 60° of the arrow, and not the point itself.
            if (along <= 1f || aside > along * 1.7f)
            {
                continue;
            }

            var score = along + (2f * aside);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }
}
