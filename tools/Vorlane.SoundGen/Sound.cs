namespace Vorlane.SoundGen;

/// <summary>A rendered sound: interleaved samples at a rate, one or two channels.</summary>
public sealed record Sound(string Name, float[] Samples, int Rate, int Channels)
{
    public double Seconds => (double)Samples.Length / Channels / Rate;
}
