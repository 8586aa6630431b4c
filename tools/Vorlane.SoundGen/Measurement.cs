/*
 * Reduces an audio file to figures that print as one row of a Markdown table. Of takes peak and
 * RMS from the samples of all channels, but loud-part level, centroid and edge values from their
 * mono average, so sound that cancels between channels lowers only the latter. Centroid relies on
 * Fft.Transform for its spectra. Header and ToString must keep the same column order.
 */
using System.Globalization;
using Vorlane.Engine.Audio;

namespace Vorlane.SoundGen;

/// <summary>Level and spectrum figures of a sound file, for the listen-through notes.</summary>
public sealed record Measurement(string Name, double Seconds, int Rate, int Channels, double PeakDb, double RmsDb, double ActiveRmsDb, double CentroidHz, double EdgeStart, double EdgeEnd, long Bytes)
{
    public static Measurement Of(string file)
    {
        var clip = WavFile.Read(file);
        var mono = new double[clip.FrameCount];
        for (var f = 0; f < mono.Length; f++)
        {
            for (var c = 0; c < clip.Channels; c++)
            {
                mono[f] += clip.Samples[(f * clip.Channels) + c] / clip.Channels;
            }
        }

        // An empty clip throws here, as Max has nothing to compare.
        var peak = clip.Samples.Max(s => Math.Abs((double)s));
        var rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        return new Measurement(
            clip.Name, clip.Length, clip.SampleRate, clip.Channels, ToDb(peak), ToDb(rms), ToDb(ActiveRms(mono, clip.SampleRate)),
            Centroid(mono, clip.SampleRate), Math.Abs(mono[0]), Math.Abs(mono[^1]), new FileInfo(file).Length);
    }

    public static string Header => "| file | s | Hz | ch | peak dBFS | RMS dBFS | loud-part RMS dBFS | centroid Hz | first/last sample | KB |\n|---|---|---|---|---|---|---|---|---|---|";

    /// <summary>
    /// The size is divided as an integer, so 1500 bytes show as 1 KB.
    /// </summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"| {Name} | {Seconds:0.00} | {Rate} | {Channels} | {PeakDb:0.0} | {RmsDb:0.0} | {ActiveRmsDb:0.0} | {CentroidHz:0} | {EdgeStart:0.0000}/{EdgeEnd:0.0000} | {Bytes / 1024} |");

    /// <summary>
    /// The lower limit makes silence read -180 dB instead of minus infinity.
    /// </summary>
    private static double ToDb(double value) => 20 * Math.Log10(Math.Max(value, 1e-9));

    // The RMS of the 50 ms windows within 20 dB of the loudest one: how loud the sound is while it sounds.
    private static double ActiveRms(double[] mono, int rate)
    {
        var window = rate / 20;
        var levels = new List<double>();
        // Only whole windows count; a shorter remainder is left out.
        for (var start = 0; start + window <= mono.Length; start += window)
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++)
            {
                sum += mono[i] * mono[i];
            }

            levels.Add(sum / window);
        }

        // A sound shorter than one window falls back to its plain RMS.
        if (levels.Count == 0)
        {
            return Math.Sqrt(mono.Average(s => s * s));
        }

        var loudest = levels.Max();
        // The levels are mean squares, so 20 dB is a factor of 100. The loudest window always
        // passes, even in silence, so the average has something to work on.
        var active = levels.Where(l => l >= loudest / 100).ToList();
        return Math.Sqrt(active.Average());
    }

    // The power-weighted mean frequency over Hann-windowed frames.
    private static double Centroid(double[] mono, int rate)
    {
        const int size = 2048;
        var spectrum = new double[size / 2];
        var re = new double[size];
        var im = new double[size];
        // Frames overlap by half. The Max gives a clip under 2048 samples one frame, padded with
        // zeros.
        for (var start = 0; start + size <= Math.Max(mono.Length, size); start += size / 2)
        {
            for (var i = 0; i < size; i++)
            {
                var j = start + i;
                re[i] = j < mono.Length ? mono[j] * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (size - 1)))) : 0;
                im[i] = 0;
            }

            Fft.Transform(re, im);
            for (var k = 0; k < size / 2; k++)
            {
                spectrum[k] += (re[k] * re[k]) + (im[k] * im[k]);
            }
        }

        var total = spectrum.Sum();
        // Bin k stands for k * rate / size, steps of about 21.5 Hz at 44100. Silence returns 0
        // rather than dividing by zero.
        return total <= 0 ? 0 : spectrum.Select((power, k) => power * k * rate / size).Sum() / total;
    }
}
