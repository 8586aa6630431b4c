/*
 * Filters audio one sample at a time with a second-order recursive section. The Set methods choose
 * its shape: each gets a cosine and alpha from Prewarp and passes six raw coefficients to Set,
 * which scales and stores them. Process then combines these with the remembered samples, so an
 * instance belongs to one continuous signal, and a bare new one outputs zeros until a Set method
 * has run.
 */
namespace Vorlane.SoundGen;

/// <summary>A second-order filter with the usual audio cookbook shapes; coefficients may be changed while running.</summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2;
    /// <summary>
    /// Past inputs and outputs, newest first. Retuning leaves them alone, so the shape can change
    /// in mid-signal without a restart.
    /// </summary>
    private double x1, x2, y1, y2;

    public static Biquad LowPass(double rate, double hz, double q = 0.7071) => new Biquad().SetLowPass(rate, hz, q);

    public static Biquad HighPass(double rate, double hz, double q = 0.7071) => new Biquad().SetHighPass(rate, hz, q);

    public static Biquad BandPass(double rate, double hz, double q) => new Biquad().SetBandPass(rate, hz, q);

    public static Biquad Peak(double rate, double hz, double q, double gainDb) => new Biquad().SetPeak(rate, hz, q, gainDb);

    public Biquad SetLowPass(double rate, double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(rate, hz, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double rate, double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(rate, hz, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public Biquad SetBandPass(double rate, double hz, double q)
    {
        var (cos, alpha) = Prewarp(rate, hz, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetPeak(double rate, double hz, double q, double gainDb)
    {
        // The centre gain works out as a squared, hence 40 and not 20: 6 dB gives a = 1.41 and a
        // gain of about 2.
        var a = Math.Pow(10, gainDb / 40);
        var (cos, alpha) = Prewarp(rate, hz, q);
        return Set(1 + (alpha * a), -2 * cos, 1 - (alpha * a), 1 + (alpha / a), -2 * cos, 1 - (alpha / a));
    }

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return (float)y;
    }

    public void Run(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static (double Cos, double Alpha) Prewarp(double rate, double hz, double q)
    {
        // Keeps the frequency below half the rate: at 44100, a request for 30000 Hz becomes 21609
        // Hz.
        var w = 2 * Math.PI * Math.Clamp(hz, 1, (rate * 0.49)) / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private Biquad Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 makes the leading feedback coefficient 1, so Process needs no term for
        // it.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
        return this;
    }
}
