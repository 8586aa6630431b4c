namespace Vorlane.Engine.Rendering.Animation;

/// <summary>How a curve moves between two keyframes.</summary>
public enum CurveInterpolation
{
    /// <summary>Holds each key's value until the next key.</summary>
    Constant,

    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>A smooth curve through the keys that comes to rest at the first and last.</summary>
    Smooth,
}
