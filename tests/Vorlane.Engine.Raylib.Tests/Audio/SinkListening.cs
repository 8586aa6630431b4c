using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Raylib.Audio;

namespace Vorlane.Engine.Raylib.Tests.Audio;

/// <summary>Runs a world against the real sound device while the null sink's monitor is recorded.</summary>
internal static class SinkListening
{
    public static async Task<float[]> Listen(World world, DesktopAudioOutput audio, StereoMix mix, int samples)
    {
        using var recording = MonitorRecording.Start();
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var listening = Task.Run(() => recording.ReadSoundOnwards(samples, MonitorRecording.SampleRate * 20, guard.Token));
        while (!listening.IsCompleted)
        {
            world.Tick(1f / 60f);
            audio.Update(1f / 60f, mix);
            await Task.WhenAny(listening, Task.Delay(5));
        }

        return await listening;
    }

    // Lets the sound the device had already queued drain (half a second of samples), then records what the sink carries.
    public static async Task<float[]> ListenQuietly(World world, DesktopAudioOutput audio, StereoMix mix, double seconds)
    {
        using var recording = MonitorRecording.Start();
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var wanted = (int)(MonitorRecording.SampleRate * seconds);
        var listening = Task.Run(() => recording.ReadAll(MonitorRecording.SampleRate / 2, wanted, guard.Token));
        while (!listening.IsCompleted)
        {
            world.Tick(1f / 60f);
            audio.Update(1f / 60f, mix);
            await Task.WhenAny(listening, Task.Delay(5));
        }

        return await listening;
    }
}
