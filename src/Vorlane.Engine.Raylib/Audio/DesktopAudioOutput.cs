using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Audio;

/// <summary>
/// The sound card. The game mixes on its own thread, a little ahead, into a ring that one raylib
/// audio stream drains on the device's thread. Without a device it says so once and runs silent:
/// the mix is still pulled, as fast as the game's clock goes, so sounds end and loops advance alike.
/// </summary>
public sealed class DesktopAudioOutput : IDisposable
{
    public const int DefaultSampleRate = 48000;

    /// <summary>How far ahead of the device the game mixes: enough to ride out a slow frame, short enough to feel instant.</summary>
    public const double DefaultLeadSeconds = 0.07;

    private const int BitsPerSample = 32;

    // raylib pans every stream with a sine law that leaves 0.6875 of the level at the centre;
    // undo it so a full-scale mix reaches the device at full scale.
    private const float CentrePanCompensation = 1f / 0.6875f;

    // raylib's stream callback carries no user pointer, and there is only one device per process.
    private static StereoRing? draining;
    private static long starvedFrames;

    private readonly AudioStream stream;
    private readonly StereoRing? ring;
    private readonly int leadFrames;
    private readonly float[] block;
    private double silentFramesOwed;
    private bool disposed;

    private DesktopAudioOutput(int sampleRate, int lead, AudioStream openedStream, StereoRing? deviceRing)
    {
        SampleRate = sampleRate;
        leadFrames = lead;
        stream = openedStream;
        ring = deviceRing;
        block = new float[lead * 2];
    }

    public int SampleRate { get; }

    /// <summary>True when no sound device could be opened; everything still plays, unheard.</summary>
    public bool IsSilent => ring is null;

    /// <summary>Frames the device wanted but the game had not mixed yet (heard as short gaps).</summary>
    public static long StarvedFrames => Interlocked.Read(ref starvedFrames);

    public static unsafe DesktopAudioOutput Open(Action<string> log, int sampleRate = DefaultSampleRate, double leadSeconds = DefaultLeadSeconds)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (draining is not null)
            throw new InvalidOperationException("the sound device is already open");
        var lead = Math.Max(256, (int)Math.Round(leadSeconds * sampleRate));
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            log("no sound device could be opened; the game runs silent");
            return new DesktopAudioOutput(sampleRate, lead, default, null);
        }
        var stream = LoadAudioStream((uint)sampleRate, BitsPerSample, 2);
        if (!IsAudioStreamValid(stream))
        {
            CloseAudioDevice();
            log("the sound device refused our stream format; the game runs silent");
            return new DesktopAudioOutput(sampleRate, lead, default, null);
        }
        var ring = new StereoRing(lead * 2);
        draining = ring;
        Interlocked.Exchange(ref starvedFrames, 0);
        SetAudioStreamCallback(stream, &DrainRing);
        SetAudioStreamVolume(stream, CentrePanCompensation);
        PlayAudioStream(stream);
        return new DesktopAudioOutput(sampleRate, lead, stream, ring);
    }

    /// <summary>
    /// Call once a frame on the game thread. With a device, tops the ring up to the lead; silent,
    /// pulls exactly as much sound as the frame lasted and drops it.
    /// </summary>
    public void Update(double deltaSeconds, StereoMix mix)
    {
        ArgumentNullException.ThrowIfNull(mix);
        int frames;
        if (ring is null)
        {
            silentFramesOwed += Math.Max(0, deltaSeconds) * SampleRate;
            frames = (int)silentFramesOwed;
            silentFramesOwed -= frames;
        }
        else
        {
            frames = leadFrames - ring.BufferedFrames;
        }
        while (frames > 0)
        {
            var chunk = Math.Min(frames, block.Length / 2);
            var stereo = block.AsSpan(0, chunk * 2);
            mix(stereo);
            ring?.Write(stereo);
            frames -= chunk;
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (ring is null)
            return;
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        CloseAudioDevice();
        draining = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void DrainRing(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        var read = draining?.Read(stereo) ?? 0;
        if (read < frames)
        {
            stereo[(read * 2)..].Clear();
            Interlocked.Add(ref starvedFrames, frames - read);
        }
    }
}
