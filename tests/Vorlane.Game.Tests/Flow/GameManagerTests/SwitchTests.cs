/*
 * Checks how the vibration, sound and music switches default, toggle, persist and load. The
 * switches are static members of the manager, while the store keeps their inverse: 1 means off.
 * The Set methods flip a switch, save it and return its new value; InitSettings loads all three
 * back. Tests therefore overwrite the static values before reloading, so that a pass can only come
 * from the store.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class SwitchTests
{
    [Fact]
    public void AFreshInstallHasEverySwitchOnAndEveryTickShowsAPulse()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);

        Assert.True(Manager.Vibrate && Manager.Sound && Manager.Music);
        // The switch is on because its key is absent; opening the level writes no default.
        Assert.False(world.World.Store.HasKey(ProfileKeys.Vibrate));
        var ticks = Manager.HapticTicks;
        Manager.TouchFeedback(2);
        world.Step();

        Assert.Equal(ticks + 1, Manager.HapticTicks);
        var ring = world.World.Objects.Find("HapticPulse")!.GetComponentInChildren<Engine.UI.Image>()!;
        // W is the ring's alpha: visible one step after the touch, and faded to zero half a second
        // later.
        Assert.InRange(ring.Color.W, 0.01f, 1f);
        world.RunFor(0.5);
        Assert.Equal(0f, ring.Color.W, 3);
    }

    [Fact]
    public void VibrationSwitchedOffIsStoredInvertedAndSilencesTheTicksFromTheNextStartOn()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);

        Assert.False(Manager.SetVibrate());
        var ticks = Manager.HapticTicks;
        Manager.TouchFeedback(1);
        Assert.Equal(ticks, Manager.HapticTicks);
        Assert.Equal(1, world.World.Store.GetInt(ProfileKeys.Vibrate));

        // Forces the static on, so the false after InitSettings must come from the stored 1.
        Manager.Vibrate = true;
        Manager.InitSettings();
        Assert.False(Manager.Vibrate);
        Assert.True(Manager.SetVibrate());
        Assert.Equal(0, world.World.Store.GetInt(ProfileKeys.Vibrate));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SoundAndMusicAreTheInverseOfTheSoundEnginesMuteFlags(bool music)
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.Open(1);

        var now = music ? Manager.SetMusic() : Manager.SetSound();

        Assert.False(now);
        Assert.Equal(1, world.World.Store.GetInt(music ? VeskSound2D.MuteBackgroundKey : VeskSound2D.MuteSoundEffectKey));
        Manager.Music = true;
        Manager.Sound = true;
        Manager.InitSettings();
        // With music true, SetMusic ran, so Music loads as off and Sound stays on; with false it
        // is the other way round.
        Assert.Equal(!music, Manager.Music);
        Assert.Equal(music, Manager.Sound);
    }

    [Fact]
    public void TheSwitchesAreReadOnlyByTheFirstLevelSceneOfTheProcess()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel("Prefabs/LevelB/level1_b");
        world.World.Store.SetInt(ProfileKeys.Vibrate, 1);
        world.Open(1);
        Assert.False(Manager.Vibrate);
        world.TapToStart();

        // A stored 0 would load as on, so Vibrate staying false shows that the second open did not
        // read the store.
        world.World.Store.SetInt(ProfileKeys.Vibrate, 0);
        world.Open(1);

        Assert.False(Manager.Vibrate);
    }
}
