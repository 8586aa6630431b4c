using Vorlane.Game.Shell.Config;

namespace Vorlane.LevelGen;

/// <summary>One wardrobe of a generated level: which design piece it comes from, its table row and its template.</summary>
public sealed record PlacedWardrobe(WardrobePlan Plan, WardrobeTemplate Row, string Piece, bool Upper)
{
    public int Height => Row.Height;
}
