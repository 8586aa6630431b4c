/*
 * Checks the mixer by its output alone: each test plays short clips with known samples, pulls a
 * block through Mix and compares the numbers. No sound device is involved, and time passes only as
 * frames are mixed, so results are exact and repeatable. Successive Mix calls continue the same
 * stream, which the pause test depends on.
 */
using Vorlane.Engine.Raylib.Audio;

namespace Vorlane.Engine.Raylib.Tests.Audio;

public sealed class AudioMixerTests
{
    private const int Rate = 48000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no voice or volume carries
    /// over.
    /// </summary>
    private readonly AudioMixer mixer = new(Rate);

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void Voice_and_listener_volume_scale_the_sound(float voiceVolume, float listenerVolume, float expected)
    {
        var voice = mixer.CreateVoice();
        voice.Volume = voiceVolume;
        mixer.ListenerVolume = listenerVolume;
        // The clip holds 0.5, so the expected value is 0.5 times both volumes: 0.5 * 0.5 * 0.5 =
        // 0.125 in the fourth case.
        mixer.Play(voice, Constant(0.5f, frames: 1000, channels: 1));

        var block = Mix(256);

        Assert.All(block, sample => Assert.Equal(expected, sample, 4));
    }

    [Fact]
    public void Two_voices_add_up_and_the_sum_is_kept_within_full_scale()
    {
        mixer.Play(mixer.CreateVoice(), Constant(0.7f, frames: 100, channels: 2));
        // 0.7 + 0.6 = 1.3 is over full scale and must come out as 1. One clip is stereo and the
        // other mono, so the mono one has to reach both output channels.
        mixer.Play(mixer.CreateVoice(), Constant(0.6f, frames: 100, channels: 1));

        Assert.All(Mix(50), sample => Assert.Equal(1f, sample));
    }

    /// <summary>
    /// Heard frames are clip frames * 48000 / clip rate: 480 frames at 24000 last 960 output
    /// frames, and at 96000 only 240.
    /// </summary>
    [Theory]
    [InlineData(48000, 480, 480)]
    [InlineData(24000, 480, 960)]
    [InlineData(96000, 480, 240)]
    public void A_clip_ends_after_its_length_at_the_output_rate(int clipRate, int clipFrames, int heardFrames)
    {
        var voice = mixer.CreateVoice();
        mixer.Play(voice, new PcmClip(Enumerable.Repeat(0.25f, clipFrames).ToArray(), 1, clipRate));

        // 2000 frames outlast the longest case, so each one also has a silent tail to check.
        var block = Signal.Channel(Mix(2000), 0);

        Assert.False(voice.IsPlaying);
        Assert.All(block[..heardFrames], sample => Assert.Equal(0.25f, sample, 4));
        Assert.All(block[heardFrames..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        var voice = mixer.CreateVoice();
        voice.Loop = true;
        mixer.Play(voice, new PcmClip([0.1f, 0.2f, 0.3f, 0.4f], 1, Rate));

        var left = Signal.Channel(Mix(10), 0);

        Assert.True(voice.IsPlaying);
        // Ten frames over a clip of four wrap twice and stop after its second sample.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f, 0.3f, 0.4f, 0.1f, 0.2f], left);
    }

    [Fact]
    public void Pause_holds_the_place_and_resume_goes_on_from_it()
    {
        var voice = mixer.CreateVoice();
        mixer.Play(voice, new PcmClip([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f], 1, Rate));

        var before = Signal.Channel(Mix(2), 0);
        voice.Pause();
        var paused = Signal.Channel(Mix(3), 0);
        var pausedState = (voice.IsPlaying, voice.IsPaused);
        voice.Resume();
        var after = Signal.Channel(Mix(3), 0);

        Assert.Equal([0.1f, 0.2f], before);
        Assert.Equal([0f, 0f, 0f], paused);
        Assert.Equal((false, true), pausedState);
        // Three frames went by during the pause, yet the third sample comes next, so paused time
        // must not advance the clip.
        Assert.Equal([0.3f, 0.4f, 0.5f], after);
    }

    [Fact]
    public void A_start_delay_is_silence_before_the_clip()
    {
        // 10.0 / Rate seconds is ten output frames, so the sound must start exactly at index 10.
        mixer.Play(mixer.CreateVoice(), Constant(0.5f, frames: 100, channels: 1), delaySeconds: 10.0 / Rate);

        var left = Signal.Channel(Mix(20), 0);

        Assert.All(left[..10], sample => Assert.Equal(0f, sample));
        Assert.All(left[10..], sample => Assert.Equal(0.5f, sample));
    }

    [Theory]
    [InlineData(200, 0.85, 1.0)]
    [InlineData(8000, 0.0, 0.15)]
    public void The_low_pass_keeps_low_tones_and_muffles_high_ones(double toneHz, double minimumKept, double maximumKept)
    {
        var voice = mixer.CreateVoice();
        voice.LowPassCutoffHz = 500;
        var tone = Signal.Sine(toneHz, Rate, 0.5, 0.5f);
        mixer.Play(voice, new PcmClip(tone, 1, Rate));

        // Dividing by the level of the source leaves the share that passed the filter, whatever
        // the tone's own loudness. With the cutoff at 500 Hz, 200 Hz must keep at least 85 percent
        // and 8000 Hz at most 15.
        var kept = Signal.Rms(Signal.Channel(Mix(tone.Length), 0)) / Signal.Rms(tone);

        Assert.InRange(kept, minimumKept, maximumKept);
    }

    [Fact]
    public void A_removed_voice_is_no_longer_heard()
    {
        var voice = mixer.CreateVoice();
        mixer.Play(voice, Constant(0.5f, frames: 100, channels: 1));

        mixer.RemoveVoice(voice);

        // Only 10 of the clip's 100 frames are mixed, so the silence comes from the removal and
        // not from the clip's end.
        Assert.All(Mix(10), sample => Assert.Equal(0f, sample));
    }

    /// <summary>
    /// Samples are counted per channel, so a stereo clip of 100 frames needs 200 values.
    /// </summary>
    private static PcmClip Constant(float value, int frames, int channels) =>
        new(Enumerable.Repeat(value, frames * channels).ToArray(), channels, Rate);

    /// <summary>
    /// Advances the mixer by the given frames and returns them interleaved; Signal.Channel picks
    /// one side out.
    /// </summary>
    private float[] Mix(int frames)
    {
        var block = new float[frames * AudioMixer.OutputChannels];
        mixer.Mix(block);
        return block;
    }
}
