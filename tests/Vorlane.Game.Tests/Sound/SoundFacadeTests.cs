/*
 * Exercises the game's static sound calls (GameSound, SoundUtil and Common) on the shipped sound
 * table and clips, and checks the outcome on the VeskSound2D engine and in the log. A SoundRig has
 * to exist before any of those calls, since its constructor installs the sound parts and puts the
 * engine on the boot object. Time moves when a test steps the rig's host, in frames of 1/60 s, so
 * throttling and clip progress can be checked against exact frame counts. GameSound and the older
 * Common path are tested side by side because they answer to different switches and keep separate
 * ids.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Storage;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

/// <summary>The game's sound helpers on the real table and clips.</summary>
public sealed class SoundFacadeTests
{
    // How the items sound a placement: only when the throttle grants it.
    private static void Place(string key)
    {
        if (GameSound.CanPlaySound())
        {
            GameSound.PlaySound(key);
        }
    }

    [Fact]
    public void TheThrottleDropsTheSecondOfTwoPlacementsInOneFrame()
    {
        using var rig = new SoundRig(withContent: true);
        // Later checks count from this id, so ids used up during start-up do not matter.
        var before = rig.Engine.LastEffectId;

        Place(SoundKeys.Skirt);
        Place(SoundKeys.Box);
        Assert.Equal(before + 1, rig.Engine.LastEffectId);
        Assert.True(GameSound.IsPlaySound(SoundKeys.Skirt));
        Assert.False(GameSound.IsPlaySound(SoundKeys.Box));

        // Five frames (about 0.083 s) after the granted placement the throttle still refuses; at
        // seven (about 0.117 s) it grants. The refused request at frame five does not restart the
        // wait, or frame seven would be too early.
        rig.Host.Step(5);
        Place(SoundKeys.Box);
        Assert.Equal(before + 1, rig.Engine.LastEffectId);
        rig.Host.Step(2);
        Place(SoundKeys.Box);
        Assert.Equal(before + 2, rig.Engine.LastEffectId);
    }

    [Fact]
    public void TheBasketSoundDoesNotRestartWhileItPlays()
    {
        using var rig = new SoundRig(withContent: true);
        GameSound.PlaySound(SoundKeys.BasketUp);
        var first = VeskSound2D.GetAudioInfo(SoundKeys.BasketUp)!;
        var id = first.KeyEffectId;
        // 0.2 s is 12 frames, so the clip should stand near 0.2 s when its time is read below; a
        // restart would put it back to 0 and give it a new id.
        rig.RunFor(0.2);

        // The basket asks first; and the row excludes itself, so even an unguarded call cannot restart it.
        if (!GameSound.IsPlaySound(SoundKeys.BasketUp))
        {
            GameSound.PlaySound(SoundKeys.BasketUp);
        }

        GameSound.PlaySound(SoundKeys.BasketUp);
        Assert.Equal(id, VeskSound2D.GetAudioInfo(SoundKeys.BasketUp)!.KeyEffectId);
        Assert.InRange(first.Source.Time, 0.18f, 0.25f);

        // Once the clip has ended the row no longer excludes itself, and the same call gets a
        // higher id.
        Assert.True(rig.Host.RunUntil(() => !GameSound.IsPlaySound(SoundKeys.BasketUp), 60));
        GameSound.PlaySound(SoundKeys.BasketUp);
        Assert.True(VeskSound2D.GetAudioInfo(SoundKeys.BasketUp)!.KeyEffectId > id);
    }

    [Fact]
    public void WithTheSoundSwitchOffTheGameIsSilentWhileTheOlderPathReachesTheEngine()
    {
        using var rig = new SoundRig(withContent: true);
        GameSound.Sound = false;

        GameSound.PlaySound(SoundKeys.Stars);
        Assert.False(GameSound.IsPlaySound(SoundKeys.Stars));
        // The older path does not look at GameSound.Sound, so it still returns a real id here; -1
        // would mean nothing was played.
        Assert.NotEqual(-1, Common.PlaySoundEffect(SoundKeys.Button));

        // The switch goes back on first so that SetSound has something to turn off. SetSound
        // returns the new state, false, and also leaves the engine's own effect mute set, after
        // which the older path returns -1 too.
        GameSound.Sound = true;
        Assert.False(GameSound.SetSound());
        Assert.Equal(-1, Common.PlaySoundEffect(SoundKeys.Button));
        Assert.True(VeskSound2D.MuteSoundEffect);
    }

    [Fact]
    public void MusicSwitchedOffSinceStartStartsNothingAndSwitchingOnOnlyUnmutes()
    {
        var store = PersistentStore.InMemory();
        // The mute has to be in the store before the rig is built on it, so that InitSettings
        // finds the music already off.
        store.SetInt(VeskSound2D.MuteBackgroundKey, 1);
        using var rig = new SoundRig(store, withContent: true);
        GameSound.InitSettings();
        var music = rig.Engine.BackgroundSource!;

        GameSound.PlayBackground(SoundKeys.Background);
        Assert.False(music.IsPlaying);

        // SetMusic returns the new state, true. The request refused while muted is not remembered,
        // so the music needs a fresh PlayBackground call to start.
        Assert.True(GameSound.SetMusic());
        Assert.False(music.Mute);
        Assert.False(music.IsPlaying);

        GameSound.PlayBackground(SoundKeys.Background);
        rig.RunFor(1);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.45f, music.Volume, 0.001f);
        Assert.True(music.Loop);
    }

    [Fact]
    public void ThePlacementKeysSoundWithTheirOwnClipsInOrderFromARandomStart()
    {
        using var rig = new SoundRig(withContent: true);
        // ToList makes the four calls happen here, once; a lazy sequence would play more sounds on
        // every later pass. PlaySound does not ask the throttle itself, so four plays in one frame
        // all go through.
        var clips = Enumerable.Range(0, 4).Select(_ =>
        {
            GameSound.PlaySound(SoundKeys.Skirt);
            return VeskSound2D.GetAudioInfo(SoundKeys.Skirt)!.Source.Clip!.Name;
        }).ToList();

        // With three clips and a random start at the second, the order is 2, 3, 1, 2: the first
        // three differ and the fourth repeats the first.
        Assert.Equal(3, clips.Take(3).Distinct().Count());
        Assert.Equal(clips[0], clips[3]);
    }

    [Fact]
    public void AKeyMissingFromTheTableIsLoggedAndPlaysNothing()
    {
        using var rig = new SoundRig(withContent: true);

        // Both paths answer an unknown key with -1, but SoundUtil logs an error and Common only a
        // warning.
        Assert.Equal(-1, SoundUtil.PlaySoundEffect("SFX:nothing"));
        Assert.True(rig.Logged(LogLevel.Error, "sound key not in the sound table: SFX:nothing"));
        Assert.Equal(-1, Common.PlaySoundEffect("SFX:nothing"));
        Assert.True(rig.Logged(LogLevel.Warning, "not found SoundEffect key:SFX:nothing"));
    }

    [Fact]
    public void TheSoundTableReloadsAndReportsBadPaths()
    {
        using var rig = new SoundRig(withContent: true);
        Assert.NotNull(SoundTemplateData.Instance);
        Assert.Equal("SFX:Basketup", SoundTemplateData.Instance!.Tem("SFX", "Basketup")!.key);
        // The table must hold as many SFX rows as SoundKeys.All has keys with that prefix, so a
        // sound added on one side alone fails here.
        Assert.Equal(SoundKeys.All.Count(k => k.StartsWith("SFX:", StringComparison.Ordinal)), SoundTemplateData.Instance.Lis("SFX").Count);

        // A reload with an empty path logs an error and leaves a table in place.
        SoundTemplateData.Reload("");
        Assert.True(rig.Logged(LogLevel.Error, "Error Empty Path"));
        Assert.NotNull(SoundTemplateData.Instance);

        SoundTemplateData.Reload("Config/Missing");
        Assert.True(rig.Logged(LogLevel.Error, "Config/Missing format not RIGHT or not EXIST!"));
    }

    [Fact]
    public void ButtonClicksSoundThroughTheOlderPathUnlessTheirTypeIsSilent()
    {
        using var rig = new SoundRig(withContent: true);
        var button = new SceneObject(rig.World, "Play").AddComponent<ButtonSoundEffect>();
        var toggle = new SceneObject(rig.World, "Sound").AddComponent<ButtonSoundEffect>();
        toggle.uiType = ButtonSoundEffect.Toggle;

        button.OnPointerClick(new Engine.Input.PointerEventData());
        Assert.True(Common.IsPlaySoundEffect(SoundKeys.Button));
        // Stopped by hand, so that the next check cannot mistake this click's sound for one made
        // by the toggle.
        Common.StopSoundEffect(SoundKeys.Button);

        // A toggle sounds when it is switched on, not when it is switched off.
        toggle.OnValueChanged(false);
        Assert.False(Common.IsPlaySoundEffect(SoundKeys.Button));
        toggle.OnValueChanged(true);
        Assert.True(Common.IsPlaySoundEffect(SoundKeys.Button));
        Common.StopSoundEffect(SoundKeys.Button);

        button.MusicType = 1;
        button.OnPointerClick(new Engine.Input.PointerEventData());
        Assert.False(Common.IsPlaySoundEffect(SoundKeys.Button));

        // The stored text "0" silences the click by itself: MusicType goes back to 0, the value
        // that sounded at first, so the setting is the only thing left to stop it.
        rig.World.Store.SetString("GameSetting_voice", "0");
        button.MusicType = 0;
        button.OnPointerClick(new Engine.Input.PointerEventData());
        Assert.False(Common.IsPlaySoundEffect(SoundKeys.Button));
    }

    [Fact]
    public void TheOlderPathKeepsItsOwnIdsAndHonoursExclusion()
    {
        using var rig = new SoundRig(withContent: true);
        var id = Common.PlaySoundEffect(SoundKeys.Button);

        Assert.True(Common.IsPlaySoundEffect(id));
        // The engine's lookup by key does not see an effect started through Common, so code must
        // ask the same path that played it.
        Assert.False(VeskSound2D.IsPlaySoundEffect(SoundKeys.Button));
        // A paused effect counts as not playing until it is resumed.
        Common.PauseEffect(SoundKeys.Button);
        Assert.False(Common.IsPlaySoundEffect(SoundKeys.Button));
        Common.ResumeEffect(SoundKeys.Button);
        Assert.True(Common.IsPlaySoundEffect(SoundKeys.Button));

        Common.PlayBackground(SoundKeys.Button);
        Assert.Equal("button", VeskSound2D.CurrentBackgroundName);
    }
}
