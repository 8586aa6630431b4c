/*
 * Drives the debug panel through real taps and key presses in a SettingsWorld: opening it by the
 * corner sequence or Ctrl+Shift+D, closing it, and typing into its digit fields. Open, Type,
 * TapSequence and Corner turn those gestures into input, and the tests then read the panel, the
 * active scene, the store and static values such as the level and the configuration version. Jumps
 * to another scene take time, so the tests let the scene run for 2.5 seconds before checking where
 * they landed.
 */
using System.Numerics;
using Vorlane.Engine.Cameras;
using Vorlane.Engine.Input;
using Vorlane.Game.Base.RuntimeCommands;
using Vorlane.Game.Flow.Debug;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Flow.Settings;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.Debug;

public sealed class DebugPanelTests
{
    [Fact]
    public void TheSecretTapsShowThePanelWithTheIdentifierAndClosingArmsThemAgain()
    {
        using var game = new SettingsWorld();
        var panel = Assert.IsType<DebugPanel>(DebugPanel.Instance);
        Assert.False(panel.IsShown);

        TapSequence(game);
        Assert.True(panel.IsShown);
        Assert.Equal("ID: " + game.Scene.Device.UniqueIdentifier, panel.id!.Value);

        game.Tap(panel.close);
        Assert.False(panel.IsShown);
        // Closing has to reset the detector too. If it stayed enabled, the second sequence would
        // prove nothing about the taps being armed again.
        Assert.False(panel.Detector!.IsSomethingEnabled);
        TapSequence(game);
        Assert.True(panel.IsShown);
    }

    /// <summary>The panel is made with the first scene and hides itself only from its first update: a fresh copy must already be hidden.</summary>
    [Fact]
    public void AFreshPanelIsHiddenBeforeItsFirstUpdate()
    {
        using var game = new SettingsWorld();
        var copy = game.World.Resources.Instantiate(DebugPanel.TemplatePath);
        var panel = Assert.IsType<DebugPanel>(copy?.GetComponent<DebugPanel>());
        Assert.False(panel.IsShown);
        Assert.False(panel.debugPanel!.BlocksRaycasts);
    }

    [Fact]
    public void OnePanelLivesForTheRunWhateverTheScenesCarry()
    {
        using var game = new SettingsWorld();
        var first = DebugPanel.Instance;

        // Two chances for a second panel are made here, a scene change and a direct instantiation.
        // The steps afterwards give the surplus copy time to be destroyed, which is why the count
        // below looks only at live panels.
        game.Scene.Open(3);
        game.World.Resources.Instantiate(DebugPanel.TemplatePath);
        game.Scene.Step(2);

        Assert.Same(first, DebugPanel.Instance);
        Assert.Single(game.World.Objects.Roots, root => root.GetComponent<DebugPanel>() is { IsDestroyed: false });
    }

    /// <summary>
    /// Levels 3 and 4 are accepted and choose their own scenes. 37 and 0 are refused, so the stored
    /// level falls back to the default of 1 passed to GetInt and the game stays in GameScene.
    /// </summary>
    [Theory]
    [InlineData("3", "GameScene", 3)]
    [InlineData("4", "PrincessScene", 4)]
    [InlineData("37", "GameScene", 1)]
    [InlineData("0", "GameScene", 1)]
    public void TheLevelFieldJumpsToALevelOfThePassOnly(string typed, string scene, int level)
    {
        using var game = new SettingsWorld();
        var panel = Open(game);

        Type(game, panel.input!, typed);
        game.Scene.RunFor(2.5);

        Assert.Equal(scene, game.World.Scenes.ActiveScene);
        Assert.Equal(level, game.World.Store.GetInt(ProfileKeys.PlayerLevel, 1));
        Assert.Equal(level, Manager.level);
    }

    [Fact]
    public void TheGroupFieldSetsTheExperimentVersionAndTheBonusFieldOpensItsScene()
    {
        using var game = new SettingsWorld();
        var panel = Open(game);

        // 1200 is refused and leaves the starting version in force; 1092 is accepted and must show
        // up both in confVersion and in the remote value under the group key.
        Type(game, panel.group!, "1200");
        Assert.Equal(Common.StartConfVersion, Common.confVersion);
        Type(game, panel.group!, "1092");
        Assert.Equal(1092, Common.confVersion);
        Assert.Equal("1092", RemoteConfig.GetRemoteConfigValue(DebugPanel.RemoteGroupKey));

        // 9 opens no bonus scene, so the game scene is still active after the wait; 3 then leads
        // to SpecialScene3 through the same field.
        Type(game, panel.special!, "9");
        game.Scene.RunFor(2.5);
        Assert.Equal(SceneNames.Game, game.World.Scenes.ActiveScene);
        Type(game, panel.special!, "3");
        game.Scene.RunFor(2.5);
        Assert.Equal("SpecialScene3", game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void CtrlShiftDOpensThePanelAndEscClosesItBeforeAnyOtherPopup()
    {
        using var game = new SettingsWorld();
        game.Scene.TapToStart();
        game.OpenSettings();

        // The settings popup is already open underneath, so the first Escape must be used up by
        // the debug panel and only the second may reach the settings.
        game.Press(Key.LeftControl, Key.LeftShift, Key.D);
        Assert.True(DebugPanel.Instance!.IsShown);
        game.Press(Key.Escape);
        Assert.False(DebugPanel.Instance.IsShown);
        Assert.NotNull(game.Panel);
        game.Press(Key.Escape);
        game.Scene.Step();
        Assert.Null(game.Panel);
    }

    [Fact]
    public void AWrongTapStartsTheSequenceOver()
    {
        using var game = new SettingsWorld();
        var screen = Screen.Of(game.World);
        // The last pixel of the screen, at width - 1 and height - 1, still belongs to the bottom
        // right zone, so the zones reach the edges and y grows downwards.
        Assert.Equal(ScreenPosition.BottomRight, RuntimeDebug.PositionOf(new Vector2(screen.Width - 1, screen.Height - 1), screen));

        // One right tap and one wrong one come first; the complete sequence must then work from
        // its beginning, with no progress or blockage left over from them.
        game.Finger.Tap(Corner(game, ScreenPosition.TopLeft));
        game.Finger.Tap(Corner(game, ScreenPosition.Center));
        TapSequence(game);
        Assert.True(DebugPanel.Instance!.IsShown);
    }

    private static DebugPanel Open(SettingsWorld game)
    {
        game.Press(Key.LeftControl, Key.LeftShift, Key.D);
        return DebugPanel.Instance!;
    }

    /// <summary>
    /// Fills a field as a player would: focus by tap, empty it, press the digits, confirm with
    /// Enter. The text may hold only the characters 0 to 9, because each is turned into a key by
    /// its distance from '0', so '3' becomes Digit0 + 3.
    /// </summary>
    private static void Type(SettingsWorld game, DigitField field, string text)
    {
        game.Tap(field.GetComponent<Vorlane.Game.Base.Events.UGUIEvent>());
        Assert.True(field.IsFocused);
        field.Clear();
        foreach (var digit in text)
        {
            game.Press(Key.Digit0 + (digit - '0'));
        }

        game.Press(Key.Enter);
    }

    private static void TapSequence(SettingsWorld game)
    {
        // The four corners are tapped twice over, eight taps in all, with a step after each so
        // that every tap is seen in a frame of its own.
        ScreenPosition[] sequence = [ScreenPosition.TopLeft, ScreenPosition.TopRight, ScreenPosition.BottomLeft, ScreenPosition.BottomRight];
        foreach (var position in sequence.Concat(sequence))
        {
            game.Finger.Tap(Corner(game, position));
            game.Scene.Step();
        }

        game.Scene.Step();
    }

    // Near each corner but clear of the HUD's buttons: the middle of the screen's outer strip.
    private static Vector2 Corner(SettingsWorld game, ScreenPosition position)
    {
        // The enum value is read as a cell of a three by three grid counted row by row. Value 8
        // gives column 2 and row 2, hence x at 2.5 / 3 of the width and y at 0.9 + 0.05 = 0.95 of
        // the height; row 0 lies at 0.05 and row 1 at 0.5.
        var screen = Screen.Of(game.World);
        var column = (int)position % 3;
        var row = (int)position / 3;
        return new Vector2((column + 0.5f) * screen.Width / 3f, (row * 0.45f * screen.Height) + (0.05f * screen.Height));
    }
}
