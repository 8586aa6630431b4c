namespace Vorlane.SoundGen;

/// <summary>The small set of buffer operations every sound is built from.</summary>
public static class Dsp
{
    public const int Rate = 44100;

    public static int Samples(double seconds, int rate = Rate) => (int)Math.Round(seconds * rate);

    public static double Db(double db) => Math.Pow(10, db / 20);

    /// <summary>A smooth 0-to-1 rise (raised cosine), used for attacks and fades so nothing clicks.</summary>
    public static double Rise(double t, double length) => t <= 0 ? 0 : t >= length ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * t / length));

    /// <summary>An attack-then-exponential-decay envelope.</summary>
    public static double AttackDecay(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? Rise(t, attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a start sample, scaled.</summary>
    public static void MixInto(float[] target, float[] source, int start, double gain = 1)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = start + i;
            if (j >= 0 && j < target.Length)
            {
                target[j] += (float)(source[i] * gain);
            }
        }
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dBFS.</summary>
    public static float[] Normalize(float[] samples, double peakDb)
    {
        var peak = samples.Max(Math.Abs);
        if (peak <= 0)
        {
            return samples;
        }

        var gain = (float)(Db(peakDb) / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Smooth fades at both ends so a sound starts and stops on silence.</summary>
    public static float[] Edges(float[] samples, double fadeIn = 0.002, double fadeOut = 0.03, int rate = Rate, int channels = 1)
    {
        var frames = samples.Length / channels;
        var inFrames = Samples(fadeIn, rate);
        var outFrames = Samples(fadeOut, rate);
        for (var f = 0; f < frames; f++)
        {
            var g = Rise(f, inFrames) * Rise(frames - 1 - f, outFrames);
            for (var c = 0; c < channels; c++)
            {
                samples[(f * channels) + c] *= (float)g;
            }
        }

        return samples;
    }

    /// <summary>Cuts a sound after the point where it has died away below <paramref name="floorDb"/>, keeping a short tail.</summary>
    public static float[] TrimTail(float[] samples, double floorDb = -60, int channels = 1)
    {
        var floor = Db(floorDb);
        var last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < floor)
        {
            last--;
        }

        var frames = Math.Min(samples.Length / channels, (last / channels) + Samples(0.02));
        return samples[..(frames * channels)];
    }

    public static float[] Noise(Rng rng, int length)
    {
        var result = new float[length];
        for (var i = 0; i < length; i++)
        {
            result[i] = rng.Noise();
        }

        return result;
    }

    /// <summary>A mono sound with reverb added and made stereo-wide; the wet share is 0 to 1.</summary>
    public static float[] WithRoom(float[] dry, double wet, double room = 0.7, double tailSeconds = 1.2, int rate = Rate)
    {
        var reverb = new Reverb(rate, room);
        dry = Edges((float[])dry.Clone(), 0, 0.05, rate);
        var frames = dry.Length + Samples(tailSeconds, rate);
        var stereo = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            var x = f < dry.Length ? dry[f] : 0f;
            var (l, r) = reverb.Process(x);
            stereo[f * 2] = (float)((x * (1 - wet)) + (l * wet));
            stereo[(f * 2) + 1] = (float)((x * (1 - wet)) + (r * wet));
        }

        return stereo;
    }

    /// <summary>Folds a stereo buffer to mono.</summary>
    public static float[] ToMono(float[] stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = 0.5f * (stereo[i * 2] + stereo[(i * 2) + 1]);
        }

        return mono;
    }

    /// <summary>A sine partial with an attack and exponential decay, starting at a sample.</summary>
    public static void AddPartial(float[] target, int start, double hz, double amplitude, double attack, double decay, int rate = Rate, double phase = 0)
    {
        var length = Math.Min(target.Length - start, Samples((decay * 7) + attack, rate));
        var w = 2 * Math.PI * hz / rate;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / rate;
            // The last tenth of the window eases to zero, so a partial never stops on a step.
            var ending = Rise(length - i, length * 0.1);
            target[start + i] += (float)(amplitude * AttackDecay(t, attack, decay) * ending * Math.Sin((w * i) + phase));
        }
    }
}
