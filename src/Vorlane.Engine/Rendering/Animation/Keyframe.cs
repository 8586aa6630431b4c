using System.Numerics;

namespace Vorlane.Engine.Rendering.Animation;

/// <summary>A value at a time in seconds; single numbers use X, positions and angles XYZ, colours RGBA.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value)
{
    public Keyframe(float time, float value)
        : this(time, new Vector4(value, 0f, 0f, 0f))
    {
    }

    public Keyframe(float time, Vector3 value)
        : this(time, new Vector4(value, 0f))
    {
    }

    public Keyframe(float time, Color value)
        : this(time, value.ToVector4())
    {
    }
}
