namespace Vorlane.LevelGen.Room;

/// <summary>A stretch of a unit's top left free for ornaments, from <see cref="Left"/> to <see cref="Right"/> at height <see cref="Y"/>.</summary>
public sealed record UnitShelf(float Left, float Right, float Y, float Z)
{
    public float Width => Right - Left;
}
