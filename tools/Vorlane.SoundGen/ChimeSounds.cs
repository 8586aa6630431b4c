namespace Vorlane.SoundGen;

/// <summary>Bells, chimes, coins and sparkles: sums of decaying, slightly inharmonic partials.</summary>
public static class ChimeSounds
{
    // A bright tuned chime: near-harmonic with a little stretch, the upper partials dying first.
    private static readonly double[] ChimeRatios = [1.0, 2.0, 3.01, 4.17, 5.43];
    private static readonly double[] ChimeLevels = [1.0, 0.42, 0.2, 0.1, 0.05];
    private static readonly double[] ChimeDecayShare = [1.0, 0.6, 0.4, 0.28, 0.2];

    // A small service bell: the modes of a struck dome, plainly inharmonic.
    private static readonly double[] BellRatios = [1.0, 2.08, 2.76, 4.31, 5.4];
    private static readonly double[] BellLevels = [1.0, 0.5, 0.55, 0.22, 0.15];
    private static readonly double[] BellDecayShare = [1.0, 0.7, 0.55, 0.35, 0.25];

    // A marimba bar's first modes.
    private static readonly double[] BarRatios = [1.0, 3.93, 9.1];
    private static readonly double[] BarLevels = [1.0, 0.28, 0.08];
    private static readonly double[] BarDecayShare = [1.0, 0.25, 0.08];

    /// <summary>A bright two-note chime for an item set in place.</summary>
    public static float[] Currency(string low, string high)
    {
        var output = new float[Dsp.Samples(0.7)];
        Chime(output, 0, Pitch.Hz(low), 0.8, 0.32);
        Chime(output, Dsp.Samples(0.055), Pitch.Hz(high), 1.0, 0.38);
        return Dsp.Edges(Dsp.Normalize(Dsp.TrimTail(output, -52), -5), 0.001, 0.05);
    }

    /// <summary>A quick rising three-note sparkle of chimes for a colour chosen.</summary>
    public static float[] Currency4()
    {
        var output = new float[Dsp.Samples(0.9)];
        string[] notes = ["E6", "G#6", "B6"];
        for (var i = 0; i < notes.Length; i++)
        {
            Chime(output, Dsp.Samples(i * 0.06), Pitch.Hz(notes[i]), 0.7 + (0.15 * i), 0.3 + (0.05 * i));
        }

        var wet = Dsp.ToMono(Dsp.WithRoom(output, 0.18, 0.5, 0.4));
        return Dsp.Edges(Dsp.Normalize(Dsp.TrimTail(wet, -52), -5), 0.001, 0.08);
    }

    /// <summary>Coins poured into a purse: a cascade of small bright clinks.</summary>
    public static float[] GetCash(ulong seed, int coins, double seconds)
    {
        var rng = new Rng(seed);
        var output = new float[Dsp.Samples(seconds + 0.3)];
        for (var k = 0; k < coins; k++)
        {
            // Dense at first, thinning out as the last coins settle.
            var at = Math.Pow(Math.Max(0, k + rng.Range(-0.3, 0.3)) / coins, 1.6) * seconds;
            var level = (k == 0 ? 1.0 : rng.Range(0.35, 0.9)) * (1 - (0.4 * at / seconds));
            Coin(output, rng, Dsp.Samples(at), level);
        }

        var wet = Dsp.ToMono(Dsp.WithRoom(output, 0.12, 0.4, 0.3));
        return Dsp.Edges(Dsp.Normalize(Dsp.TrimTail(wet, -52), -4), 0.001, 0.06);
    }

    /// <summary>A star lights: a rising flurry of high pentatonic glints over a soft chime.</summary>
    public static float[] Stars(ulong seed, string root)
    {
        var rng = new Rng(seed);
        var output = new float[Dsp.Samples(1.6)];
        Chime(output, 0, Pitch.Hz(root), 0.55, 0.5);
        int[] pentatonic = [0, 2, 4, 7, 9];
        var rootMidi = Pitch.Midi(root) + 12;
        var glints = 14;
        for (var k = 0; k < glints; k++)
        {
            var step = (k * 7 / glints) + rng.Int(0, 3);
            var midi = rootMidi + (12 * (step / 5)) + pentatonic[step % 5];
            var at = (k * 0.042) + rng.Range(0, 0.015);
            var level = 0.5 * (1 - (0.5 * k / glints));
            Dsp.AddPartial(output, Dsp.Samples(at), Pitch.Hz(midi), level, 0.002, rng.Range(0.06, 0.14));
            Dsp.AddPartial(output, Dsp.Samples(at), Pitch.Hz(midi) * 2.01, level * 0.2, 0.002, 0.04);
        }

        // A faint airy shimmer under the glints.
        var air = Biquad.HighPass(Dsp.Rate, 7000);
        var shimmer = Dsp.Noise(rng, Dsp.Samples(0.7));
        for (var i = 0; i < shimmer.Length; i++)
        {
            var u = (double)i / shimmer.Length;
            shimmer[i] = air.Process(shimmer[i]) * (float)(0.05 * Dsp.Rise(u, 0.3) * Math.Pow(1 - u, 1.5));
        }

        Dsp.MixInto(output, shimmer, 0);
        var wet = Dsp.ToMono(Dsp.WithRoom(output, 0.25, 0.6, 0.5));
        return Dsp.Edges(Dsp.Normalize(Dsp.TrimTail(wet, -52), -5), 0.001, 0.1);
    }

    /// <summary>A short happy jingle on a soft mallet voice, ending on a chord with a bell on top.</summary>
    public static float[] Encourage()
    {
        var output = new float[Dsp.Samples(1.6)];
        (string Note, double At)[] line = [("C5", 0), ("E5", 0.11), ("G5", 0.22), ("C6", 0.33)];
        foreach (var (note, at) in line)
        {
            Bar(output, Dsp.Samples(at), Pitch.Hz(note), 0.8, 0.35);
        }

        foreach (var note in new[] { "E5", "G5", "C6" })
        {
            Bar(output, Dsp.Samples(0.5), Pitch.Hz(note), 0.55, 0.7);
        }

        Chime(output, Dsp.Samples(0.5), Pitch.Hz("E6"), 0.45, 0.6);
        var wet = Dsp.ToMono(Dsp.WithRoom(output, 0.2, 0.6, 0.6));
        return Dsp.Edges(Dsp.Normalize(Dsp.TrimTail(wet, -52), -4), 0.001, 0.12);
    }

    /// <summary>The till: the drawer mechanism clacks, the bell rings and a few coins answer.</summary>
    public static float[] StoreButton(ulong seed)
    {
        var rng = new Rng(seed);
        var output = new float[Dsp.Samples(2.2)];
        WoodSounds.Knock(output, rng, 0, 380, 0.35, 1.0);
        WoodSounds.Knock(output, rng, Dsp.Samples(0.03), 520, 0.25, 1.0);
        var start = Dsp.Samples(0.07);
        var bellHz = 2100.0;
        for (var p = 0; p < BellRatios.Length; p++)
        {
            var hz = bellHz * BellRatios[p];
            var decay = 0.55 * BellDecayShare[p];

            // Each mode is split a hair apart, as in a real bell, so the tone shimmers as it dies.
            Dsp.AddPartial(output, start, hz, BellLevels[p] * 0.5, 0.001, decay);
            Dsp.AddPartial(output, start, hz + 2.2, BellLevels[p] * 0.5, 0.001, decay, phase: 1.3);
        }

        for (var k = 0; k < 4; k++)
        {
            Coin(output, rng, Dsp.Samples(0.16 + (k * rng.Range(0.05, 0.09))), 0.25);
        }

        var wet = Dsp.ToMono(Dsp.WithRoom(output, 0.15, 0.5, 0.5));
        return Dsp.Edges(Dsp.Normalize(Dsp.TrimTail(wet, -52), -4), 0.0005, 0.1);
    }

    internal static void Chime(float[] output, int start, double hz, double level, double decay)
    {
        for (var p = 0; p < ChimeRatios.Length; p++)
        {
            var partial = hz * ChimeRatios[p];
            if (partial < Dsp.Rate * 0.45)
            {
                Dsp.AddPartial(output, start, partial, level * ChimeLevels[p], 0.0015, decay * ChimeDecayShare[p]);
            }
        }
    }

    private static void Bar(float[] output, int start, double hz, double level, double decay)
    {
        for (var p = 0; p < BarRatios.Length; p++)
        {
            Dsp.AddPartial(output, start, hz * BarRatios[p], level * BarLevels[p], 0.002, decay * BarDecayShare[p]);
        }
    }

    private static void Coin(float[] output, Rng rng, int start, double level)
    {
        var baseHz = rng.Range(2500, 4200);
        double[] ratios = [1.0, 1.34, 1.79, 2.41];
        for (var p = 0; p < ratios.Length; p++)
        {
            Dsp.AddPartial(output, start, baseHz * ratios[p] * rng.Range(0.995, 1.005), level * (1.0 / (p + 1)), 0.0008, rng.Range(0.04, 0.11) / (1 + (0.4 * p)), phase: rng.Range(0, 6.28));
        }
    }
}
