namespace Vorlane.Game.Level.Files;

/// <summary>A cell of a wardrobe's grid by its indices: column x, layer y, row z.</summary>
public readonly record struct GridCell(int X, int Y, int Z);
