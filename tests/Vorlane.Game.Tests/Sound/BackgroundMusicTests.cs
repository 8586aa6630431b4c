/*
 * Drives the background music through VeskSound2D's static calls and reads the result from the
 * engine's BackgroundSource. In each test a SoundRig comes first, since it provides the engine
 * behind those calls, and a generated tone is added before it is played by name. Time passes only
 * when the rig is run or its host is stepped, so fades are checked at chosen moments. Tolerances
 * allow for the length of a step.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Logging;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

public sealed class BackgroundMusicTests
{
    private static readonly SoundBaseInfo Tune = new() { Key = "BGM:tune", Name = "tune", Volume = 0.6f };

    [Fact]
    public void TheSameRecordTwiceDoesNotRestartTheMusic()
    {
        using var rig = new SoundRig();
        rig.AddTone("tune", 10f);
        VeskSound2D.PlayBackground(Tune);
        rig.RunFor(1);
        var music = rig.Engine.BackgroundSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0.6f, music.Volume);

        VeskSound2D.PlayBackground(Tune);
        rig.RunFor(0.5);

        // 1 s before the repeated call plus 0.5 s after it gives 1.5 s; a restart would show 0.5
        // s. The single log line shows that the repeat also left no second start message.
        Assert.Equal(1.5f, music.Time, 0.02f);
        Assert.Single(rig.Log.Lines, line => line.Contains("PlayBackgroundMusic Audio/tune", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoppedTuneFadesOutAndCanBeStartedAgain()
    {
        using var rig = new SoundRig();
        rig.AddTone("tune", 10f);
        var fading = new SoundBaseInfo { Key = "BGM:tune", Name = "tune", Volume = 1f, FadeInTime = 0.5f, FadeOutTime = 0.5f };
        VeskSound2D.PlayBackground(fading);
        rig.RunFor(1);
        var music = rig.Engine.BackgroundSource!;

        VeskSound2D.StopBackgroundMusic();
        rig.RunFor(0.25);
        // Halfway through the 0.5 s fade from volume 1, the level should be near 0.5.
        Assert.InRange(music.Volume, 0.3f, 0.7f);
        rig.RunFor(0.3);
        Assert.False(music.IsPlaying);
        // The current name has to be cleared when the fade ends, because a record that still
        // counted as current would be taken for a repeat and not started again.
        Assert.Equal("", VeskSound2D.CurrentBackgroundName);

        VeskSound2D.PlayBackground(fading);
        rig.Host.Step();
        Assert.True(music.IsPlaying);
        Assert.True(music.Time < 0.05f);
    }

    /// <summary>
    /// Muting is not pausing: the source goes on for 2 s after the first second, so its position
    /// passes 3 s while nothing is heard. Unmuting takes effect without a step and stores 0 under
    /// the mute key.
    /// </summary>
    [Fact]
    public void MutedMusicKeepsRunningSilentlyAndIsHeardAgainWhenUnmuted()
    {
        using var rig = new SoundRig();
        rig.AddTone("tune", 30f);
        VeskSound2D.PlayBackground(Tune);
        rig.RunFor(1);
        Assert.True(rig.HeardLevel() > 0.3f);

        VeskSound2D.MuteBackground = true;
        rig.RunFor(2);
        var music = rig.Engine.BackgroundSource!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, rig.HeardLevel());
        var reached = music.Time;
        Assert.True(reached > 3f);

        VeskSound2D.MuteBackground = false;
        Assert.True(rig.HeardLevel() > 0.3f);
        Assert.True(music.Time >= reached);
        Assert.Equal(0, rig.World.Store.GetInt(VeskSound2D.MuteBackgroundKey));
    }

    [Fact]
    public void FadePauseSilencesAndPausesThenFadeResumeBringsTheVolumeBack()
    {
        using var rig = new SoundRig();
        rig.AddTone("tune", 30f);
        VeskSound2D.PlayBackground(Tune);
        rig.RunFor(1);
        var music = rig.Engine.BackgroundSource!;

        VeskSound2D.FadePauseBackgroundMusic(0.5f);
        rig.RunFor(0.6);
        Assert.True(music.IsPaused);
        // Once paused, the source holds its full volume of 0.6 again, even though the fade had
        // just taken it down.
        Assert.Equal(0.6f, music.Volume);
        var pausedAt = music.Time;

        VeskSound2D.FadeResumeBackgroundMusic(0.5f);
        rig.Host.Step();
        Assert.True(music.IsPlaying);
        // The resume fade starts from near silence, and the position goes on from where the pause
        // left it.
        Assert.True(music.Volume < 0.1f);
        rig.RunFor(0.6);
        Assert.Equal(0.6f, music.Volume);
        Assert.Equal(pausedAt + 0.6f, music.Time, 0.05f);
    }

    /// <summary>
    /// The flag picks the kind of duck: true sets the volume to the given level, false closes the
    /// low-pass filter and leaves the volume at 1 once undone. The 3000 Hz tone lies well above the
    /// muffled cutoff, so the filter shows in the heard level.
    /// </summary>
    [Fact]
    public void TheDuckLowersTheVolumeOrMufflesTheMusicAndIsUndone()
    {
        using var rig = new SoundRig();
        rig.AddTone("tune", 30f, hz: 3000f);
        VeskSound2D.PlayBackground(new SoundBaseInfo { Key = "BGM:tune", Name = "tune", Volume = 1f });
        rig.Host.Step();
        var music = rig.Engine.BackgroundSource!;
        var clear = rig.HeardLevel();

        VeskSound2D.SetBackgroundFade(true, 0.25f);
        Assert.Equal(0.25f, music.Volume);
        VeskSound2D.RemoveBackgroundFade();
        Assert.Equal(1f, music.Volume);

        VeskSound2D.SetBackgroundFade(false, 0f);
        rig.RunFor(0.2);
        // The cutoff glides: after 0.2 s it lies strictly between open and muffled, and by 0.45 s
        // it has arrived. Undoing the duck needs no step.
        Assert.InRange(music.LowPassCutoff, VeskSound2D.MuffledCutoff + 1f, AudioSource.LowPassOff - 1f);
        rig.RunFor(0.25);
        Assert.Equal(VeskSound2D.MuffledCutoff, music.LowPassCutoff);
        Assert.True(rig.HeardLevel() < clear * 0.4f, "a 3 kHz tone should be muffled well down at 800 Hz");

        VeskSound2D.RemoveBackgroundFade();
        Assert.Equal(AudioSource.LowPassOff, music.LowPassCutoff);
        Assert.Equal(1f, music.Volume);
    }

    /// <summary>
    /// A tune that can't be found is reported at Info level, not as an error, and the current name
    /// stays empty.
    /// </summary>
    [Fact]
    public void AMissingTuneIsLoggedAndNothingChanges()
    {
        using var rig = new SoundRig();
        VeskSound2D.PlayBackground(new SoundBaseInfo { Key = "BGM:none", Name = "none" });

        Assert.True(rig.Logged(LogLevel.Info, "VeskSound2D: not found audio clip none"));
        Assert.False(rig.Engine.BackgroundSource!.IsPlaying);
        Assert.Equal("", VeskSound2D.CurrentBackgroundName);
    }
}
