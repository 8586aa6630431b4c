/*
 * Checks audio playback in both ways it can be driven: without a device, where stepping the host
 * moves the channels along, and with DeviceMixing on, where calls to Mix produce the samples and
 * move the position. Clips are generated sine tones, so the expected loudness can be calculated
 * and compared with the root mean square of the buffer. A last test sends a tone through a WAV
 * file and back.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;

namespace Vorlane.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    private const int Rate = 8000;

    /// <summary>
    /// A full-scale sine has a root mean square of 1/√2 ≈ 0.7071, the figure the volume checks
    /// start from.
    /// </summary>
    private static AudioClip Tone(float hz, float seconds) =>
        new("tone", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => MathF.Sin(2 * MathF.PI * hz * i / Rate)).ToArray(), Rate, 1);

    /// <summary>
    /// Needs at least one sample, since an empty span gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Fact]
    public void SilentRunAdvancesChannelsWithTheClockHonouringDelayAndLoop()
    {
        var host = new HeadlessHost(fixedStep: 0.25f);
        var once = new SceneObject(host.World, "once").AddComponent<AudioSource>();
        once.Clip = Tone(440, 1f);
        once.PlayDelayed(0.5f);
        var looped = new SceneObject(host.World, "loop").AddComponent<AudioSource>();
        looped.Clip = Tone(440, 1f);
        looped.Loop = true;
        looped.Play();

        // Five steps of 0.25 s make 1.25 s, so the delayed clip has played for 0.75 s.
        host.Step(5);
        Assert.True(once.IsPlaying);
        Assert.Equal(0.75f, once.Time, 0.01f);
        // At 1.75 s the delayed clip has passed its end at 1.5 s, while the looped one has wrapped
        // once and stands at 0.75 s.
        host.Step(2);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.75f, looped.Time, 0.01f);
    }

    [Fact]
    public void MixScalesByVolumeListenerAndMuteAndPauseKeepsThePosition()
    {
        var host = new HeadlessHost();
        var system = AudioSystem.For(host.World);
        system.DeviceMixing = true;
        var source = new SceneObject(host.World, "s").AddComponent<AudioSource>();
        source.Clip = Tone(200, 2f);
        source.Volume = 0.5f;
        source.Play();
        var buffer = new float[Rate];

        system.Mix(buffer, Rate);
        Assert.Equal(0.5f * 0.7071f, Rms(buffer), 0.02f);
        // Listener and source volume multiply: 0.5 × 0.5 × 0.7071 ≈ 0.177.
        system.ListenerVolume = 0.5f;
        system.Mix(buffer, Rate);
        Assert.Equal(0.25f * 0.7071f, Rms(buffer), 0.02f);
        source.Pause();
        var at = source.Time;
        system.Mix(buffer, Rate);
        Assert.Equal(0f, Rms(buffer));
        Assert.Equal(at, source.Time);
        source.UnPause();
        // Muting silences the output like a pause, but the position must keep moving, which the
        // last check confirms.
        source.Mute = true;
        system.Mix(buffer, Rate);
        Assert.Equal(0f, Rms(buffer));
        Assert.True(source.Time > at);
    }

    [Fact]
    public void LowPassMufflesHighTonesAndLeavesLowOnes()
    {
        var host = new HeadlessHost();
        var system = AudioSystem.For(host.World);
        system.DeviceMixing = true;
        var high = new SceneObject(host.World, "high").AddComponent<AudioSource>();
        high.Clip = Tone(3000, 1f);
        high.LowPassCutoff = 300f;
        high.Play();
        var buffer = new float[Rate];
        system.Mix(buffer, Rate);
        Assert.True(Rms(buffer) < 0.1f, $"high tone leaked at {Rms(buffer)}");

        // The source keeps its 300 Hz cutoff, so only the pitch differs. Unfiltered, the tone
        // would measure about 0.707, which leaves little room for loss above the limit of 0.6.
        high.Clip = Tone(50, 1f);
        high.Play();
        system.Mix(buffer, Rate);
        Assert.True(Rms(buffer) > 0.6f, $"low tone lost at {Rms(buffer)}");
    }

    [Fact]
    public void WavRoundTripKeepsTheSamples()
    {
        var path = Path.Combine(Path.GetTempPath(), $"vorlane-{Guid.NewGuid():N}.wav");
        try
        {
            var clip = Tone(440, 0.1f);
            WavFile.Write16(path, clip.Samples, Rate, 1);
            var back = WavFile.Read(path);
            Assert.Equal(Rate, back.SampleRate);
            Assert.Equal(clip.Samples.Length, back.Samples.Length);
            // One 16-bit step is about 0.00003, so rounding stays well within the tolerance.
            Assert.All(clip.Samples.Zip(back.Samples), pair => Assert.Equal(pair.First, pair.Second, 0.001f));
            // The data opens like a RIFF file but has JUNK where the format requires WAVE.
            Assert.Throws<InvalidDataException>(() => WavFile.Read("junk", "RIFF1234JUNK"u8));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
