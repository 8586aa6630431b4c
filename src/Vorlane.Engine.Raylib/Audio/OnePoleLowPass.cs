namespace Vorlane.Engine.Raylib.Audio;

/// <summary>The gentle 6 dB/octave low-pass that muffles a channel (under water, behind a door, paused game).</summary>
public static class OnePoleLowPass
{
    /// <summary>At or above this cutoff the filter is left out: nothing audible would change.</summary>
    public const float OpenCutoffHz = 20000f;

    /// <summary>Smoothing factor for y += a·(x − y); 1 lets everything through.</summary>
    public static float Coefficient(float cutoffHz, int sampleRate)
    {
        if (cutoffHz >= OpenCutoffHz || cutoffHz >= sampleRate / 2f)
            return 1f;
        if (cutoffHz <= 0f)
            return 0f;
        return (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / sampleRate));
    }
}
