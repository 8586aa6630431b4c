/*
 * Gathers figures that show whether a clip clicks or changes level where it repeats. Of sorts the
 * sample steps of all channels together to read off median, percentile and maximum, and keeps the
 * largest last-to-first step of any channel as the seam. It also sets the level around the seam
 * against that of the whole loop, and ToString prints the lot.
 */
using System.Globalization;
using Vorlane.Engine.Audio;

namespace Vorlane.SoundGen;

/// <summary>How the jump from a loop's last sample to its first compares with the jumps between neighbours inside it.</summary>
public sealed record LoopSeam(double SeamJump, double MedianJump, double Percentile999Jump, double MaxJump, double SeamWindowRmsDb, double LoopRmsDb)
{
    public static LoopSeam Of(AudioClip clip)
    {
        var channels = clip.Channels;
        var frames = clip.FrameCount;
        var samples = clip.Samples;
        // At least two frames are needed, or there are no steps to look up below.
        var jumps = new double[(frames - 1) * channels];
        var seam = 0.0;
        for (var c = 0; c < channels; c++)
        {
            for (var f = 1; f < frames; f++)
            {
                jumps[((f - 1) * channels) + c] = Math.Abs(samples[(f * channels) + c] - samples[((f - 1) * channels) + c]);
            }

            seam = Math.Max(seam, Math.Abs(samples[c] - samples[((frames - 1) * channels) + c]));
        }

        Array.Sort(jumps);

        // The level just around the seam, to show the music does not dip or swell there either.
        var window = clip.SampleRate / 10;
        var around = 0.0;
        for (var f = -window; f < window; f++)
        {
            // The remainder keeps its sign in C#, so frames is added to turn -1 into the last
            // frame.
            var frame = ((f % frames) + frames) % frames;
            for (var c = 0; c < channels; c++)
            {
                around += samples[(frame * channels) + c] * (double)samples[(frame * channels) + c];
            }
        }

        var loopRms = Math.Sqrt(samples.Average(s => (double)s * s));
        // around holds squares, hence 10 and not 20 before the logarithm.
        return new LoopSeam(seam, jumps[jumps.Length / 2], jumps[(int)(jumps.Length * 0.999)], jumps[^1],
            10 * Math.Log10(around / (2 * window * channels)), 20 * Math.Log10(loopRms));
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"seam jump {SeamJump:0.00000}; neighbour jumps: median {MedianJump:0.00000}, 99.9th percentile {Percentile999Jump:0.00000}, max {MaxJump:0.00000}; RMS over the 0.2 s around the seam {SeamWindowRmsDb:0.0} dBFS vs whole loop {LoopRmsDb:0.0} dBFS");
}
