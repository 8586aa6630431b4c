namespace Vorlane.Engine;

// The single sanctioned wrapper around System.Random; everything else draws from here.
#pragma warning disable RS0030
/// <summary>The one seeded source of randomness in the game, so a seed replays a session exactly.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    public int Seed { get; private set; }

    /// <summary>A value in [0, 1]; rounding to float can yield exactly 1.</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    /// <summary>An integer in [minInclusive, maxExclusive); swapped bounds are taken the other way round, equal ones give the bound.</summary>
    public int Next(int minInclusive, int maxExclusive) =>
        minInclusive <= maxExclusive ? random.Next(minInclusive, maxExclusive) : random.Next(maxExclusive, minInclusive);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, either end included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);
}
#pragma warning restore RS0030
