namespace Vorlane.SoundGen;

/// <summary>A sawtooth with its edge smoothed (poly-BLEP), so it does not alias into a hiss at high pitches.</summary>
public sealed class PolyBlepSaw(double phase = 0)
{
    private double phase = phase;

    public float Next(double hz, int rate)
    {
        var step = hz / rate;
        var value = (2 * phase) - 1 - Blep(phase, step);
        phase += step;
        if (phase >= 1)
        {
            phase -= 1;
        }

        return (float)value;
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
