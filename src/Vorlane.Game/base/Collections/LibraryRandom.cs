namespace Vorlane.Game.Base.Collections;

/// <summary>
/// The library's shared, seeded generator (splitmix64), so that collection picks repeat from a seed.
/// Not for game rules, which draw from the engine's own generator.
/// </summary>
public static class LibraryRandom
{
    private const ulong DefaultSeed = 0x9E3779B97F4A7C15UL;

    private static ulong state = DefaultSeed;

    static LibraryRandom() => BaseStatics.Register(() => Seed(DefaultSeed));

    public static void Seed(ulong seed) => state = seed;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var span = (ulong)((long)maxExclusive - minInclusive);
        var high = Math.BigMul(NextUInt64(), span, out _);
        return (int)(minInclusive + (long)high);
    }

    /// <summary>A number in [0, 1).</summary>
    public static double Value() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    private static ulong NextUInt64()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
