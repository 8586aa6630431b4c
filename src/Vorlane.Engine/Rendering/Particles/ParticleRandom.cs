namespace Vorlane.Engine.Rendering.Particles;

/// <summary>A small seeded generator (xorshift) for when no random source is given; visuals only, never game logic.</summary>
internal sealed class ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => Reset(seed);

    public void Reset(uint seed)
    {
        // Mix the seed so that nearby seeds start far apart, and avoid the all-zero state.
        var mixed = (seed + 0x9E3779B9u) * 0x85EBCA6Bu;
        mixed ^= mixed >> 13;
        state = mixed == 0 ? 0x6D2B79F5u : mixed;
    }

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
