namespace Vorlane.SoundGen;

/// <summary>Interface sounds: the button pop, the gauge sweep and the panel whoosh.</summary>
public static class UiSounds
{
    /// <summary>A soft round pop: a tone that leaps up in pitch as it dies, like a bubble, with a tiny tick on top.</summary>
    public static float[] Button()
    {
        var rng = new Rng(7);
        var output = new float[Dsp.Samples(0.11)];
        var tick = Biquad.BandPass(Dsp.Rate, 3200, 1.5);
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Dsp.Rate;
            var hz = 380 + (620 * (1 - Math.Exp(-t / 0.011)));
            phase += 2 * Math.PI * hz / Dsp.Rate;
            var envelope = Dsp.AttackDecay(t, 0.0015, 0.022);
            var tone = (Math.Sin(phase) + (0.12 * Math.Sin(2 * phase))) * envelope;
            var click = t < 0.003 ? tick.Process(rng.Noise()) * Dsp.Rise(0.003 - t, 0.003) : tick.Process(0f);
            output[i] = (float)(tone + (0.25 * click));
        }

        return Dsp.Edges(Dsp.Normalize(output, -8), 0.0005, 0.02);
    }

    /// <summary>A rising sweep for the filling gauge: two octaves up with a light vibrato and an airy riser beneath.</summary>
    public static float[] Progress(ulong seed)
    {
        var rng = new Rng(seed);
        var seconds = 1.5;
        var output = new float[Dsp.Samples(seconds)];
        var hiss = new Biquad();
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / Dsp.Rate;
            var u = t / seconds;
            var hz = 262 * Math.Pow(4, Math.Min(1, u / 0.9)) * (1 + (0.006 * Math.Sin(2 * Math.PI * 6 * t)));
            phase += 2 * Math.PI * hz / Dsp.Rate;
            if (i % 32 == 0)
            {
                hiss.SetBandPass(Dsp.Rate, Math.Min(hz * 3, 15000), 2.0);
            }

            var envelope = Dsp.Rise(u, 0.12) * (u < 0.88 ? 0.55 + (0.45 * u / 0.88) : Dsp.Rise(1 - u, 0.12));
            var tone = Math.Sin(phase) + (0.22 * Math.Sin(3 * phase)) + (0.3 * Math.Sin(2 * phase));
            output[i] = (float)(((tone * 0.6) + (hiss.Process(rng.Noise()) * 0.25)) * envelope);
        }

        var soften = Biquad.LowPass(Dsp.Rate, 7000);
        soften.Run(output);
        return Dsp.Edges(Dsp.Normalize(output, -6), 0.004, 0.04);
    }

    /// <summary>A panel whoosh: a band of air swept up and away, with a faint warm bloom as the panel lands.</summary>
    public static float[] Open(ulong seed)
    {
        var rng = new Rng(seed);
        var seconds = 0.6;
        var output = new float[Dsp.Samples(seconds)];
        var band = new Biquad();
        var band2 = new Biquad();
        for (var i = 0; i < output.Length; i++)
        {
            var u = (double)i / output.Length;
            if (i % 32 == 0)
            {
                var hz = 280 * Math.Pow(9, Math.Sin(Math.PI * 0.5 * Math.Min(1, u / 0.55)));
                band.SetBandPass(Dsp.Rate, hz, 1.1);
                band2.SetBandPass(Dsp.Rate, hz * 2.2, 1.6);
            }

            var envelope = u < 0.22 ? Dsp.Rise(u, 0.22) : Math.Pow(1 - ((u - 0.22) / 0.78), 2.4);
            var n = rng.Noise();
            output[i] = (float)(((band.Process(n) * 0.8) + (band2.Process(n) * 0.3)) * envelope);
        }

        foreach (var note in new[] { "C5", "G5" })
        {
            var bloom = new float[output.Length];
            Dsp.AddPartial(bloom, Dsp.Samples(0.12), Pitch.Hz(note), 0.09, 0.05, 0.16);
            Dsp.MixInto(output, bloom, 0);
        }

        Biquad.LowPass(Dsp.Rate, 8000).Run(output);
        return Dsp.Edges(Dsp.Normalize(output, -6), 0.003, 0.05);
    }
}
