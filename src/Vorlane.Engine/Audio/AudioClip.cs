/*
 * Pairs a sample array with the rate and channel count needed to read it; the constructor's check
 * keeps the divisions in FrameCount and Length from meeting zero.
 */
namespace Vorlane.Engine.Audio;

/// <summary>Decoded sound: interleaved float samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "a clip needs a positive rate and one or two channels");
        }

        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// One frame holds a sample per channel: 88200 stereo samples make 44100 frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;
}
