/*
 * Plays keyboard shortcuts, and a few taps beside them, against a small rail level. Undo tests
 * first open the rail, pick a basket and sweep items onto it, since Ctrl+Z needs something to take
 * back; they then compare item, basket and charge counts with those noted before. Restart, Esc and
 * start-screen tests watch the toast, the manager's flags and the harness output.
 */
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;

namespace Vorlane.Game.Tests.Flow.Keys;

public sealed class KeyShortcutTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CtrlZTakesBackTheLatestItemForOneChargeAndLeavesTheLevelPlacing(bool quickChord)
    {
        using var level = new RailLevel();
        level.TapToStart();
        level.OpenRail(0);
        level.PickBasket(0);
        level.SweepRail(0);
        var rail = level.Rail(0);
        var placed = rail.items.Count;
        // With at least two items, the check for the latest one can tell it from the others.
        Assert.True(placed >= 2, $"the sweep placed {placed} items");
        // The highest placeOrder marks the item laid last, wherever it hangs on the rail.
        var latest = rail.items.MaxBy(item => item.placeOrder)!;
        var basketCount = level.Row.baskets[0].LastCount;
        var charges = level.Manager.RevokeCount;

        level.Press(quickChord, Key.LeftControl, Key.Z);
        level.Scene.Step();

        Assert.Equal(placed - 1, rail.items.Count);
        Assert.DoesNotContain(latest, rail.items);
        // The item goes back to its basket, so the count there rises by one as the rail's falls by
        // one.
        Assert.Equal(basketCount + 1, level.Row.baskets[0].LastCount);
        Assert.Equal(charges - 1, level.Manager.RevokeCount);
        Assert.Equal(LevelState.Place, level.Controller.state);
        // The picked basket stays picked, so the player can go on placing at once.
        Assert.Same(level.Row.baskets[0], level.Controller.curBasket);
    }

    [Fact]
    public void InUndoModeCtrlZTakesBackWithoutPayingAgain()
    {
        using var level = new RailLevel();
        level.TapToStart();
        level.OpenRail(0);
        level.PickBasket(0);
        level.SweepRail(0);
        var placed = level.Rail(0).items.Count;
        level.Finger.Tap(Engine.Hosting.HeadlessFinger.ScreenPointOf(level.Scene.Hud.revert!.GetComponent<Engine.UI.UiRect>()!));
        // Read after the tap that enters undo mode, so whatever that tap cost is left out of the
        // comparison.
        var charges = level.Manager.RevokeCount;

        level.Press(false, Key.LeftControl, Key.Z);
        level.Press(true, Key.LeftControl, Key.Z);

        // Both forms of Press take back one item each, hence two fewer.
        Assert.Equal(placed - 2, level.Rail(0).items.Count);
        Assert.Equal(charges, level.Manager.RevokeCount);
        Assert.Equal(LevelState.Revert, level.Controller.state);
    }

    [Fact]
    public void OneRShowsTheQuestionAndASecondRWithinTwoSecondsRestarts()
    {
        using var level = new RailLevel();
        level.TapToStart();

        level.Press(true, Key.R);
        Assert.False(GameManager.restartClicked);
        Assert.True(level.Shortcuts.Toast!.IsShowing);
        Assert.Equal(KeyShortcuts.RestartQuestion, level.Shortcuts.Toast.Message);

        // Half a second past the limit the question is gone, so the next R counts as a first press
        // and asks again.
        level.Scene.RunFor(KeyShortcuts.RestartConfirmSeconds + 0.5);
        Assert.False(level.Shortcuts.Toast.IsShowing);
        level.Press(true, Key.R);
        Assert.False(GameManager.restartClicked, "an R after the question ran out only asks again");

        // One second after that new question is still within its time, so this R confirms it.
        level.Scene.RunFor(1.0);
        level.Press(false, Key.R);
        Assert.True(GameManager.restartClicked);
    }

    [Fact]
    public void EscClosesThePopupOnTopElseOpensTheSettings()
    {
        using var level = new RailLevel();
        level.TapToStart();
        TasksInstaller.Install(level.Scene.World);
        // Stays null until the popup answers. Assert.False fails on null, so the check below also
        // proves that Esc gave the answer "no" and did not merely remove the popup.
        bool? choseMoreTime = null;
        var popup = GetMoreTime.Show(level.Manager.ui, (more, _) => choseMoreTime = more)!;
        level.Scene.RunFor(1.0);

        level.Press(true, Key.Escape);
        level.Scene.RunFor(1.0);
        Assert.True(popup.IsDestroyed, "Esc left the popup open");
        Assert.False(choseMoreTime);
        // The Esc that closed the popup must not open the settings as well; that takes a second
        // press.
        Assert.DoesNotContain("settings: the panel is not built yet", level.Scene.Harness.Output);

        level.Press(true, Key.Escape);
        Assert.Contains("settings: the panel is not built yet", level.Scene.Harness.Output);
    }

    [Fact]
    public void TheGearOnTheStartScreenOpensTheSettingsAndLeavesTheStartScreenWaiting()
    {
        using var level = new RailLevel();
        Assert.True(level.Manager.WaitingForTap);

        level.Finger.Tap(Engine.Hosting.HeadlessFinger.ScreenPointOf(level.Scene.Hud.setting!.GetComponent<Engine.UI.UiRect>()!));
        level.Scene.RunFor(0.5);

        // The tap on the gear must not count as the tap that starts the level.
        Assert.True(level.Manager.WaitingForTap);
        Assert.Contains("settings: the panel is not built yet", level.Scene.Harness.Output);
    }

    [Fact]
    public void APressAndReleaseInsideOneFrameOnTheStartScreenStartsTheLevel()
    {
        using var level = new RailLevel();
        Assert.True(level.Manager.WaitingForTap);

        level.Finger.Input.Position = new System.Numerics.Vector2(270f, 600f);
        level.Finger.Input.IsButtonDown = true;
        // Down and up come before any step, so code that only polled the button's state in the
        // frame would find it up and miss the press.
        level.Finger.Input.IsButtonDown = false;
        level.Scene.Step();
        level.Scene.RunFor(0.5);

        Assert.False(level.Manager.WaitingForTap);
        Assert.True(GameManager.inGame);
    }
}
