namespace Vorlane.Game.Level.Files;

/// <summary>What the solver found: an order that places every object, or why there is none; and how many placements it tried.</summary>
public sealed class LevelSolution
{
    public bool Solved { get; init; }

    /// <summary>Placements tried while searching, the successful ones included.</summary>
    public long OrdersTried { get; init; }

    /// <summary>The placements in playing order, when solved.</summary>
    public IReadOnlyList<SolverPlacement> Placements { get; init; } = [];

    /// <summary>Why the level cannot be completed, when not solved.</summary>
    public string Reason { get; init; } = string.Empty;

    /// <summary>Cells filled and cells that can be filled, by wardrobe number, at the end of the solution.</summary>
    public IReadOnlyDictionary<int, (int Filled, int Usable)> Fill { get; init; } = new Dictionary<int, (int, int)>();

    public override string ToString() => Solved
        ? $"solved in {OrdersTried} placements tried; fill {string.Join(", ", Fill.Select(pair => $"{pair.Key}: {pair.Value.Filled}/{pair.Value.Usable}"))}"
        : $"not solved after {OrdersTried} placements tried: {Reason}";
}
