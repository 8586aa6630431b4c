using System.Numerics;

namespace Vorlane.Engine.Rendering.Particles;

/// <summary>One live particle. Position and velocity are in the system's simulation space; size is in world units, rotation in degrees about the view axis.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float StartSize;
    public Color Color;
    public Color StartColor;
    public float Rotation;
    public float RotationSpeed;
    public float Age;
    public float Lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Age / Lifetime;
}
