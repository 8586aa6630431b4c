using System.Diagnostics;
using Vorlane.Engine.Raylib.Tests.Native;

namespace Vorlane.Engine.Raylib.Tests.Audio;

/// <summary>Records what reaches the virtual sound sink, as parec hears it on the sink's monitor.</summary>
internal sealed class MonitorRecording : IDisposable
{
    public const int SampleRate = 48000;

    private const float SignalThreshold = 0.02f;

    private readonly Process process;

    private MonitorRecording(Process recorder)
    {
        process = recorder;
    }

    public static MonitorRecording Start()
    {
        var start = new ProcessStartInfo("parec")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[]
                 {
                     $"--device={NativeEnvironment.SinkName}.monitor", "--raw", "--format=s16le",
                     $"--rate={SampleRate}", "--channels=1", "--latency-msec=20",
                 })
            start.ArgumentList.Add(argument);
        return new MonitorRecording(Process.Start(start) ?? throw new InvalidOperationException("parec did not start"));
    }

    /// <summary>
    /// Reads the monitor until it carries sound, then the given number of samples from there on.
    /// Gives up after <paramref name="maximumSamples"/> of silence-or-sound have gone by, so a mute sink fails instead of hanging.
    /// </summary>
    public float[] ReadSoundOnwards(int wantedSamples, int maximumSamples, CancellationToken cancel) =>
        Read(wantedSamples, maximumSamples, skipLeadingSilence: true, cancel);

    /// <summary>Skips what the device had already queued, then reads the next samples the monitor carries, silent or not.</summary>
    public float[] ReadAll(int skippedSamples, int wantedSamples, CancellationToken cancel)
    {
        Read(skippedSamples, skippedSamples, skipLeadingSilence: false, cancel);
        return Read(wantedSamples, wantedSamples, skipLeadingSilence: false, cancel);
    }

    private float[] Read(int wantedSamples, int maximumSamples, bool skipLeadingSilence, CancellationToken cancel)
    {
        var collected = new List<float>(wantedSamples);
        var buffer = new byte[4096];
        var pending = 0;
        var seen = 0;
        var stream = process.StandardOutput.BaseStream;
        while (collected.Count < wantedSamples && seen < maximumSamples)
        {
            var read = stream.ReadAsync(buffer.AsMemory(pending), cancel).AsTask().GetAwaiter().GetResult();
            if (read == 0)
                break;
            pending += read;
            var whole = pending / 2;
            for (var i = 0; i < whole && collected.Count < wantedSamples; i++)
            {
                var sample = BitConverter.ToInt16(buffer, i * 2) / 32768f;
                seen++;
                if (!skipLeadingSilence || collected.Count > 0 || Math.Abs(sample) > SignalThreshold)
                    collected.Add(sample);
            }
            pending -= whole * 2;
            if (pending > 0)
                buffer[0] = buffer[whole * 2];
        }
        return [.. collected];
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
