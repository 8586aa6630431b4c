namespace Vorlane.LevelGen.Room;

/// <summary>The wallpaper's pattern.</summary>
public enum WallPattern
{
    Stripes,
    WideStripes,
    Dots,
    Diamonds,
}
