namespace Vorlane.Engine.Rendering;

/// <summary>Whether a material writes depth and is drawn in the first pass, or is blended and drawn back to front.</summary>
public enum RenderMode
{
    Opaque,
    Transparent,
}
