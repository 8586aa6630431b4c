namespace Vorlane.SoundGen;

/// <summary>One vibrating mode: a two-pole resonator that rings at a frequency and dies away with a time constant.</summary>
public sealed class Resonator
{
    private readonly double c1, c2, gain;
    private double y1, y2;

    public Resonator(double rate, double hz, double decaySeconds, double amplitude = 1)
    {
        var r = Math.Exp(-1.0 / (decaySeconds * rate));
        var w = 2 * Math.PI * hz / rate;
        c1 = 2 * r * Math.Cos(w);
        c2 = -r * r;

        // Scaled so that a unit impulse rings at about the given amplitude whatever the frequency.
        gain = amplitude * Math.Sin(w);
    }

    public float Process(float x)
    {
        var y = (gain * x) + (c1 * y1) + (c2 * y2);
        y2 = y1;
        y1 = y;
        return (float)y;
    }
}
