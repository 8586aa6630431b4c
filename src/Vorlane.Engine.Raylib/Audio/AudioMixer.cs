namespace Vorlane.Engine.Raylib.Audio;

/// <summary>
/// Plays generated or decoded sample data: mixes every voice into one interleaved stereo float
/// stream and applies the listener volume. Lives on the game thread; the sound output pulls blocks.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputChannels = 2;

    private readonly List<AudioVoice> voices = [];
    private float listenerVolume = 1f;

    public AudioMixer(int sampleRate)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>The master volume over all voices, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Math.Clamp(value, 0f, 1f);
    }

    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice();
        voices.Add(voice);
        return voice;
    }

    public void RemoveVoice(AudioVoice voice)
    {
        voices.Remove(voice);
    }

    public void Play(AudioVoice voice, PcmClip clip, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(voice);
        voice.Play(clip, delaySeconds, SampleRate);
    }

    /// <summary>Fills an interleaved stereo block (its length a multiple of two) with the mix.</summary>
    public void Mix(Span<float> stereo)
    {
        if (stereo.Length % OutputChannels != 0)
            throw new ArgumentException("a stereo block holds whole frames", nameof(stereo));
        stereo.Clear();
        foreach (var voice in voices)
            voice.MixInto(stereo, SampleRate);
        for (var i = 0; i < stereo.Length; i++)
            stereo[i] = Math.Clamp(stereo[i] * listenerVolume, -1f, 1f);
    }
}
