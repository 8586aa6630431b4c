namespace Vorlane.Engine.Tweening;

/// <summary>A tiny fixed-seed generator, so shakes are repeatable until the caller hands in the game's own random source.</summary>
internal sealed class ShakeNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }
}
