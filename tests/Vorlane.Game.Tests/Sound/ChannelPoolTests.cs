/*
 * Checks how VeskSound2D hands out, reuses and tidies the audio sources that carry sound effects.
 * A play call returns an id, and FindEffect turns that id into the entry holding the source and
 * its pool flag. The first two channels are permanent; further ones are temporary and are
 * destroyed some time after their sound ends. The later tests follow volume along the fade curves,
 * running the rig to fixed points in time.
 */
using Vorlane.Engine.Audio;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

public sealed class ChannelPoolTests
{
    /// <summary>
    /// Destroyed sources are left out, because the counts are about live channels.
    /// </summary>
    private static int ChannelCount(SoundRig rig) => rig.Boot.GetComponents<AudioSource>().Count(s => !s.IsDestroyed);

    [Fact]
    public void ThreeQuickEffectsGetTwoPermanentChannelsAndOneTemporaryThatIsTidiedAboutASecondAfterItEnds()
    {
        using var rig = new SoundRig();
        rig.AddClip("tap", 0.3f);
        var info = new SoundBaseInfo { Key = "SFX:tap", Name = "tap" };

        var ids = Enumerable.Range(0, 3).Select(_ => VeskSound2D.PlaySoundEffect(info)).ToArray();

        Assert.Equal([1025, 1026, 1027], ids);
        // Entries are looked up while the sounds play and kept, since a tidied temporary channel
        // is dropped from the engine's Effects and its id could no longer lead to it.
        var entries = ids.Select(id => VeskSound2D.FindEffect(id)!).ToArray();
        Assert.Equal([true, true, false], entries.Select(e => e.IsInPool));
        // The 1 is the source on the boot object that is not an effect channel; the 3 are the two
        // permanent channels and the temporary one.
        Assert.Equal(1 + 3, ChannelCount(rig));

        Assert.True(rig.Host.RunUntil(() => !entries[2].Source.IsPlaying, 60));
        var endedAt = rig.Now;
        Assert.True(rig.Host.RunUntil(() => rig.Engine.Effects.Count == 2, 200));
        var tidiedAfter = rig.Now - endedAt;

        // Tidying isn't immediate: it comes at least 0.1 s after the sound was seen to end and at
        // most 1 s later, plus one step for the moment of checking.
        Assert.InRange(tidiedAfter, 0.1, 1.0 + SoundRig.Step);
        Assert.True(entries[2].Source.IsDestroyed);
        Assert.All(entries[..2], e => Assert.False(e.Source.IsDestroyed));
        Assert.Equal(1 + 2, ChannelCount(rig));

        // The permanent channels outlive every sound and are reused before any new channel is made.
        rig.RunFor(3);
        Assert.Equal(2, rig.Engine.Effects.Count);
        var next = VeskSound2D.PlaySoundEffect(info);
        Assert.Contains(VeskSound2D.FindEffect(next)!.Source, entries[..2].Select(e => e.Source));
        Assert.Equal(1 + 2, ChannelCount(rig));
    }

    /// <summary>
    /// Two guards are covered. A channel started under 0.1 s ago isn't reused even if its 0.05 s
    /// clip is over, and a paused one isn't mistaken for a finished one.
    /// </summary>
    [Fact]
    public void AChannelYoungerThanATenthOfASecondOrPausedIsNeitherReusedNorTidied()
    {
        using var rig = new SoundRig();
        rig.AddClip("blip", 0.05f);
        rig.AddClip("long", 5f);
        var blip = new SoundBaseInfo { Key = "SFX:blip", Name = "blip" };
        var first = VeskSound2D.PlaySoundEffect(blip);
        rig.Host.Step(4);
        Assert.False(VeskSound2D.IsPlaying(first));

        // Ended but started less than 0.1 s ago: a second sound takes a fresh channel.
        var second = VeskSound2D.PlaySoundEffect(blip);
        Assert.NotSame(VeskSound2D.FindEffect(first)!.Source, VeskSound2D.FindEffect(second)!.Source);

        // The two blips hold the permanent channels, so this sound lands on a temporary one.
        // Paused for 2.5 s, longer than tidying takes, it must still be there.
        var paused = VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:long", Name = "long" });
        VeskSound2D.PauseEffect("SFX:long");
        rig.RunFor(2.5);
        Assert.NotNull(VeskSound2D.FindEffect(paused));
        Assert.True(VeskSound2D.FindEffect(paused)!.IsPause);

        var at = VeskSound2D.FindEffect(paused)!.Source.Time;
        VeskSound2D.ResumeEffect("SFX:long");
        rig.RunFor(0.5);
        Assert.True(VeskSound2D.IsPlaySoundEffect("SFX:long"));
        // The position moves on by the 0.5 s played since the resume, so the paused time is not
        // counted.
        Assert.InRange(VeskSound2D.FindEffect(paused)!.Source.Time, at + 0.4f, at + 0.6f);
    }

    [Fact]
    public void StoppingForgetsTemporaryChannelsAndKeepsPermanentOnes()
    {
        using var rig = new SoundRig();
        rig.AddClip("loop", 1f);
        var loop = new SoundBaseInfo { Key = "SFX:loop", Name = "loop", IsLoop = true };
        var ids = Enumerable.Range(0, 3).Select(_ => VeskSound2D.PlaySoundEffect(loop)).ToArray();
        rig.RunFor(2.5);
        // The clip lasts 1 s, so playing after 2.5 s shows that it loops.
        Assert.All(ids, id => Assert.True(VeskSound2D.IsPlaying(id)));

        VeskSound2D.StopAllEffect(true);

        Assert.All(ids, id => Assert.False(VeskSound2D.IsPlaying(id)));
        Assert.Equal(2, rig.Engine.Effects.Count);
        Assert.Null(VeskSound2D.FindEffect(ids[2]));
        // The permanent channels stay but let go of their clip, while the temporary one's id leads
        // nowhere.
        Assert.All(rig.Engine.Effects.Values, e => Assert.Null(e.Source.Clip));
    }

    [Fact]
    public void AFadedStopLowersTheVolumeWithItsCurveAndThenStops()
    {
        using var rig = new SoundRig();
        rig.AddClip("hum", 5f);
        var info = new SoundBaseInfo { Key = "SFX:hum", Name = "hum", Volume = 0.8f, FadeOutTime = 1f, FadeOutCurveId = SoundEasing.InCubic };
        var id = VeskSound2D.PlaySoundEffect(info);
        rig.Host.Step();

        VeskSound2D.StopEffect(id, false);
        rig.RunFor(0.5);
        var source = VeskSound2D.FindEffect(id)!.Source;
        Assert.True(source.IsPlaying);
        // InCubic at half time is 0.5 cubed = 0.125, so the volume has dropped by an eighth: 0.8 *
        // 0.875 = 0.7. The false passed to StopEffect asks for this fade instead of a sudden stop.
        Assert.Equal(0.8f * (1f - 0.125f), source.Volume, 0.03f);
        rig.RunFor(0.55);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Expected values are the curves at t = 0.5: OutCubic is 1 - 0.125 = 0.875, InQuint is 0.5 to
    /// the fifth = 0.03125, and InOutQuart is symmetric at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(SoundEasing.OutCubic, 0.875f)]
    [InlineData(SoundEasing.InQuint, 0.03125f)]
    [InlineData(SoundEasing.InOutQuart, 0.5f)]
    public void FadeInsFollowTheirCurveAfterTheDelay(int curve, float halfWay)
    {
        using var rig = new SoundRig();
        rig.AddClip("pad", 5f);
        var info = new SoundBaseInfo { Key = "SFX:pad", Name = "pad", Delay = 0.5f, FadeInTime = 1f, FadeInCurveId = curve };
        var source = VeskSound2D.FindEffect(VeskSound2D.PlaySoundEffect(info))!.Source;

        rig.RunFor(0.5);
        // During the delay the clip doesn't advance and the volume is held at 0. The fade counts
        // from the end of the delay, so 1 s in total is halfway through it.
        Assert.Equal(0f, source.Volume, 0.01f);
        Assert.Equal(0f, source.Time, 0.01f);
        rig.RunFor(0.5);
        Assert.Equal(halfWay, source.Volume, 0.03f);
        Assert.Equal(0.5f, source.Time, 0.03f);
        rig.RunFor(0.55);
        Assert.Equal(1f, source.Volume);
    }
}
