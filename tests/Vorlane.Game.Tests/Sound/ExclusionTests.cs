/*
 * Tests the two ways a sound record can exclude others by key. MutexSoundID lists keys that keep
 * the new sound from starting while they play, and MutexAndStopSoundID lists keys that are stopped
 * to make room for it. Clip lengths are chosen so that running the rig a little past a clip's end
 * lifts the block.
 */
using Vorlane.Engine.Logging;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

public sealed class ExclusionTests
{
    [Fact]
    public void AMutexKeyThatIsPlayingBlocksTheSoundWithTheLoggedMessageUntilItEnds()
    {
        using var rig = new SoundRig();
        rig.AddClip("door", 0.5f);
        rig.AddClip("tick", 0.2f);
        var door = new SoundBaseInfo { Key = "SFX:door", Name = "door" };
        // The blocking key comes second, after a comma and a space, so the list has to be split
        // and the space ignored for a match.
        var tick = new SoundBaseInfo { Key = "SFX:tick", Name = "tick", MutexSoundID = "SFX:other, SFX:door" };
        VeskSound2D.PlaySoundEffect(door);

        Assert.Equal(-1, VeskSound2D.PlaySoundEffect(tick));
        Assert.True(rig.Logged(LogLevel.Info, "播放声音失败[被互斥掉了!]: SFX:tick"));
        Assert.False(VeskSound2D.IsPlaySoundEffect("SFX:tick"));

        // The 0.5 s door sound is over after 0.55 s, and the same record is then accepted.
        rig.RunFor(0.55);
        Assert.NotEqual(-1, VeskSound2D.PlaySoundEffect(tick));
        Assert.True(VeskSound2D.IsPlaySoundEffect("SFX:tick"));
    }

    [Fact]
    public void AMutexAndStopKeyIsCutOffWhenTheSoundStarts()
    {
        using var rig = new SoundRig();
        rig.AddClip("music", 5f);
        rig.AddClip("jingle", 0.5f);
        var bed = VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:bed", Name = "music", IsLoop = true });
        // Shares its clip with the bed but has another key, so it shows that stopping goes by key
        // and not by clip.
        var keep = VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:keep", Name = "music" });
        rig.RunFor(0.5);

        var jingle = VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:jingle", Name = "jingle", MutexAndStopSoundID = "SFX:bed" });

        Assert.NotEqual(-1, jingle);
        Assert.False(VeskSound2D.IsPlaying(bed));
        Assert.True(VeskSound2D.IsPlaying(keep));
        Assert.True(VeskSound2D.IsPlaying(jingle));
    }

    [Fact]
    public void ASoundThatExcludesItselfDoesNotRestartWhilePlaying()
    {
        using var rig = new SoundRig();
        rig.AddClip("lift", 0.4f);
        var lift = new SoundBaseInfo { Key = "SFX:lift", Name = "lift", MutexSoundID = "SFX:lift" };
        var first = VeskSound2D.PlaySoundEffect(lift);
        rig.RunFor(0.2);

        Assert.Equal(-1, VeskSound2D.PlaySoundEffect(lift));
        // The refused call leaves the running sound at 0.2 s, neither restarted nor stopped. After
        // 0.25 s more the 0.4 s clip has ended and no longer blocks itself.
        Assert.Equal(0.2f, VeskSound2D.FindEffect(first)!.Source.Time, 0.02f);
        rig.RunFor(0.25);
        Assert.NotEqual(-1, VeskSound2D.PlaySoundEffect(lift));
    }
}
