/*
 * Drives the mannequin level with typed keys and reads the outcome from two places: the controller
 * for baskets, pieces and charges, and its BonusKeyboard component for the cursor spot and the
 * ringed button. Forms and baskets are counted from 0. Keys take effect over time, so most checks
 * run the host for a moment after typing. Pointer presses are mixed in where the two kinds of
 * input must agree on the cursor or the undressing mode.
 */
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Hud;
using Vorlane.Game.Modes;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The mannequin level played from the keyboard on the shipped stage (four forms, four baskets), with its desktop keys.</summary>
public sealed class MannequinKeyboardTests : IDisposable
{
    private readonly MannequinLevel level = new();

    public void Dispose() => level.Dispose();

    private MannequinController Controller => level.Controller;

    private BonusKeyboard Keyboard => Controller.GetComponent<BonusKeyboard>()!;

    /// <summary>
    /// Chords are separated by spaces and a plus joins the keys held together. The ~ stands between
    /// choosing a basket and dressing: "Right E ~ Space" dresses a form, while "Right E Space"
    /// leaves it bare.
    /// </summary>
    private void Type(string keys) => KeyChord.Type(level.Harness, keys);

    // Keys typed after the level has started; the cursor spot (forms from the left), the raised basket and the worn
    // pieces after them. A rising basket refuses a piece, as it does a tap.
    [Theory]
    [InlineData("Right", 0, null, 0)]
    [InlineData("Right Right Right", 2, null, 0)]
    [InlineData("Right Left Left", 0, null, 0)]
    [InlineData("Right Up Down", 0, null, 0)]
    [InlineData("Tab Tab Tab Tab", 3, null, 0)]
    [InlineData("Tab Tab LeftShift+Tab", 0, null, 0)]
    [InlineData("Right E", 0, 0, 0)]
    [InlineData("Right E E", 0, 1, 0)]
    [InlineData("Right Q", 0, 3, 0)]
    [InlineData("Right E E Q", 0, 0, 0)]
    [InlineData("Right Space", 0, null, 0)]
    [InlineData("Right E ~ Space", 0, 0, 1)]
    [InlineData("Right E Space", 0, 0, 0)]
    [InlineData("Right E ~ Enter Right Space Right KeypadEnter", 2, 0, 3)]
    [InlineData("Right E ~ Space Space", 0, 0, 1)]
    [InlineData("Right E ~ Space E ~ Space", 0, 1, 2)]
    public void KeysMoveTheCursorChooseTheBasketAndDressAsATapWould(string keys, int at, int? raised, int worn)
    {
        level.Open();
        Assert.False(Keyboard.CursorShown);

        // The first Right or Tab lands on form 0 and Left stops there. With no basket up, E raises
        // basket 0 and Q raises the last one, 3. In "Right E ~ Enter Right Space Right
        // KeypadEnter" the three dressing keys each dress one form, so the cursor ends on 2 with
        // three pieces worn.
        Type(keys);
        level.RunFor(0.6);

        Assert.True(Keyboard.CursorShown);
        Assert.Equal(at, Keyboard.At);
        // The pattern tells null from 0: null expects no basket picked, 0 expects the first one.
        Assert.Equal(raised is { } index ? Controller.Baskets[index] : null, Controller.CurSelect);
        Assert.Equal(worn, (int)Controller.Progress);
        // A refused key must be silent as well, such as the second Space on a form already wearing
        // that kind.
        Assert.Equal(worn, level.DressSounds);
    }

    [Fact]
    public void TheCursorSitsOnTheFormItDressesAndGoesWithAPointerPress()
    {
        level.Open();
        Type("Right Right");
        level.Harness.Step();
        var cursor = Keyboard.Cursor!.GetComponent<Engine.UI.UiRect>()!;
        var form = level.MannequinPoint(1);
        // The cursor may be off by at most 2 screen units from the point a tap on form 1 would aim
        // at.
        Assert.InRange(System.Numerics.Vector2.Distance(cursor.ScreenCenter, form), 0f, 2f);

        level.TapBasket("Underwear_A");
        Assert.False(Keyboard.CursorShown);
    }

    [Fact]
    public void OnTheStartScreenSpaceIsItsTap()
    {
        level.Open(start: false);
        Assert.True(Controller.WaitingForTap);

        Type("Space");
        level.RunFor(0.5);

        Assert.False(Controller.WaitingForTap);
        // The key is spent on starting the level, so it must not bring up the cursor as well.
        Assert.False(Keyboard.CursorShown);
    }

    [Fact]
    public void CtrlZUndressesTheLatestFormForOneChargeAndTheBasketRisesAgain()
    {
        level.World.Store.SetInt(ProfileKeys.RevokeCount, 5);
        level.Open();
        // Basket 0 dresses forms 0 and 1, which makes form 1 the latest.
        Type("Right E ~ Space Right Space");
        level.RunFor(0.6);
        var basket = level.Basket(Controller.Baskets[0].SceneObject.Name);
        // Read after both pieces are out, so the undo must raise it by exactly one.
        var left = basket.LastCount;
        Assert.Equal(2f, Controller.Progress);

        Type("LeftControl+Z");
        level.RunFor(0.6);

        Assert.False(Controller.Manikins[1].UnderwearShowed || Controller.Manikins[1].UnderpantsShowed);
        Assert.True(Controller.Manikins[0].UnderwearShowed || Controller.Manikins[0].UnderpantsShowed);
        Assert.Equal(1f, Controller.Progress);
        Assert.Equal(left + 1, basket.LastCount);
        Assert.Equal(4, Controller.RevokeCount);
        // The shortcut takes back one form without entering the undressing mode, which is why the
        // basket can be up again at once.
        Assert.False(Controller.RevertPressed);
        Assert.Same(basket, Controller.CurSelect);

        // In the undressing mode the key takes back without paying again; with nothing worn it does nothing.
        level.TapButton(level.Hud.revert!);
        level.RunFor(0.3);
        // Read after the button press, so whatever entering the mode cost is left out of the
        // comparison.
        var charges = Controller.RevokeCount;
        // The first chord takes the last piece, bringing progress from 1 to 0, and the second
        // finds nothing worn.
        Type("LeftControl+Z LeftControl+Z");
        Assert.Equal(0f, Controller.Progress);
        Assert.Equal(charges, Controller.RevokeCount);
        Assert.True(Controller.RevertPressed);
    }

    // Past the last form Tab rings the HUD's buttons in reading order, then comes round to the first form; Shift+Tab
    // from the first form rings the last button; Enter presses the button ringed.
    [Fact]
    public void TabRunsOnFromTheFormsOverTheHudsButtonsAndEnterPressesOne()
    {
        level.Open();
        Type("Tab Tab Tab Tab");
        Assert.Equal(3, Keyboard.At);

        Type("Tab");
        Assert.Same(Controller.ui!.GetComponent<GameHud>()!.setting, Keyboard.FocusedButton);
        Assert.False(Keyboard.CursorShown);

        // The limit of 10 makes a ring that never returns to the forms fail the checks below
        // instead of hanging the test.
        for (var i = 0; i < 10 && Keyboard.FocusedButton is not null; i++)
        {
            Type("Tab");
        }

        Assert.Null(Keyboard.FocusedButton);
        Assert.Equal(0, Keyboard.At);
        level.RunFor(0.1);
        Assert.True(Keyboard.CursorShown);

        Type("LeftShift+Tab");
        Assert.NotNull(Keyboard.FocusedButton);
        // Walks backwards from the last button to the settings button, whose press leaves a line
        // in the output that can be checked.
        for (var i = 0; i < 10 && Keyboard.FocusedButton != Controller.ui!.GetComponent<GameHud>()!.setting; i++)
        {
            Type("LeftShift+Tab");
        }

        Type("Enter");
        level.RunFor(0.5);
        Assert.Contains("settings: the panel is not built yet", level.Harness.Output);
    }

    [Fact]
    public void RAskedTwiceRestartsAndEscOpensTheSettings()
    {
        level.Open();
        Type("R");
        Assert.False(MannequinController.restartClicked);
        Assert.True(Controller.GetComponent<KeyShortcuts>()!.Toast!.IsShowing);

        Type("Escape");
        Assert.Contains("settings: the panel is not built yet", level.Harness.Output);

        // The first R only showed the toast. Escape in between does not cancel it, so this one
        // counts as the second and restarts.
        Type("R");
        Assert.True(MannequinController.restartClicked);
    }
}
