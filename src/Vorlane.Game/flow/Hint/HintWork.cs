namespace Vorlane.Game.Flow.Hint;

/// <summary>How much of the solver's search a hint may spend, counted in placements tried, never in time.</summary>
public static class HintWork
{
    /// <summary>Placements tried a frame; bench/ (hint-time) measures what one frame's share costs.</summary>
    public const long PlacementsPerFrame = 2_000;

    /// <summary>
    /// Placements one search of the hint may try before it calls the state unknown: a hundred frames' worth, so a
    /// state the solver cannot settle answers in under two seconds rather than half a minute.
    /// </summary>
    public const long SearchBudget = 100 * PlacementsPerFrame;
}
