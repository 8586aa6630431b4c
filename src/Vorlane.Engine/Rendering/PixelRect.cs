namespace Vorlane.Engine.Rendering;

/// <summary>A rectangle in pixels, measured from the bottom-left corner of a texture.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;
}
