/*
 * Plays a looping 440 Hz tone from an AudioSource through the mixer and the sound device, and
 * records it again from the sink's monitor. A background task reads the recording while the test
 * loop ticks the world and feeds the device, since the sound would run dry without it. The
 * recording is then checked for length, level and pitch, so both a wrong gain and a wrong sample
 * rate show up.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Raylib.Audio;
using Vorlane.Engine.Raylib.Tests.Native;
using Xunit.Abstractions;

namespace Vorlane.Engine.Raylib.Tests.Audio;

[Collection(NativeCollection.Name)]
public sealed class SoundCardOutputTests(ITestOutputHelper output)
{
    private const double ToneHz = 440;

    [SkippableFact]
    public async Task An_engine_sound_channel_reaches_the_sink_through_the_sound_card()
    {
        NativeEnvironment.RequireAudioSink();
        var logged = new List<string>();
        var world = new World();
        var speaker = new SceneObject(world, "Speaker").AddComponent<AudioSource>();
        // One second holds 440 whole cycles, so the loop joins its end to its start without a
        // jump.
        speaker.Clip = new AudioClip("tone", Signal.Sine(ToneHz, MonitorRecording.SampleRate, 1.0, 0.5f), MonitorRecording.SampleRate, 1);
        speaker.Loop = true;
        speaker.Volume = 0.8f;
        speaker.Play();
        var mixer = AudioSystem.For(world);
        using var recording = MonitorRecording.Start();
        float[] heard;
        using (var audio = DesktopAudioOutput.Open(logged.Add))
        {
            Assert.False(audio.IsSilent, "the sound device did not open: " + string.Join("; ", logged));
            mixer.DeviceMixing = true;
            var rate = audio.SampleRate;
            StereoMix mix = stereo => mixer.Mix(stereo, rate);
            // A guard against a wedged sound server, not a timing check: the read ends on sample counts.
            using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            var listening = Task.Run(() => recording.ReadSoundOnwards(MonitorRecording.SampleRate, maximumSamples: MonitorRecording.SampleRate * 10, guard.Token));
            // Stands in for the desktop host's frame loop: tick the world, then top the device up.
            while (!listening.IsCompleted)
            {
                world.Tick(1f / 60f);
                audio.Update(1f / 60f, mix);
                await Task.WhenAny(listening, Task.Delay(5));
            }
            // Awaited inside the using block, so the device stays open until the recording is
            // complete; a failed read throws here.
            heard = await listening;
        }

        var rms = Signal.Rms(heard);
        // The octave and 1 kHz serve as references: over one second all three frequencies complete
        // whole cycles, so a pure 440 Hz tone adds almost nothing to the other two.
        var tone = Signal.Magnitude(heard, ToneHz, MonitorRecording.SampleRate);
        var octaveUp = Signal.Magnitude(heard, ToneHz * 2, MonitorRecording.SampleRate);
        var offTone = Signal.Magnitude(heard, 1000, MonitorRecording.SampleRate);
        output.WriteLine($"recorded {heard.Length} samples; RMS {rms:F3}; 440 Hz {tone:F4}, 880 Hz {octaveUp:F4}, 1 kHz {offTone:F4}");
        Assert.Equal(MonitorRecording.SampleRate, heard.Length);
        // 0.5 amplitude at 0.8 volume is 0.283 RMS and the path to the sink must keep that level.
        Assert.InRange(rms, 0.25, 0.31);
        Assert.True(tone > 20 * Math.Max(octaveUp, offTone), "the sink carries sound, but not our 440 Hz tone");
    }
}
