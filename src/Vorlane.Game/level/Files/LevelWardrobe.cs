using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>One wardrobe of a level file, in the order of the level's wardrobe list.</summary>
public sealed class LevelWardrobe
{
    public const string Arrayed = "arrayed";
    public const string Celled = "celled";
    public const string Stacked = "stacked";

    /// <summary>"arrayed" (a row of slots), "celled" (a floor seen from above) or "stacked" (piles on shelves).</summary>
    public string Kind { get; init; } = string.Empty;

    /// <summary>The furniture template of the compartment, carrying its colliders, item node and front board.</summary>
    public string Piece { get; init; } = string.Empty;

    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    /// <summary>Where the camera goes to look into this wardrobe.</summary>
    public LevelCamera Camera { get; init; } = new();

    /// <summary>Item kind names this wardrobe takes.</summary>
    public List<string> Accepts { get; init; } = new();

    /// <summary>1-based numbers of the wardrobes opened and counted with this one.</summary>
    public List<int> Related { get; init; } = new();

    public LevelMotion? Motion { get; init; }

    /// <summary>Without it the piece's front board is taken away.</summary>
    public LevelClapboard? Clapboard { get; init; }

    /// <summary>Paths below the level root ("Furniture/Door", "Wardrobes/2") of objects hidden while the camera looks in.</summary>
    public List<string> Hide { get; init; } = new();
}
