namespace Vorlane.Engine.Raylib.Audio;

/// <summary>
/// Mixes every voice into one interleaved stereo float stream and applies the listener volume.
/// Pure C#: the sound device only asks it for blocks, and without a device the host still pulls
/// blocks so clips end and loops advance as they would when heard.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputChannels = 2;

    private readonly object gate = new();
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
        get { lock (gate) return listenerVolume; }
        set { lock (gate) listenerVolume = Math.Clamp(value, 0f, 1f); }
    }

    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice(gate);
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    public void RemoveVoice(AudioVoice voice)
    {
        lock (gate)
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
        lock (gate)
        {
            foreach (var voice in voices)
                voice.MixInto(stereo, SampleRate);
            var volume = listenerVolume;
            for (var i = 0; i < stereo.Length; i++)
                stereo[i] = Math.Clamp(stereo[i] * volume, -1f, 1f);
        }
    }
}
