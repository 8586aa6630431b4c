using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Audio;

/// <summary>
/// The sound card: opens the device and feeds it the mixer through one raylib audio stream whose
/// callback pulls blocks on the device's thread. Without a device it says so once and runs silent,
/// still advancing the mixer from the frame time.
/// </summary>
public sealed class DesktopAudioOutput : IDisposable
{
    public const int DefaultSampleRate = 48000;

    private const int BitsPerSample = 32;

    // raylib pans every stream with a sine law that leaves 0.6875 of the level at the centre;
    // undo it so a full-scale mix reaches the device at full scale.
    private const float CentrePanCompensation = 1f / 0.6875f;

    // raylib's stream callback carries no user pointer, and there is only one device per process.
    private static AudioMixer? feeding;

    private readonly AudioStream stream;
    private float[] silentBlock = [];
    private double silentFramesOwed;
    private bool disposed;

    private DesktopAudioOutput(AudioMixer mixer, bool silent, AudioStream openedStream)
    {
        Mixer = mixer;
        IsSilent = silent;
        stream = openedStream;
    }

    public AudioMixer Mixer { get; }

    /// <summary>True when no sound device could be opened; everything still plays, unheard.</summary>
    public bool IsSilent { get; }

    public static unsafe DesktopAudioOutput Open(Action<string> log, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (feeding is not null)
            throw new InvalidOperationException("the sound device is already open");
        var mixer = new AudioMixer(sampleRate);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log("no sound device could be opened; the game runs silent");
            return new DesktopAudioOutput(mixer, silent: true, default);
        }
        var stream = LoadAudioStream((uint)sampleRate, BitsPerSample, AudioMixer.OutputChannels);
        if (!IsAudioStreamValid(stream))
        {
            CloseAudioDevice();
            log("the sound device refused our stream format; the game runs silent");
            return new DesktopAudioOutput(mixer, silent: true, default);
        }
        feeding = mixer;
        SetAudioStreamCallback(stream, &FillFromMixer);
        SetAudioStreamVolume(stream, CentrePanCompensation);
        PlayAudioStream(stream);
        return new DesktopAudioOutput(mixer, silent: false, stream);
    }

    /// <summary>Call once a frame. Only matters when silent: the mixer then consumes as much time as passed.</summary>
    public void Update(double deltaSeconds)
    {
        if (!IsSilent || deltaSeconds <= 0)
            return;
        silentFramesOwed += deltaSeconds * Mixer.SampleRate;
        var frames = (int)silentFramesOwed;
        if (frames == 0)
            return;
        silentFramesOwed -= frames;
        var length = frames * AudioMixer.OutputChannels;
        if (silentBlock.Length < length)
            silentBlock = new float[length];
        Mixer.Mix(silentBlock.AsSpan(0, length));
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (IsSilent)
            return;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        CloseAudioDevice();
        feeding = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void FillFromMixer(void* buffer, uint frames)
    {
        var block = new Span<float>(buffer, checked((int)frames * AudioMixer.OutputChannels));
        try
        {
            if (feeding is { } mixer)
                mixer.Mix(block);
            else
                block.Clear();
        }
        catch (Exception)
        {
            // An exception escaping onto the device thread would end the process; a gap in the sound is kinder.
            block.Clear();
        }
    }
}
