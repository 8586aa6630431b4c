using System.Numerics;
using Vorlane.Game.Level.Files;

namespace Vorlane.LevelGen.Room;

/// <summary>Something to dress a room with: how wide, tall and deep it stands, and how to make it at a spot (its foot, or a wall ornament's middle).</summary>
public sealed record Ornament(string Name, float Width, float Height, Func<string, Vector3, LevelPiece> Make)
{
    /// <summary>How far it reaches from front to back.</summary>
    public float Depth { get; init; } = 1f;
}
