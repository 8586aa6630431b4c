/*
 * Plays a real level's music through the desktop audio output and measures what arrives at the
 * sound sink, first with music on and then switched off. The world is installed as for the game, a
 * level is loaded, and the mixer feeds the device through a callback. Loudness shows whether the
 * switch works, and the source's position shows that the music keeps running while muted.
 */
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Raylib.Audio;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Xunit.Abstractions;

namespace Vorlane.Engine.Raylib.Tests.Audio;

[Collection(NativeCollection.Name)]
public sealed class LevelMusicSinkTests(ITestOutputHelper output)
{
    [SkippableFact]
    public async Task A_level_scenes_music_reaches_the_sink_and_the_music_switch_silences_it_in_place()
    {
        NativeEnvironment.RequireAudioSink();
        var log = new MemoryLogSink();
        var world = new World(new Logger(() => 0, LogLevel.Info, log));
        World.Current = world;
        world.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        EngineSetup.InstallStandard(world);
        GameBootstrap.Install(world);
        // Has to survive the scene load below, because the sound engine is attached to it.
        var boot = new SceneObject(world, "Boot") { SurvivesSceneLoad = true };
        SoundInstaller.AddEngine(boot);
        world.Store.SetInt(GameManager.levelSaveKey, 1);
        world.Scenes.LoadNow(SceneNames.ForLevel(1, 0));

        var logged = new List<string>();
        using var audio = DesktopAudioOutput.Open(logged.Add);
        Assert.False(audio.IsSilent, "the sound device did not open: " + string.Join("; ", logged));
        var mixer = AudioSystem.For(world);
        mixer.DeviceMixing = true;
        var rate = audio.SampleRate;
        StereoMix mix = stereo => mixer.Mix(stereo, rate);

        var heard = await SinkListening.Listen(world, audio, mix, MonitorRecording.SampleRate / 2);
        // Exactly one looping source must be playing this clip; none or two would fail here.
        var music = Assert.Single(mixer.Sources, s => s.IsPlaying && s.Loop && s.Clip?.Name == "bg");
        var playing = Signal.Rms(heard);
        // Taken before muting, as the starting point for the position check.
        var before = music.Time;

        // The game's switches live in the world, which is current per thread; an await may resume on another.
        World.Current = world;
        // Acts as a toggle: this call mutes, and the same call in the finally block switches the
        // music back on.
        GameManager.SetMusic();
        try
        {
            var muted = await SinkListening.ListenQuietly(world, audio, mix, seconds: 1.0);
            var after = music.Time;
            output.WriteLine($"music RMS {playing:F3}; muted RMS {Signal.Rms(muted):F4}; position {before:F2} s -> {after:F2} s");
            // Without this check, a sink that never carried sound would pass the muted test below.
            Assert.True(playing > 0.01, $"the level's music did not reach the sink (RMS {playing:F4})");
            Assert.True(Signal.Rms(muted) < 0.002, $"muted music still heard (RMS {Signal.Rms(muted):F4})");
            Assert.True(music.IsPlaying, "muting stopped the music channel");
            // About a second is listened to, so half a second of progress leaves room for timing
            // while still catching a paused or restarted source.
            Assert.True(after > before + 0.5f, $"the muted channel lost its place ({before:F2} s -> {after:F2} s)");
        }
        finally
        {
            // Set again because the await inside the try may also have resumed on another thread,
            // and SetMusic works on the current world.
            World.Current = world;
            GameManager.SetMusic();
            world.Shutdown();
        }
    }
}
