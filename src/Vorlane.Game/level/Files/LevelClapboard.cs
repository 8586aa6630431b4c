using System.Numerics;

namespace Vorlane.Game.Level.Files;

/// <summary>The front board of a wardrobe's piece that turns see-through while the wardrobe is open, optionally renamed and re-posed.</summary>
public sealed class LevelClapboard
{
    /// <summary>A new name for the board; a princess board named "KPV382_princess_ding" hides the level's decoration while open.</summary>
    public string? Name { get; init; }

    public Vector3? Position { get; init; }

    public Vector3? Scale { get; init; }
}
