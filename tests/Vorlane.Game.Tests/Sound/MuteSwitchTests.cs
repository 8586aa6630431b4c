/*
 * Exercises the three mute switches, their storage, the rule of one engine, and effects tied to an
 * object. Effects, music and the global switch are set through static properties of VeskSound2D
 * and kept as numbers in the world's store. A new rig given the same store picks them up again.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Storage;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

public sealed class MuteSwitchTests
{
    [Fact]
    public void MutedEffectsGiveMinusOneWhileEffectsAlreadyPlayingGoOn()
    {
        using var rig = new SoundRig();
        rig.AddClip("loop", 1f);
        var loop = VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:loop", Name = "loop", IsLoop = true });

        VeskSound2D.MuteSoundEffect = true;
        // Counted after muting and compared after the refused plays, to show that a muted call
        // returns before it makes a channel.
        var channels = rig.Boot.GetComponents<AudioSource>().Count;

        Assert.Equal(-1, VeskSound2D.PlaySoundEffect(new SoundBaseInfo { Key = "SFX:new", Name = "loop" }));
        Assert.Equal(-1, VeskSound2D.PlayEffect("loop", null));
        Assert.Equal(channels, rig.Boot.GetComponents<AudioSource>().Count);
        Assert.False(VeskSound2D.IsPlaySoundEffect("SFX:new"));
        rig.RunFor(1.5);
        // The loop's clip lasts 1 s, so playing on after 1.5 s shows that muting refuses new
        // effects without touching running ones.
        Assert.True(VeskSound2D.IsPlaying(loop));
        Assert.Equal(1, rig.World.Store.GetInt(VeskSound2D.MuteSoundEffectKey));
    }

    [Fact]
    public void TheGlobalMuteSilencesTheListenerTellsItsListenersAndIsStored()
    {
        using var rig = new SoundRig();
        var told = new List<bool>();
        VeskSound2D.OnMuteCallback += told.Add;

        VeskSound2D.Mute = true;
        Assert.Equal(0f, rig.Audio.ListenerVolume);
        Assert.True(VeskSound2D.Mute);
        VeskSound2D.Mute = false;

        Assert.Equal(1f, rig.Audio.ListenerVolume);
        // Listeners are told of both changes with the new value, in order. The store holds the
        // last one, 0 for not muted.
        Assert.Equal([true, false], told);
        Assert.Equal(0, rig.World.Store.GetInt(VeskSound2D.MuteKey));
    }

    [Fact]
    public void TheStoredSwitchesHoldForTheNextRun()
    {
        var store = PersistentStore.InMemory();
        // The first rig is disposed before the next is made, so what carries over comes from the
        // shared store.
        using (var first = new SoundRig(store))
        {
            VeskSound2D.Mute = true;
            VeskSound2D.MuteBackground = true;
            VeskSound2D.MuteSoundEffect = true;
        }

        using var next = new SoundRig(store);
        Assert.Equal(0f, next.Audio.ListenerVolume);
        // Music is muted on its own source while the global switch acts on the listener's volume,
        // so the two are checked in different places.
        Assert.True(next.Engine.BackgroundSource!.Mute);
        Assert.True(VeskSound2D.MuteSoundEffect);
    }

    [Fact]
    public void ASecondEngineStandsAsideAndTheFirstSurvivesSceneLoads()
    {
        using var rig = new SoundRig();
        rig.World.Scenes.Register("Next", static _ => { });
        // Added while the rig's engine is alive, this one must not replace it as Instance and ends
        // up destroyed with no music source.
        var other = new SceneObject(rig.World, "Other").AddComponent<VeskSound2D>();
        rig.World.Scenes.Load("Next");
        rig.Host.Step();

        Assert.Same(rig.Engine, VeskSound2D.Instance);
        Assert.False(rig.Engine.IsDestroyed);
        Assert.True(other.IsDestroyed);
        Assert.Null(other.BackgroundSource);
    }

    [Fact]
    public void PositionalEffectsPlayOnTheObjectsOwnChannelsAndStopTogether()
    {
        using var rig = new SoundRig();
        rig.AddClip("hum", 2f);
        var radio = new SceneObject(rig.World, "Radio");
        var hum = new SoundBaseInfo { Key = "SFX:hum", Name = "hum", Volume = 0.5f, IsLoop = true };

        // The last argument is the object's channel index. Asking for 1 gives the object two
        // sources, with 0 left idle.
        VeskSound2D.PlaySoundEffect3D(radio, hum, 2f, 20f, 1);

        var channels = radio.GetComponents<AudioSource>();
        Assert.Equal(2, channels.Count);
        Assert.False(channels[0].IsPlaying);
        Assert.True(channels[1].IsPlaying);
        Assert.Equal((1f, 2f, 20f, 0.5f), (channels[1].SpatialBlend, channels[1].MinDistance, channels[1].MaxDistance, channels[1].Volume));
        VeskSound2D.PlaySoundEffect3D(radio, hum, 2f, 20f, 0);
        // An index of -1 stops the channels together, so channel 0 is started first to have two
        // running.
        VeskSound2D.StopSoundEffect3D(radio, -1);
        Assert.All(channels, c => Assert.False(c.IsPlaying));
    }
}
