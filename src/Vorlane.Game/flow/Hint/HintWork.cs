namespace Vorlane.Game.Flow.Hint;

/// <summary>How much of the solver's search a hint may spend, counted in placements tried, never in time.</summary>
public static class HintWork
{
    /// <summary>
    /// Placements tried a frame: a few milliseconds on level 36's off-plan searches, the costliest there are, so the
    /// hint takes a small share of a frame (bench/: hint-time).
    /// </summary>
    public const long PlacementsPerFrame = 1_000;

    /// <summary>
    /// Placements one search of the hint may try before it calls the state unknown: two hundred frames' worth, so a
    /// state the solver cannot settle answers within a few seconds rather than a minute.
    /// </summary>
    public const long SearchBudget = 200 * PlacementsPerFrame;

    /// <summary>How far the hint button breathes while a hint is worked out.</summary>
    public const float ThinkingPulse = 0.08f;
}
