namespace Vorlane.SoundGen;

/// <summary>Wood: modes of a struck panel, sliding runners, a door on its hinges.</summary>
public static class WoodSounds
{
    // Mode ratios of a small wooden box panel, roughly those of a free plate: far from harmonic.
    private static readonly double[] PanelRatios = [1.0, 2.32, 3.95, 6.1, 8.7];
    private static readonly double[] PanelDecays = [0.06, 0.04, 0.026, 0.016, 0.01];
    private static readonly double[] PanelLevels = [1.0, 0.65, 0.4, 0.25, 0.12];

    /// <summary>A wooden knock: a short mallet-like excitation rings the panel's modes, with a small bounce.</summary>
    public static float[] Box(ulong seed, double baseHz)
    {
        var rng = new Rng(seed);
        var output = new float[Dsp.Samples(0.3)];
        Knock(output, rng, 0, baseHz, 1.0, 1.0);
        Knock(output, rng, Dsp.Samples(rng.Range(0.055, 0.07)), baseHz * 1.02, 0.22, 0.7);
        return Dsp.Edges(Dsp.Normalize(output, -4), 0.0005, 0.03);
    }

    /// <summary>A drawer on wooden runners: rolling friction that speeds up, then a soft stop.</summary>
    public static float[] Drawer(ulong seed, double slideSeconds, double stopLevel)
    {
        var rng = new Rng(seed);
        var total = slideSeconds + 0.25;
        var output = new float[Dsp.Samples(total)];
        var rumble = Biquad.BandPass(Dsp.Rate, 260, 0.9);
        var scrape = Biquad.BandPass(Dsp.Rate, 1400, 1.6);
        var soften = Biquad.LowPass(Dsp.Rate, 3000);
        var slide = Dsp.Samples(slideSeconds);
        var phase = 0.0;
        for (var i = 0; i < slide; i++)
        {
            var u = (double)i / slide;

            // Runner bumps: a wobbling rate, faster as the drawer gathers speed.
            phase += 2 * Math.PI * (18 + (22 * u) + (3 * Math.Sin(17 * u))) / Dsp.Rate;
            var bumps = 0.55 + (0.45 * Math.Pow(Math.Abs(Math.Sin(phase)), 3));
            var envelope = Dsp.Rise(u, 0.2) * Dsp.Rise(1 - u, 0.12);
            var n = rng.Noise();
            var x = (rumble.Process(n) * 1.0) + (scrape.Process(n) * 0.25);
            output[i] = (float)(soften.Process((float)x) * envelope * bumps);
        }

        // The stop is set against the slide, so the thud never buries the runners.
        Dsp.Normalize(output, 0);
        var stop = new float[output.Length];
        Knock(stop, rng, slide - Dsp.Samples(0.01), 140, 1, 0.9);
        Dsp.MixInto(output, Dsp.Normalize(stop, (20 * Math.Log10(stopLevel)) - 4), 0);
        return Dsp.Edges(Dsp.Normalize(output, -5), 0.004, 0.03);
    }

    /// <summary>A wardrobe door creak: stick-slip pulses of the hinge ringing through the door's wood, then the latch.</summary>
    public static float[] Door(ulong seed, double creakSeconds, double lowHz, double highHz, bool closing)
    {
        var rng = new Rng(seed);
        var total = creakSeconds + 0.3;
        var output = new float[Dsp.Samples(total)];
        var formants = new[] { (Hz: 520.0, Q: 7.0, Gain: 1.0), (Hz: 1150.0, Q: 9.0, Gain: 0.75), (Hz: 2350.0, Q: 10.0, Gain: 0.35), (Hz: 3300.0, Q: 12.0, Gain: 0.15) }
            .Select(f => (Filter: Biquad.BandPass(Dsp.Rate, f.Hz * rng.Range(0.95, 1.05), f.Q), f.Gain)).ToArray();
        var mellow = Biquad.LowPass(Dsp.Rate, 4200);
        var creak = Dsp.Samples(creakSeconds);
        var nextPulse = 0.0;
        for (var i = 0; i < creak; i++)
        {
            var u = (double)i / creak;

            // The hinge catches and slips faster mid-swing, slower at the ends.
            var rate = lowHz + ((highHz - lowHz) * Math.Sin(Math.PI * Math.Pow(u, 0.8)));
            var pulse = 0f;
            if (i >= nextPulse)
            {
                pulse = (float)rng.Range(0.6, 1.0);
                nextPulse += Dsp.Rate / rate * rng.Range(0.85, 1.15);
            }

            var x = 0f;
            foreach (var (filter, gain) in formants)
            {
                x += (float)(filter.Process(pulse) * gain);
            }

            var envelope = Dsp.Rise(u, 0.25) * Dsp.Rise(1 - u, 0.3);
            output[i] = (float)(mellow.Process(x) * envelope);
        }

        // The latch is set against the creak: a light click when opening, a soft thud when closing.
        Dsp.Normalize(output, 0);
        var latch = new float[output.Length];
        Knock(latch, rng, creak - Dsp.Samples(0.04), closing ? 120 : 210, 1, 0.8);
        Dsp.MixInto(output, Dsp.Normalize(latch, closing ? -2 : -9), 0);
        return Dsp.Edges(Dsp.Normalize(output, -5), 0.004, 0.04);
    }

    /// <summary>Strikes the panel modes with a short soft impulse; hardness 0 to 1 brightens the strike.</summary>
    internal static void Knock(float[] output, Rng rng, int start, double baseHz, double level, double hardness)
    {
        var length = Dsp.Samples(0.5);
        var strike = Biquad.LowPass(Dsp.Rate, 1500 + (4000 * hardness));
        var modes = PanelRatios.Select((ratio, m) => new Resonator(Dsp.Rate, baseHz * ratio * rng.Range(0.99, 1.01), PanelDecays[m], PanelLevels[m])).ToArray();
        var body = new Resonator(Dsp.Rate, baseHz * 0.55, 0.05, 0.6);
        var impulse = Dsp.Samples(0.0015);
        var sound = new float[length];
        for (var i = 0; i < length; i++)
        {
            var x = i < impulse ? strike.Process(rng.Noise() * (float)Math.Sin(Math.PI * i / impulse)) : strike.Process(0f);
            var y = body.Process(x);
            foreach (var mode in modes)
            {
                y += mode.Process(x);
            }

            sound[i] = y;
        }

        Dsp.MixInto(output, sound, start, level);
    }
}
