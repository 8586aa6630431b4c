namespace Vorlane.SoundGen;

/// <summary>Cloth and wicker: shaped, filtered noise.</summary>
public static class FabricSounds
{
    /// <summary>A soft swish of a skirt or dress laid down: a band of noise that sweeps up and settles.</summary>
    public static float[] Skirt(ulong seed, double seconds, double lowHz, double highHz)
    {
        var rng = new Rng(seed);
        var length = Dsp.Samples(seconds);
        var band1 = new Biquad();
        var band2 = new Biquad();
        var texture = Biquad.LowPass(Dsp.Rate, 35);
        var air = Biquad.LowPass(Dsp.Rate, 4500);
        var body = Biquad.HighPass(Dsp.Rate, 220);
        var output = new float[length];
        for (var i = 0; i < length; i++)
        {
            var u = (double)i / length;
            if (i % 32 == 0)
            {
                // Up through the first half (the cloth drawn across), then back down as it settles.
                var sweep = Math.Sin(Math.PI * Math.Min(1, u * 1.25));
                var hz = lowHz * Math.Pow(highHz / lowHz, sweep);
                band1.SetBandPass(Dsp.Rate, hz, 0.8);
                band2.SetBandPass(Dsp.Rate, hz * 1.6, 1.1);
            }

            var envelope = u < 0.35 ? Dsp.Rise(u, 0.35) : Math.Pow(1 - ((u - 0.35) / 0.65), 2.2);
            var grain = 0.7 + (0.3 * Math.Clamp(texture.Process(rng.Noise()) * 18, -1, 1));
            var n = rng.Noise();
            var x = (band1.Process(n) * 0.8) + (band2.Process(n) * 0.35);
            output[i] = (float)(x * envelope * grain);
        }

        air.Run(output);
        body.Run(output);
        return Dsp.Edges(Dsp.Normalize(output, -7), 0.004, 0.02);
    }

    /// <summary>A fabric flap of trousers shaken into place: two quick soft beats with a little weight.</summary>
    public static float[] Trousers(ulong seed, double gap, double weightHz)
    {
        var rng = new Rng(seed);
        var length = Dsp.Samples(0.42);
        var output = new float[length];
        AddFlap(output, rng, 0, 1.0, weightHz);
        AddFlap(output, rng, Dsp.Samples(gap), 0.6, weightHz * 0.9);
        Biquad.LowPass(Dsp.Rate, 5000).Run(output);
        return Dsp.Edges(Dsp.Normalize(output, -6), 0.002, 0.03);
    }

    /// <summary>A wicker basket lifted: a whoosh upwards with the small crackles of woven cane.</summary>
    public static float[] BasketUp(ulong seed, double seconds)
    {
        var rng = new Rng(seed);
        var length = Dsp.Samples(seconds);
        var output = new float[length];
        var band = new Biquad();
        var airy = Biquad.HighPass(Dsp.Rate, 300);
        for (var i = 0; i < length; i++)
        {
            var u = (double)i / length;
            if (i % 32 == 0)
            {
                band.SetBandPass(Dsp.Rate, 450 * Math.Pow(4.0, u), 1.3);
            }

            var envelope = u < 0.3 ? Dsp.Rise(u, 0.3) : Math.Pow(1 - ((u - 0.3) / 0.7), 1.8);
            output[i] = (float)(band.Process(rng.Noise()) * envelope * 0.7);
        }

        // Cane creaks: tiny bright clicks, densest while the basket is taking its weight.
        var crackles = 18;
        for (var k = 0; k < crackles; k++)
        {
            var at = Math.Pow(rng.Next(), 1.4) * seconds * 0.8;
            var click = new float[Dsp.Samples(0.012)];
            var ring = new Resonator(Dsp.Rate, rng.Range(2200, 4200), rng.Range(0.0015, 0.004));
            for (var i = 0; i < click.Length; i++)
            {
                click[i] = ring.Process(i < 25 ? rng.Noise() : 0f);
            }

            Dsp.MixInto(output, click, Dsp.Samples(at), rng.Range(0.08, 0.3) * (1 - (at / seconds)));
        }

        airy.Run(output);
        return Dsp.Edges(Dsp.Normalize(output, -7), 0.003, 0.03);
    }

    private static void AddFlap(float[] output, Rng rng, int start, double level, double weightHz)
    {
        var length = Dsp.Samples(0.3);
        var soft = Biquad.LowPass(Dsp.Rate, 1700, 0.9);
        var snap = Biquad.BandPass(Dsp.Rate, 900, 0.7);
        var flap = new float[length];
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Dsp.Rate;
            var noise = rng.Noise();
            var envelope = Dsp.AttackDecay(t, 0.008, 0.035);
            var thump = Math.Sin(2 * Math.PI * weightHz * t * (1 - (t * 1.5))) * Dsp.AttackDecay(t, 0.004, 0.045);
            flap[i] = (float)((soft.Process(noise) * envelope * 0.9) + (snap.Process(noise) * envelope * 0.4) + (thump * 0.35));
        }

        Dsp.MixInto(output, flap, start, level);
    }
}
