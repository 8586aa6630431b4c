/*
 * Holds decoded sound with its format, checked once at construction so that readers such as
 * AudioVoice can index whole frames.
 */
namespace Vorlane.Engine.Raylib.Audio;

/// <summary>Sound as floating-point samples in [-1, 1], interleaved by channel (mono or stereo).</summary>
public sealed class PcmClip
{
    public PcmClip(float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        // Must follow the channel check, which rules out dividing by zero; it also makes
        // FrameCount exact.
        if (samples.Length % channels != 0)
            throw new ArgumentException("the samples do not fill whole frames", nameof(samples));
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length / Channels;

    /// <summary>
    /// Without the cast, 24000 frames at 48000 Hz would give 0, not 0.5.
    /// </summary>
    public double DurationSeconds => (double)FrameCount / SampleRate;
}
