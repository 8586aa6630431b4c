namespace Vorlane.Engine.Rendering;

/// <summary>Kept for authored data; the desktop renderer draws no shadows.</summary>
public enum ShadowCasting
{
    Off,
    On,
}
