namespace Vorlane.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they start moving, in the system's local space.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <c>ShapeRadius</c> in the xz plane, spreading up to <c>ShapeAngle</c> from +y towards the rim.</summary>
    Cone,

    /// <summary>From inside a ball of <c>ShapeRadius</c>, moving outwards in every direction.</summary>
    Sphere,

    /// <summary>From inside a box of <c>ShapeBoxSize</c>, moving up (+y).</summary>
    Box,
}
