using Vorlane.Engine.Core;

namespace Vorlane.Engine.Audio;

/// <summary>One sound channel: a clip with volume, loop, start delay, pause, a low-pass filter and optional 3D fall-off.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "A channel's settings are authored fields: templates set them by name and the copier copies them.")]
public sealed class AudioSource : Behaviour
{
    /// <summary>A cut-off at or above this passes everything: the filter is off.</summary>
    public const float LowPassOff = 22000f;

    [Authored]
    private float volume = 1f;

    public AudioClip? Clip;
    public bool Loop;
    public bool Mute;
    public bool PlayOnAwake;

    /// <summary>Low-pass cut-off in Hz; <see cref="LowPassOff"/> and above leaves the sound untouched.</summary>
    public float LowPassCutoff = LowPassOff;

    /// <summary>0 plays flat (2D), 1 fades with distance from the listener between the two distances.</summary>
    public float SpatialBlend;
    public float MinDistance = 1f;
    public float MaxDistance = 500f;

    internal double Cursor;
    internal double DelayLeft;
    internal float FilterStateLeft;
    internal float FilterStateRight;

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Play position in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)(Cursor / Clip.SampleRate);
        set => Cursor = Clip is null ? 0 : Math.Clamp(value, 0f, Clip.Length) * Clip.SampleRate;
    }

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float seconds)
    {
        if (Clip is null)
        {
            return;
        }

        Cursor = 0;
        DelayLeft = Math.Max(0f, seconds);
        FilterStateLeft = FilterStateRight = 0f;
        IsPlaying = true;
        IsPaused = false;
        Register();
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Cursor = 0;
        DelayLeft = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    /// <summary>Plays a clip once over whatever this source plays, at a volume scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => AudioSystem.For(World).PlayOneShot(this, clip, volumeScale);

    internal void Finish()
    {
        IsPlaying = false;
        Cursor = 0;
    }

    protected internal override void Awake()
    {
        Register();
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    private void Register() => AudioSystem.For(World).Track(this);
}
