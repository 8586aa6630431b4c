using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>Where a wardrobe that slides and turns when opened (a drawer) goes: local position and Euler angles in the "Wardrobes" container.</summary>
public sealed class LevelMotion
{
    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }
}
