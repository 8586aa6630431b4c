using System.Numerics;

namespace Vorlane.Engine.Raylib.Audio;

/// <summary>
/// Lock-free hand-over of interleaved stereo frames from the game thread (the only writer) to the
/// sound device's thread (the only reader), so the game's mixer never runs on the device thread.
/// </summary>
public sealed class StereoRing
{
    private const int Channels = 2;

    private readonly float[] samples;
    private readonly int frameMask;
    private long writtenFrames;
    private long readFrames;

    /// <summary>Capacity is rounded up to a power of two frames.</summary>
    public StereoRing(int capacityFrames)
    {
        if (capacityFrames <= 0)
            throw new ArgumentOutOfRangeException(nameof(capacityFrames), capacityFrames, "the ring must hold at least one frame");
        var frames = (int)BitOperations.RoundUpToPowerOf2((uint)capacityFrames);
        samples = new float[frames * Channels];
        frameMask = frames - 1;
        CapacityFrames = frames;
    }

    public int CapacityFrames { get; }

    /// <summary>Frames written and not yet read.</summary>
    public int BufferedFrames => (int)(Volatile.Read(ref writtenFrames) - Volatile.Read(ref readFrames));

    /// <summary>Copies in as many whole frames as fit; gives how many did.</summary>
    public int Write(ReadOnlySpan<float> stereo)
    {
        var written = Volatile.Read(ref writtenFrames);
        var free = CapacityFrames - (int)(written - Volatile.Read(ref readFrames));
        var frames = Math.Min(free, stereo.Length / Channels);
        for (var frame = 0; frame < frames; frame++)
        {
            var slot = (int)((written + frame) & frameMask) * Channels;
            samples[slot] = stereo[frame * Channels];
            samples[slot + 1] = stereo[(frame * Channels) + 1];
        }
        Volatile.Write(ref writtenFrames, written + frames);
        return frames;
    }

    /// <summary>Copies out as many whole frames as are buffered; gives how many did. The rest of the block is left alone.</summary>
    public int Read(Span<float> stereo)
    {
        var read = Volatile.Read(ref readFrames);
        var available = (int)(Volatile.Read(ref writtenFrames) - read);
        var frames = Math.Min(available, stereo.Length / Channels);
        for (var frame = 0; frame < frames; frame++)
        {
            var slot = (int)((read + frame) & frameMask) * Channels;
            stereo[frame * Channels] = samples[slot];
            stereo[(frame * Channels) + 1] = samples[slot + 1];
        }
        Volatile.Write(ref readFrames, read + frames);
        return frames;
    }
}
