/*
 * Generates a sine tone and measures recorded blocks by overall level or by the strength of one
 * frequency. The methods are pure and share no state, so a test can chain them freely, for
 * instance Sine into a clip and Rms or Magnitude on what was recorded.
 */
namespace Vorlane.Engine.Raylib.Tests.Audio;

/// <summary>Small signal helpers: test tones in, loudness and pitch out.</summary>
internal static class Signal
{
    public static float[] Sine(double frequencyHz, int sampleRate, double seconds, float amplitude)
    {
        var samples = new float[(int)(sampleRate * seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequencyHz * i / sampleRate);
        return samples;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        // An empty block counts as silence instead of dividing zero by zero.
        if (samples.IsEmpty)
            return 0;
        double sum = 0;
        foreach (var sample in samples)
            sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Strength of one frequency in the signal (Goertzel), comparable between frequencies.</summary>
    public static double Magnitude(ReadOnlySpan<float> samples, double frequencyHz, int sampleRate)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequencyHz / sampleRate);
        double previous = 0;
        double beforePrevious = 0;
        foreach (var sample in samples)
        {
            var current = sample + (coefficient * previous) - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }
        var power = (previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious);
        // Rounding can leave the power slightly below zero, hence the floor before the root.
        // Dividing by the length makes a sine of amplitude 0.4 over whole cycles come out near
        // 0.2, half its amplitude.
        return Math.Sqrt(Math.Max(power, 0)) / samples.Length;
    }

    /// <summary>One channel out of an interleaved stereo block.</summary>
    public static float[] Channel(ReadOnlySpan<float> stereo, int channel)
    {
        // Channel 0 takes samples 0, 2, 4 and channel 1 takes 1, 3, 5; an unpaired last sample is
        // dropped.
        var result = new float[stereo.Length / 2];
        for (var i = 0; i < result.Length; i++)
            result[i] = stereo[(i * 2) + channel];
        return result;
    }
}
