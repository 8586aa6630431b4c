/*
 * Normalises the direction once, at construction, so a distance given to GetPoint is measured in
 * world units along the ray.
 */
using System.Numerics;

namespace Vorlane.Engine.Physics;

/// <summary>A half-line in world space; the direction is always of unit length.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        // Written as a negated test so that a NaN length, which fails every comparison, is
        // rejected too.
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentException($"a ray needs a direction, not {direction}", nameof(direction));
        }

        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
