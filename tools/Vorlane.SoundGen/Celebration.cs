/*
 * Renders the cheer as interleaved stereo samples, left first. Fireworks sums the voices into
 * separate left and right buffers, filters and levels them, and only then adds claps and rockets,
 * which so keep their own brightness and level. Reverb, closing fade, normalising and edge fades
 * follow on the combined result. One Rng is passed through all the helpers, so changing the number
 * or order of draws in one alters the sounds generated after it.
 */
namespace Vorlane.SoundGen;

/// <summary>The completion cheer: a small crowd cheering and clapping under three fireworks, in stereo.</summary>
public static class Celebration
{
    private const double Seconds = 3.2;
    private const int VoiceCount = 22;

    public static float[] Fireworks(ulong seed)
    {
        var rng = new Rng(seed);
        var frames = Dsp.Samples(Seconds);
        var left = new float[frames];
        var right = new float[frames];

        for (var v = 0; v < VoiceCount; v++)
        {
            // The draws are start, length, pitch and pan. The latest possible end is 0.45 + 2.3 =
            // 2.75 s, inside the buffer.
            Voice(rng, left, right, rng.Range(0.12, 0.45), rng.Range(1.3, 2.3), rng.Range(150, 330), rng.Range(-0.8, 0.8));
        }

        // Voices carry little above the third formant; darkening the bus keeps the crowd from hissing.
        Biquad.LowPass(Dsp.Rate, 3800).Run(left);
        Biquad.LowPass(Dsp.Rate, 3800).Run(right);
        // Each side is scaled by its own peak, so both reach -7 dBFS however the random pans fell.
        // The claps and rockets below are set against this level.
        Dsp.Normalize(left, -7);
        Dsp.Normalize(right, -7);
        Claps(rng, left, right, 0.2, 2.9, 70);
        // The numbers are launch, burst, pan and size: a full-size rocket in the middle, then
        // smaller ones to the right and left.
        Rocket(rng, left, right, 0.0, 0.5, 0.0, 1.0);
        Rocket(rng, left, right, 0.55, 1.25, 0.45, 0.7);
        Rocket(rng, left, right, 1.2, 1.85, -0.5, 0.55);

        var reverb = new Reverb(Dsp.Rate, 0.75);
        var stereo = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            // The reverb carries state from frame to frame, so the frames must go through in
            // order. It hears the mono mix, and its stereo output is added to the full dry sound.
            var (wl, wr) = reverb.Process(0.5f * (left[f] + right[f]));
            stereo[f * 2] = left[f] + (0.25f * wl);
            stereo[(f * 2) + 1] = right[f] + (0.25f * wr);
        }

        // The crowd fades away at the end rather than being cut.
        var fadeFrom = Dsp.Samples(Seconds - 0.8);
        for (var f = fadeFrom; f < frames; f++)
        {
            // The remaining length counts down, so the gain runs from 1 to nearly 0 over the last
            // 0.8 s.
            var g = (float)Dsp.Rise(frames - f, frames - fadeFrom);
            stereo[f * 2] *= g;
            stereo[(f * 2) + 1] *= g;
        }

        return Dsp.Edges(Dsp.Normalize(stereo, -1.5), 0.001, 0.05, channels: 2);
    }

    // One cheering voice: a buzzy glottal tone through moving vowel formants ("yay" or "whoo").
    private static void Voice(Rng rng, float[] left, float[] right, double start, double length, double baseHz, double pan)
    {
        var saw = new PolyBlepSaw(rng.Next());
        var yay = rng.Next() < 0.6;
        (double F1, double F2, double F3) from = yay ? (300, 2200, 2900) : (330, 800, 2500);
        (double F1, double F2, double F3) to = yay ? (760, 1300, 2600) : (460, 950, 2450);
        var f1 = new Biquad();
        var f2 = new Biquad();
        var f3 = new Biquad();
        var jitter = Biquad.LowPass(Dsp.Rate, 8);
        var vibratoHz = rng.Range(4.8, 6.5);
        var startAt = Dsp.Samples(start);
        // Shortens a voice that would run past the buffer. A start beyond the end makes the count
        // negative, and the loop does not run.
        var count = Math.Min(Dsp.Samples(length), left.Length - startAt);
        // Equal-power panning: the squares of the two gains add up to 1. Pan 0 gives 0.71 on both
        // sides, pan 0.8 gives 0.32 left and 0.95 right. Outside -1 to 1 a root would be NaN.
        var (gl, gr) = (Math.Sqrt(0.5 * (1 - pan)), Math.Sqrt(0.5 * (1 + pan)));
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Dsp.Rate;
            var u = t / length;
            // Retuning about every 0.7 ms is fine enough for the glide and spares the trigonometry
            // in between. The pass at i = 0 is essential, as the filters start without
            // coefficients.
            if (i % 32 == 0)
            {
                var glide = Dsp.Rise(t, 0.16);
                f1.SetBandPass(Dsp.Rate, Lerp(from.F1, to.F1, glide), 5);
                f2.SetBandPass(Dsp.Rate, Lerp(from.F2, to.F2, glide), 7);
                f3.SetBandPass(Dsp.Rate, Lerp(from.F3, to.F3, glide), 9);
            }

            // Up in a burst of excitement, then sagging a little as the breath runs out.
            var contour = t < 0.25 ? Lerp(0.85, 1.15, Dsp.Rise(t, 0.25)) : Lerp(1.15, 0.95, Math.Min(1, (t - 0.25) / (length - 0.25)));
            // The contour takes a 200 Hz voice from 170 up to 230 and down to 190 Hz. Vibrato adds
            // 2 percent either way, and the 8 Hz low-pass leaves so little of the noise that the
            // 0.4 factor gives only a slight wander.
            var hz = baseHz * contour * (1 + (0.02 * Math.Sin(2 * Math.PI * vibratoHz * t)) + (0.4 * jitter.Process(rng.Noise())));
            var source = saw.Next(hz, Dsp.Rate) + (0.25f * rng.Noise());
            var vowel = (f1.Process(source) * 1.0) + (f2.Process(source) * 0.6) + (f3.Process(source) * 0.25);
            // The attack is in seconds but the release is a share of the length: a 2 s voice fades
            // over its last 0.7 s.
            var envelope = Dsp.Rise(t, 0.09) * Dsp.Rise(1 - u, 0.35) * rng.Range(0.9, 1.0);
            var x = vowel * envelope;
            left[startAt + i] += (float)(x * gl);
            right[startAt + i] += (float)(x * gr);
        }
    }

    private static void Claps(Rng rng, float[] left, float[] right, double from, double to, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var at = rng.Range(from, to);
            var band = Biquad.BandPass(Dsp.Rate, rng.Range(1000, 1900), 1.2);
            var clap = new float[Dsp.Samples(0.05)];
            var decay = rng.Range(0.006, 0.012);
            for (var i = 0; i < clap.Length; i++)
            {
                clap[i] = band.Process(rng.Noise()) * (float)Dsp.AttackDecay((double)i / Dsp.Rate, 0.0006, decay);
            }

            var pan = rng.Range(-0.9, 0.9);
            // Claps fall evenly over the time span, so the swell and fade come from level alone:
            // zero at both ends, full from 0.4 s after the start until 0.8 s before the end.
            var level = 0.05 * Dsp.Rise(at - from, 0.4) * Dsp.Rise(to - at, 0.8) * rng.Range(0.5, 1.0);
            Dsp.MixInto(left, clap, Dsp.Samples(at), level * Math.Sqrt(0.5 * (1 - pan)));
            Dsp.MixInto(right, clap, Dsp.Samples(at), level * Math.Sqrt(0.5 * (1 + pan)));
        }
    }

    // A rocket: the rising whistle, the bang with its deep thump, then the crackle of the falling sparks.
    private static void Rocket(Rng rng, float[] left, float[] right, double launch, double burst, double pan, double size)
    {
        var (gl, gr) = (Math.Sqrt(0.5 * (1 - pan)), Math.Sqrt(0.5 * (1 + pan)));
        var flight = burst - launch;
        var whistle = new float[Dsp.Samples(flight)];
        var hiss = Biquad.BandPass(Dsp.Rate, 5500, 1.2);
        var phase = 0.0;
        for (var i = 0; i < whistle.Length; i++)
        {
            var u = (double)i / whistle.Length;
            // Summing the phase step by step keeps the wave continuous while the pitch climbs from
            // 900 towards 2600 Hz.
            phase += 2 * Math.PI * (900 + (1700 * u)) / Dsp.Rate;
            var envelope = Dsp.Rise(u, 0.5) * Dsp.Rise(1 - u, 0.05);
            whistle[i] = (float)(((Math.Sin(phase) * 0.1) + (hiss.Process(rng.Noise()) * 0.025)) * envelope);
        }

        Dsp.MixInto(left, whistle, Dsp.Samples(launch), size * gl);
        Dsp.MixInto(right, whistle, Dsp.Samples(launch), size * gr);

        var bang = new float[Dsp.Samples(1.0)];
        var darken = new Biquad();
        for (var i = 0; i < bang.Length; i++)
        {
            var t = (double)i / Dsp.Rate;
            if (i % 32 == 0)
            {
                // The cutoff drops from 2000 towards 200 Hz, passing 862 Hz after 0.12 s, so the
                // bang grows duller as it dies.
                darken.SetLowPass(Dsp.Rate, 200 + (1800 * Math.Exp(-t / 0.12)));
            }

            var thump = Math.Sin(2 * Math.PI * (48 + (40 * Math.Exp(-t / 0.05))) * t) * Dsp.AttackDecay(t, 0.003, 0.18);
            bang[i] = (float)((darken.Process(rng.Noise()) * Dsp.AttackDecay(t, 0.002, 0.22) * 1.2) + (thump * 0.5));
        }

        Dsp.MixInto(left, bang, Dsp.Samples(burst), size * 0.6 * gl);
        Dsp.MixInto(right, bang, Dsp.Samples(burst), size * 0.6 * gr);

        // The cast drops the fraction: size 0.55 gives 71.5, so 71 sparks.
        var sparks = (int)(130 * size);
        for (var k = 0; k < sparks; k++)
        {
            // The power crowds sparks towards the burst: a draw of 0.5 lands 0.48 s after it.
            // MixInto drops whatever falls past the buffer's end.
            var at = burst + 0.08 + (Math.Pow(rng.Next(), 1.7) * 1.3);
            var ring = new Resonator(Dsp.Rate, rng.Range(2500, 6500), rng.Range(0.001, 0.003));
            var spark = new float[Dsp.Samples(0.015)];
            for (var i = 0; i < spark.Length; i++)
            {
                // Twelve noise samples strike the resonator, and the zeros after them let it ring
                // out.
                spark[i] = ring.Process(i < 12 ? rng.Noise() : 0f);
            }

            // The clamp keeps both square roots below real.
            var sparkPan = Math.Clamp(pan + rng.Range(-0.5, 0.5), -1, 1);
            var level = 0.15 * size * rng.Range(0.3, 1.0) * Math.Exp(-(at - burst) / 0.9);
            Dsp.MixInto(left, spark, Dsp.Samples(at), level * Math.Sqrt(0.5 * (1 - sparkPan)));
            Dsp.MixInto(right, spark, Dsp.Samples(at), level * Math.Sqrt(0.5 * (1 + sparkPan)));
        }
    }

    private static double Lerp(double a, double b, double t) => a + ((b - a) * t);
}
