namespace Vorlane.Engine.Rendering.Animation;

/// <summary>What a clip curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalPosition,

    /// <summary>Local rotation as Euler angles in degrees, interpolated angle by angle.</summary>
    LocalEulerAngles,

    LocalScale,

    /// <summary>Active when the curve's X is at least 0.5.</summary>
    Active,

    /// <summary>The colour of the object's <see cref="IColorTarget"/> (such as a sprite renderer), or else its renderer's own material colour.</summary>
    Color,
}
