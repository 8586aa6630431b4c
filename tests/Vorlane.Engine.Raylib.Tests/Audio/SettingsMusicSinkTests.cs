/*
 * Measures by RMS what the sink carries while the game's music switch is on, off and on again. The
 * test boots the game in one world, loads a level, opens the sound device and passes the same mix
 * callback to each recording and each tap. Tap works the interface through pointer input, and
 * SinkListening records while it ticks the world and feeds the device. All three levels are taken
 * first and judged together at the end, so the printed line shows the whole sequence even when one
 * check fails.
 */
using System.Numerics;
using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Raylib.Audio;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Flow.Settings;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Xunit.Abstractions;

namespace Vorlane.Engine.Raylib.Tests.Audio;

[Collection(NativeCollection.Name)]
public sealed class SettingsMusicSinkTests(ITestOutputHelper output)
{
    [SkippableFact]
    public async Task The_settings_music_switch_silences_the_sink_at_once_and_switched_on_again_it_is_heard_again()
    {
        NativeEnvironment.RequireAudioSink();
        var world = new World(new Logger(() => 0, LogLevel.Info, new MemoryLogSink()));
        World.Current = world;
        world.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        EngineSetup.InstallStandard(world);
        GameBootstrap.Install(world);
        SoundInstaller.AddEngine(new SceneObject(world, "Boot") { SurvivesSceneLoad = true });
        world.Store.SetInt(GameManager.levelSaveKey, 1);
        world.Scenes.LoadNow(SceneNames.ForLevel(1, 0));

        var logged = new List<string>();
        using var audio = DesktopAudioOutput.Open(logged.Add);
        Assert.False(audio.IsSilent, "the sound device did not open: " + string.Join("; ", logged));
        var mixer = AudioSystem.For(world);
        mixer.DeviceMixing = true;
        var rate = audio.SampleRate;
        // The callback mixes at the device's own rate, so the device has to be open before this is
        // built.
        StereoMix mix = stereo => mixer.Mix(stereo, rate);
        try
        {
            var playing = Signal.Rms(await SinkListening.Listen(world, audio, mix, MonitorRecording.SampleRate / 2));
            // Set again after the await, before the static instances below are read.
            World.Current = world;
            Tap(world, audio, mix, GameManager.Instance!.ui!.GetComponent<GameHud>()!.setting);
            var panel = SettingsPanel.Instance;
            Assert.NotNull(panel);

            Tap(world, audio, mix, panel.music);
            // ListenQuietly skips the first half second, because sound queued before the switch
            // would otherwise count as still heard.
            var muted = Signal.Rms(await SinkListening.ListenQuietly(world, audio, mix, seconds: 1.0));
            World.Current = world;
            Assert.False(GameManager.Music);
            Tap(world, audio, mix, panel.music);
            var again = Signal.Rms(await SinkListening.Listen(world, audio, mix, MonitorRecording.SampleRate / 2));

            output.WriteLine($"music RMS {playing:F3}; switched off {muted:F4}; switched on again {again:F3}");
            Assert.True(playing > 0.01, $"the level's music did not reach the sink (RMS {playing:F4})");
            Assert.True(muted < 0.002, $"the music switch left the music heard (RMS {muted:F4})");
            Assert.True(again > 0.01, $"the music was not heard again (RMS {again:F4})");
        }
        finally
        {
            // Shutdown runs with this world current, even when an assertion or a recording failed.
            World.Current = world;
            world.Shutdown();
        }
    }

    // The mouse's press and release over the button, a frame each, with the device kept fed.
    private static void Tap(World world, DesktopAudioOutput audio, StereoMix mix, UGUIEvent? button)
    {
        Assert.NotNull(button);
        var input = PointerInput.Of(world);
        input.Position = HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!);
        // Four frames of 1/60 s: one with the button down, one that releases it, and two more with
        // it up, so the click can take effect before the caller goes on.
        foreach (var down in new[] { true, false, false, false })
        {
            input.IsButtonDown = down;
            world.Tick(1f / 60f);
            audio.Update(1f / 60f, mix);
        }
    }
}
