using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Collections;

/// <summary>The collection helpers' picks, drawn from the current world's seeded generator so that a seed repeats them too.</summary>
public static class LibraryRandom
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : World.Current.Random.Next(minInclusive, maxExclusive);

    /// <summary>A number in [0, 1).</summary>
    public static double Value()
    {
        // The engine's value can round to exactly 1; a weighted pick needs the open end.
        var value = World.Current.Random.Value;
        return value >= 1f ? Math.BitDecrement(1.0) : value;
    }
}
