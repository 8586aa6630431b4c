namespace Vorlane.Engine.Rendering;

/// <summary>What a texture shows outside the 0 to 1 coordinate range.</summary>
public enum WrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
