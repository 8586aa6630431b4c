/*
 * Stores keyframes sorted by time, at most one per time, and turns a time into a four-component
 * value. Add keeps that order and rejects times that are not finite; Length, Evaluate and Slope
 * rely on it. Evaluate holds the end values outside the key range, otherwise finds the surrounding
 * pair of keys and blends them by Interpolation, calling Slope for the smooth case.
 */
using System.Numerics;

namespace Vorlane.Engine.Rendering.Animation;

/// <summary>Keyframes in time order and how to move between them.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    public AnimationCurve(CurveInterpolation interpolation = CurveInterpolation.Linear, params IEnumerable<Keyframe> keyframes)
    {
        Interpolation = interpolation;
        foreach (var key in keyframes)
        {
            Add(key);
        }
    }

    public CurveInterpolation Interpolation { get; set; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    public static AnimationCurve Linear(float startTime, Vector4 startValue, float endTime, Vector4 endValue) =>
        new(CurveInterpolation.Linear, new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public static AnimationCurve Smooth(float startTime, Vector4 startValue, float endTime, Vector4 endValue) =>
        new(CurveInterpolation.Smooth, new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>Adds a key in time order; a key at the same time as an existing one replaces it.</summary>
    public void Add(Keyframe key)
    {
        if (!float.IsFinite(key.Time))
        {
            throw new ArgumentException($"keyframe time {key.Time} is not a number of seconds", nameof(key));
        }

        // Finds the first key that is not earlier than the new one. With keys at 0 and 2, a key at
        // 1 gets index 1 and is inserted there, while a key at 3 gets -1 and is appended.
        var index = keys.FindIndex(k => k.Time >= key.Time);
        if (index < 0)
        {
            keys.Add(key);
        }
        else if (keys[index].Time == key.Time)
        {
            keys[index] = key;
        }
        else
        {
            keys.Insert(index, key);
        }
    }

    /// <summary>The value at <paramref name="time"/>; before the first key and after the last the end values hold.</summary>
    public Vector4 Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return Vector4.Zero;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        // A real time that passes the checks above lies strictly between the first and last keys,
        // so at least two keys exist and the scan stops at the last one or sooner.
        var next = 1;
        while (keys[next].Time <= time)
        {
            next++;
        }

        var from = keys[next - 1];
        var to = keys[next];
        var span = to.Time - from.Time;
        // Key times differ, so span is above 0. Keys at 1 and 3 with time 1.5 give u = 0.25.
        var u = (time - from.Time) / span;
        switch (Interpolation)
        {
            case CurveInterpolation.Constant:
                return from.Value;
            case CurveInterpolation.Linear:
                return Vector4.Lerp(from.Value, to.Value, u);
            default:
                {
                    // Cubic Hermite with Catmull-Rom slopes inside and flat ends.
                    var u2 = u * u;
                    var u3 = u2 * u;
                    // Slope is per second, while u runs from 0 to 1 over the span, so the slopes
                    // are scaled by the span.
                    var startSlope = Slope(next - 1) * span;
                    var endSlope = Slope(next) * span;
                    return (((2f * u3) - (3f * u2) + 1f) * from.Value)
                        + ((u3 - (2f * u2) + u) * startSlope)
                        + (((-2f * u3) + (3f * u2)) * to.Value)
                        + ((u3 - u2) * endSlope);
                }
        }
    }

    private Vector4 Slope(int index)
    {
        if (index <= 0 || index >= keys.Count - 1)
        {
            return Vector4.Zero;
        }

        // Values 0, 3 and 4 at 0, 1 and 2 s give the middle key a slope of (4 - 0) / 2 = 2 per
        // second.
        return (keys[index + 1].Value - keys[index - 1].Value) / (keys[index + 1].Time - keys[index - 1].Time);
    }
}
