namespace Vorlane.Engine.UI;

/// <summary>Where text sits in its rect: vertically upper, middle or lower; horizontally left, centre or right.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
