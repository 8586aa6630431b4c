namespace Vorlane.Game.Level.Files;

/// <summary>
/// One step of a solution: the object of basket <see cref="Basket"/> (0-based, in row order) goes into wardrobe
/// <see cref="Wardrobe"/> (1-based) while wardrobe <see cref="Opener"/> is open, onto <see cref="Place"/>.
/// </summary>
public sealed record SolverPlacement(int Basket, string Object, string Kind, int Wardrobe, int Opener, Footprint Place);
