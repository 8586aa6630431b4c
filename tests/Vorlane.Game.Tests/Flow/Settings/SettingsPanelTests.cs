/*
 * Checks the settings panel: which variant opens, what its switches store and silence, its links,
 * its layout on squat screens and how Esc treats open popups. Each test starts a SettingsWorld at
 * level 1, usually opens the panel through the gear, and presses controls with the headless
 * finger. The switches store 1 for off and 0 for on, so a missing key means on. Game.Tap lets 0.3
 * seconds pass, so tests that need the very next frame use the finger directly.
 */
using System.Numerics;
using Vorlane.Engine.Input;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow.Settings;
using Vorlane.Game.Services.Consent;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Sound;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.Settings;

public sealed class SettingsPanelTests
{
    [Theory]
    [InlineData(ConsentRegion.Other, "SettingsPanel_noads")]
    [InlineData(ConsentRegion.Eu, "SettingsPanel_eu_noads")]
    public void TheGearOpensThePanelOfTheConsentFormWithEverySwitchOnAfterAFreshInstall(ConsentRegion region, string panelName)
    {
        using var game = new SettingsWorld(region);

        var panel = game.OpenSettings();

        Assert.Equal(panelName, panel.SceneObject.Name);
        Assert.Equal(region == ConsentRegion.Eu, panel.privacy is not null);
        // No key has been written yet, so the icons below show the default and not a stored
        // choice.
        Assert.False(game.World.Store.HasKey(ProfileKeys.Vibrate));
        Assert.Equal(["UI/icon_zhengdong", "UI/icon_yinxiao", "UI/icon_yinyue"], new[] { panel.vibrateIcon, panel.soundIcon, panel.musicIcon }.Select(icon => icon!.Sprite!.Name));
        Assert.Equal(panel.Transform.Parent!.ChildCount - 1, panel.Transform.GetSiblingIndex());
    }

    [Fact]
    public void VibrationSwitchedOffStoresOneAndGivesNoTickNotEvenForItsOwnClick()
    {
        using var game = new SettingsWorld();
        var panel = game.OpenSettings();
        // The tick counter is static and may already have counted the gear's tap, so the test
        // compares with this baseline.
        var ticks = Manager.HapticTicks;

        game.Tap(panel.vibrate);

        Assert.Equal(1, game.World.Store.GetInt(ProfileKeys.Vibrate));
        Assert.Equal(ticks, Manager.HapticTicks);
        Assert.Equal("UI/icon_zhengdong2", panel.vibrateIcon!.Sprite!.Name);
        game.Tap(panel.close);
        Assert.Equal(ticks, Manager.HapticTicks);
        Assert.Null(game.Panel);

        // Switched on again, its own click ticks already.
        panel = game.OpenSettings();
        game.Tap(panel.vibrate);
        Assert.Equal(0, game.World.Store.GetInt(ProfileKeys.Vibrate));
        // The new value takes effect before the click gives its feedback: switching off is
        // therefore already without a tick, and switching on already has one.
        Assert.Equal(ticks + 1, Manager.HapticTicks);
    }

    [Fact]
    public void SwitchingSoundOffIsSilentAndSwitchingItOnClicks()
    {
        using var game = new SettingsWorld(realSound: true);
        var panel = game.OpenSettings();
        // Lets the click of the gear fade out, so that a button sound heard later can only come
        // from the switch.
        game.Scene.RunFor(1.0);

        game.Finger.Tap(Engine.Hosting.HeadlessFinger.ScreenPointOf(panel.sound!.GetComponent<UiRect>()!));
        // A single frame after the tap, while a click would still be playing; the wait inside
        // game.Tap could outlast it.
        game.Scene.Step();
        Assert.False(VeskSound2D.IsPlaySoundEffect(Manager.ButtonSound), "switching sound off clicked");
        Assert.Equal(1, game.World.Store.GetInt(VeskSound2D.MuteSoundEffectKey));
        Assert.Equal("UI/icon_yinxiao2", panel.soundIcon!.Sprite!.Name);
        game.Scene.RunFor(1.0);

        game.Finger.Tap(Engine.Hosting.HeadlessFinger.ScreenPointOf(panel.sound!.GetComponent<UiRect>()!));
        game.Scene.Step();
        Assert.True(VeskSound2D.IsPlaySoundEffect(Manager.ButtonSound), "switching sound on was silent");
        Assert.Equal(0, game.World.Store.GetInt(VeskSound2D.MuteSoundEffectKey));
    }

    [Fact]
    public void TheMusicSwitchMutesTheRunningMusicInPlaceAndTheSwitchesHoldForTheNextStart()
    {
        using var game = new SettingsWorld(realSound: true);
        var panel = game.OpenSettings();
        var music = VeskSound2D.Instance!.BackgroundSource!;
        Assert.True(music.IsPlaying);

        game.Tap(panel.music);
        // Music time is noted after muting. That it moves on shows the track keeps running unheard
        // instead of being stopped or paused.
        var position = music.Time;
        game.Scene.RunFor(0.5);

        Assert.True(music.Mute && music.IsPlaying && music.Time > position, "the music stopped or is still heard");
        Assert.Equal(1, game.World.Store.GetInt(VeskSound2D.MuteBackgroundKey));
        game.Tap(panel.vibrate);
        // Forces both values on in memory, so that the false values afterwards must come from what
        // InitSettings reads back from the store. Sound was never switched and stays on.
        Manager.Vibrate = Manager.Music = true;
        Manager.InitSettings();
        Assert.False(Manager.Vibrate || Manager.Music);
        Assert.True(Manager.Sound);

        game.Tap(panel.music);
        Assert.False(music.Mute);
    }

    [Fact]
    public void OnASquatScreenThePanelShrinksAndTheVibrationSwitchGoes()
    {
        // Height is 1.25 times the width here, against 2 for the default screen.
        using var game = new SettingsWorld(screenWidth: 1600, screenHeight: 2000);

        var panel = game.OpenSettings();

        Assert.False(panel.vibrate!.SceneObject.ActiveSelf);
        Assert.Equal(SettingsPanel.SquatScale, panel.popup!.LocalScale.X);
        // With the vibration switch gone, the two others move to equal distances on either side of
        // the middle.
        Assert.Equal(new Vector2(-150f, 150f), new Vector2(panel.sound!.GetComponent<UiRect>()!.AnchoredPosition.X, panel.music!.GetComponent<UiRect>()!.AnchoredPosition.X));
    }

    [Fact]
    public void TheFiveLinksOpenTheBuildSettingsAddressesOnly()
    {
        using var game = new SettingsWorld();
        var panel = game.OpenSettings();

        foreach (var link in new[] { panel.icon_1, panel.icon_2, panel.icon_3, panel.icon_4, panel.icon_5 })
        {
            game.Tap(link);
        }

        // Both sides pass through Uri, so a difference in spelling such as a closing slash does
        // not matter, but order and number do.
        Assert.Equal(BuildSettings.Instance.PublisherLinks.Select(address => new Uri(address).AbsoluteUri), game.Scene.Device.OpenedUrls);
        // Looks at the host alone, so the expected name elsewhere in an address would not count.
        Assert.All(game.Scene.Device.OpenedUrls, address => Assert.EndsWith("vorlane.example", new Uri(address).Host, StringComparison.Ordinal));
    }

    [Fact]
    public void PressingASwitchShrinksItsFrameUntilReleased()
    {
        using var game = new SettingsWorld();
        var panel = game.OpenSettings();

        // Press leaves the finger down, unlike Tap, so the frame can settle at its shrunken size
        // before the release.
        game.Finger.Press(Engine.Hosting.HeadlessFinger.ScreenPointOf(panel.music!.GetComponent<UiRect>()!));
        game.Scene.RunFor(0.3);
        Assert.Equal(SettingsPanel.PressedScale, panel.musicFrame!.LocalScale.X, 3);
        game.Finger.Release();
        game.Scene.RunFor(0.3);
        Assert.Equal(1f, panel.musicFrame.LocalScale.X, 3);
    }

    [Fact]
    public void EscClosesTheSettingsFirstAndOpensThemWhenNothingIsOpen()
    {
        using var game = new SettingsWorld();
        game.Scene.TapToStart();

        // The first Esc finds nothing open and brings up the settings; the second closes them and
        // must not open them again.
        game.Press(Key.Escape);
        Assert.NotNull(game.Panel);
        game.Press(Key.Escape);
        game.Scene.Step();
        Assert.Null(game.Panel);
    }

    [Fact]
    public void EscLeavesTheSkinsStoreThroughItsContinueButtonOnceThatHasComeIn()
    {
        using var game = new SettingsWorld();
        // SettingsWorld does not install this layer itself, and the store is shown from it here.
        Vorlane.Game.Flow.TasksInstaller.Install(game.World);
        var closed = 0;
        var store = Vorlane.Game.Flow.Popups.SkinsStore.Show(game.Scene.Manager.ui, [], () => closed++)!;
        game.Scene.Step();

        // Too early: the continue button has not come in, so Esc neither closes the store nor
        // opens the settings behind it.
        game.Press(Key.Escape);
        Assert.False(store.IsDestroyed);
        Assert.Null(game.Panel);
        game.Scene.RunFor(Vorlane.Game.Flow.Popups.SkinsStore.NextDelay + 1.0);
        game.Press(Key.Escape);
        game.Scene.RunFor(1.0);

        // Exactly one close callback, and the key press that closed the store did not also open
        // the settings.
        Assert.Equal(1, closed);
        Assert.Null(game.Panel);
    }
}
