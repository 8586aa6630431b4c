/*
 * Draws its random points once, in the constructor, so Evaluate only interpolates stored values
 * and gives the same offset for the same t.
 */
using System.Numerics;

namespace Vorlane.Engine.Tweening;

/// <summary>A shake: straight runs between random points within the strength, back to zero at the end.</summary>
internal sealed class ShakePath : IOffsetPath
{
    private readonly Vector3[] points;

    public ShakePath(Vector3 strength, int vibrato, bool fadeOut, Func<float> random)
    {
        // At least two segments, so one random point lies between the two zero ends that the loop
        // leaves untouched.
        var segments = Math.Max(2, vibrato);
        points = new Vector3[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            // With 10 segments, point 5 is scaled by 0.5 and point 9 by about 0.1.
            var fade = fadeOut ? 1f - ((float)i / segments) : 1f;
            var offset = new Vector3(Signed(random), Signed(random), Signed(random));
            points[i] = strength * offset * fade;
        }
    }

    public Vector3 Evaluate(float t)
    {
        var segments = points.Length - 1;
        var along = Math.Clamp(t, 0f, 1f) * segments;
        // At t = 1 the capped index keeps index + 1 inside the array, and fraction becomes 1.
        var index = Math.Min((int)along, segments - 1);
        var fraction = along - index;
        return (points[index] * (1f - fraction)) + (points[index + 1] * fraction);
    }

    private static float Signed(Func<float> random) => (Math.Clamp(random(), 0f, 1f) * 2f) - 1f;
}
