/*
 * Collects the curves that one animation plays together and answers how long it lasts. Both Add
 * overloads append to the same list and return the clip, so calls can be chained. The length is
 * worked out from the curves on each read until a caller sets one, and from then on the set value
 * wins.
 */
namespace Vorlane.Engine.Rendering.Animation;

/// <summary>A short authored animation: curves that drive properties of an object and its children.</summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> curves = new();
    private float? length;

    public AnimationClip(string name = "Clip") => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Seconds; the last key of any curve unless set.</summary>
    public float Length
    {
        get
        {
            if (length is { } fixedLength)
            {
                return fixedLength;
            }

            // Curves ending at 0.5 s and 2 s give 2; a clip without curves gives 0.
            var longest = 0f;
            foreach (var curve in curves)
            {
                longest = MathF.Max(longest, curve.Curve.Length);
            }

            return longest;
        }

        set => length = MathF.Max(0f, value);
    }

    public AnimationClip Add(string path, AnimatedProperty property, AnimationCurve curve)
    {
        curves.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip Add(string path, AnimatedProperty property, CurveInterpolation interpolation, params IEnumerable<Keyframe> keys) =>
        Add(path, property, new AnimationCurve(interpolation, keys));
}
