namespace Vorlane.Game.Level;

/// <summary>A size in grid units: along x (length), z (width) and y (height).</summary>
[Serializable]
public sealed class WardrobeSettings
{
    public float Length = 1f;
    public float Width = 1f;
    public float Height = 1f;

    public WardrobeSettings()
    {
    }

    public WardrobeSettings(float length, float width, float height)
    {
        Length = length;
        Width = width;
        Height = height;
    }
}
