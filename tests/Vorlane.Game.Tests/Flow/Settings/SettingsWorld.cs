/*
 * Builds a running level 1 for the settings tests and offers the few actions they need: opening
 * the panel, tapping a button and pressing keys. The constructor installs the layers first and
 * opens the level last, so the scene finds its services when it is created. Every action goes
 * through the level scene's finger or key input and then steps time, so the game reacts as it
 * would to a player.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Base.Events;
using Vorlane.Game.Flow.Debug;
using Vorlane.Game.Flow.Settings;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Services.Review;
using Vorlane.Game.Sound;
using Vorlane.Game.Tests.Flow.GameManagerTests;
using Vorlane.Game.Tests.Sound;

namespace Vorlane.Game.Tests.Flow.Settings;

/// <summary>
/// Level 1 in the real level scene with the settings, consent, review and debug layers installed and the
/// shipped content behind them (build settings, sound table, clips), so the game's own sound facade plays.
/// </summary>
public sealed class SettingsWorld : IDisposable
{
    public SettingsWorld(ConsentRegion region = ConsentRegion.Other, int screenWidth = 1080, int screenHeight = 2160, bool realSound = false)
    {
        Scene = new LevelSceneWorld(screenWidth, screenHeight);
        World.Resources.ContentRoot = RepoPaths.Content;
        if (realSound)
        {
            SoundInstaller.Install(World);
            // Marked to survive scene loads because the level scene is opened further down and the
            // sound engine must still be there afterwards.
            SoundInstaller.AddEngine(new SceneObject(World, "Boot") { SurvivesSceneLoad = true });
            World.Services.Register<IGameSounds>(new GameSoundOutput());
        }

        // The region is static, so it is set for each world, even to the default, or the choice of
        // an earlier test would carry over.
        ConsentInstaller.Region = region;
        SettingsInstaller.Install(World);
        ConsentInstaller.Install(World);
        ReviewInstaller.Install(World);
        DebugInstaller.Install(World);
        Scene.AddLevel("Prefabs/LevelB/level1_b");
        Scene.AddLevel("Prefabs/LevelB/level2_b");
        Scene.AddLevel("Prefabs/LevelB/level3_b");
        Scene.Open(1);
        // Gives the opened level a second to settle before the first tap.
        Scene.RunFor(1.0);
    }

    public LevelSceneWorld Scene { get; }

    public World World => Scene.World;

    public HeadlessFinger Finger => Scene.Harness.Finger;

    public SettingsPanel? Panel => SettingsPanel.Instance;

    public SettingsPanel OpenSettings()
    {
        Tap(Scene.Hud.setting);
        // IsType also fails on null, so callers get a panel that is really open.
        return Assert.IsType<SettingsPanel>(Panel);
    }

    public void Tap(UGUIEvent? button)
    {
        Assert.NotNull(button);
        Finger.Tap(HeadlessFinger.ScreenPointOf(button.GetComponent<UiRect>()!));
        // Time for the tap's effects to play out; it also means that a caller cannot see the frame
        // right after the tap.
        Scene.RunFor(0.3);
    }

    /// <summary>The key goes down and up inside one frame.</summary>
    public void Press(params Key[] chord)
    {
        // The whole chord is down before the first step, so the game sees its keys together. The
        // second step lets it notice the release, which a repeated press of the same key depends
        // on.
        var keys = PointerInput.Of(World);
        foreach (var key in chord)
        {
            keys.SetKey(key, true);
        }

        Scene.Step();
        foreach (var key in chord)
        {
            keys.SetKey(key, false);
        }

        Scene.Step();
    }

    public void Dispose() => Scene.Dispose();
}
