using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>The display room's showcase: a skin the player does not own yet, in a lit glass case standing in the room.</summary>
public sealed class LevelShowcase
{
    public string Kind { get; init; } = string.Empty;

    /// <summary>The skin number.</summary>
    public int Skin { get; init; } = 1;

    /// <summary>What stands in the showcase; by default the skinned item "Prefabs/Item/{kind}_{skin}".</summary>
    public string? Piece { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>Where it stands aside while the camera looks into a wardrobe; where it stands when left out.</summary>
    public Vector3? OutPosition { get; init; }

    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Where the camera goes to look at the showcase.</summary>
    public LevelCamera? Camera { get; init; }
}
