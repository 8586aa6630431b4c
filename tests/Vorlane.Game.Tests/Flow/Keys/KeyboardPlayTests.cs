/*
 * Drives a two-rail level with key presses and checks the focus ring, the cell cursor, the baskets
 * and the popups against the level's own state. A test builds a RailLevel, usually taps past the
 * start screen, and reads KeyboardPlay for what the keys are on and LevelController for what they
 * did. Close-up tests call OpenRail first, and those that need a known item call PickDresses
 * before Up enters the cells. Fixed waits after a press let camera, basket and popup movement
 * finish before the result is read.
 */
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Keyboard;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Level;

namespace Vorlane.Game.Tests.Flow.Keys;

/// <summary>The level played from the keyboard alone in the real level scene: what each key does, and that the finger never moves.</summary>
public sealed class KeyboardPlayTests
{
    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.KeypadEnter)]
    public void EnterOrSpaceOnTheStartScreenStartsTheLevel(Key key)
    {
        using var level = new RailLevel();
        // RailLevel's constructor opens the level without starting it, so the key pressed next is
        // what ends the wait.
        Assert.True(level.Manager.WaitingForTap);

        level.Press(false, key);
        level.Scene.RunFor(0.5);

        Assert.False(level.Manager.WaitingForTap);
        Assert.True(GameManager.inGame);
    }

    [Fact]
    public void TabStepsThroughTheHudButtonsAndTheWardrobesInReadingOrderAndShiftTabStepsBack()
    {
        using var level = new RailLevel();
        level.TapToStart();
        var play = Play(level);
        var stops = new List<string>();
        // Collects stops until one comes round again, with twelve presses as the limit. The break
        // leaves the focus on the repeated stop, not on the last one added.
        for (var i = 0; i < 12; i++)
        {
            level.Press(false, Key.Tab);
            var stop = play.FocusedButton?.SceneObject.Name ?? "wardrobe " + play.FocusedWardrobe?.Name;
            if (stops.Contains(stop))
            {
                break;
            }

            stops.Add(stop);
            Assert.True(play.Overlay!.Ring.IsShown, "no ring around " + stop);
        }

        Assert.Contains("setting", stops);
        Assert.Contains("restart", stops);
        Assert.Contains("wardrobe 1", stops);
        Assert.Contains("wardrobe 2", stops);
        Assert.True(stops.IndexOf("setting") < stops.IndexOf("wardrobe 1"), "the top bar comes before the room: " + string.Join(", ", stops));
        Assert.True(stops.IndexOf("wardrobe 1") < stops.IndexOf("wardrobe 2"), "left before right: " + string.Join(", ", stops));

        var now = play.FocusedButton?.SceneObject.Name ?? "wardrobe " + play.FocusedWardrobe?.Name;
        level.Press(false, Key.LeftShift, Key.Tab);
        var back = play.FocusedButton?.SceneObject.Name ?? "wardrobe " + play.FocusedWardrobe?.Name;
        // Adding Count - 1 before the modulo steps back one place with wrap-around: with five
        // stops and the focus on index 0, (0 + 5 - 1) % 5 gives 4, the last stop.
        Assert.Equal(stops[(stops.IndexOf(now) + stops.Count - 1) % stops.Count], back);
    }

    [Fact]
    public void ArrowsMoveTheRingBetweenWardrobesAndEnterOpensTheOneItIsOn()
    {
        using var level = new RailLevel();
        level.TapToStart();
        var play = Play(level);

        // Nothing has focus yet, so the first arrow only lands on the left rail; the second one
        // moves.
        level.Press(false, Key.Right);
        Assert.Same(level.Rail(0), play.FocusedWardrobe);
        level.Press(false, Key.Right);
        Assert.Same(level.Rail(1), play.FocusedWardrobe);
        level.Press(false, Key.Left);
        Assert.Same(level.Rail(0), play.FocusedWardrobe);
        // Returns to the right rail so that Enter has to open the focused wardrobe and could not
        // pass by opening the first.
        level.Press(false, Key.Right);

        level.Press(false, Key.Enter);
        level.Scene.RunFor(1.2);

        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Same(level.Rail(1), level.Controller.curWardrobe);
        Assert.Null(play.FocusedWardrobe);
    }

    // Left/Right pick the basket beside; Up goes into the rail, where Right moves the cursor a slot and Space lays
    // the item in the slot under it; holding Space while moving drags on, an item a slot; the finger never moves.
    [Fact]
    public void InACloseUpLeftRightPickTheBasketUpEntersTheCellsAndSpaceLaysTheItemUnderTheCursor()
    {
        using var level = new RailLevel();
        level.TapToStart();
        var play = Play(level);
        level.OpenRail(0);
        // Taken after OpenRail, which itself taps with the finger; from here on only keys are
        // used, so the pair must be unchanged at the end.
        var finger = (level.Finger.Input.Position, level.Finger.Input.IsButtonDown);

        // With none up, the first press picks the basket nearest the row's middle.
        level.Press(false, Key.Right);
        level.Scene.RunFor(0.6);
        Assert.NotNull(level.Controller.curBasket);
        level.Press(false, Key.Left);
        level.Scene.RunFor(0.6);
        Assert.Same(level.Row.baskets[0], level.Controller.curBasket);
        level.Press(false, Key.Right);
        level.Scene.RunFor(0.6);
        Assert.Same(level.Row.baskets[1], level.Controller.curBasket);
        // Q steps to the same basket as Left did, and the check of InCells shows that choosing
        // baskets does not enter the rail.
        level.Press(false, Key.Q);
        level.Scene.RunFor(0.6);
        Assert.Same(level.Row.baskets[0], level.Controller.curBasket);
        Assert.False(play.InCells);

        level.Press(false, Key.Up);
        Assert.True(play.InCells);
        Assert.True(play.Overlay!.Cursor.IsShown);
        Assert.Equal(KeyboardPlay.CellLegend, play.Overlay.Legend);
        var first = play.Cursor.Current!.Value;
        level.Press(false, Key.Right);
        Assert.Equal(first.X + 1, play.Cursor.Current!.Value.X);
        level.Press(false, Key.Space);
        level.Scene.RunFor(0.5);
        // The cursor moved one slot before Space, so the only item must start at first.X + 1, not
        // at the slot where Up entered.
        Assert.Equal([first.X + 1], level.Rail(0).items.Select(item => item.placedCubes[0].x));

        // Space is set by hand so that it stays down while Press handles Left alone. The slot
        // under the cursor is already taken, so the drag adds an item only at first.X.
        level.Keys.SetKey(Key.Space, true);
        level.Scene.Step();
        level.Press(false, Key.Left);
        level.Keys.SetKey(Key.Space, false);
        level.Scene.RunFor(0.5);
        // The right-hand slot was filled first, so the slots are sorted before comparing; the
        // check is about which slots are taken, not the order of laying.
        Assert.Equal([first.X, first.X + 1], level.Rail(0).items.Select(item => item.placedCubes[0].x).Order());
        Assert.Equal(finger, (level.Finger.Input.Position, level.Finger.Input.IsButtonDown));
    }

    // A popup covers the undo button, and Backspace may be a text field's key there: it takes nothing back then.
    // Picking by keys passes baskets by; one whose tap starts something (here a wrapped task basket's countdown) only
    // gets the ring, and Enter taps it.
    [Fact]
    public void ABasketWhoseTapStartsATaskGetsOnlyTheRingUntilEnterTapsIt()
    {
        using var level = new RailLevel();
        level.TapToStart();
        var play = Play(level);
        level.OpenRail(0);
        // Starting from the first basket makes the wrapped one its neighbour, so a single E
        // reaches it.
        PickDresses(level);
        var wrapped = level.Row.baskets[1];
        wrapped.InitTaskLock(20);

        level.Press(false, Key.E);
        level.Scene.RunFor(0.6);
        Assert.Same(wrapped, play.FocusedBasket);
        Assert.False(wrapped.IsTasked);
        // The ring and the raised basket part here: focus is on the wrapped basket while the first
        // stays current, so no countdown has begun.
        Assert.Same(level.Row.baskets[0], level.Controller.curBasket);
        Assert.True(play.Overlay!.Ring.IsShown);
        Assert.False(play.InCells);

        level.Press(false, Key.Enter);
        level.Scene.RunFor(0.6);
        Assert.True(wrapped.IsTasked);
    }

    [Fact]
    public void BackspaceTakesBackTheLatestItemForOneChargeAsCtrlZDoesButNotUnderAPopup()
    {
        using var level = new RailLevel();
        level.TapToStart();
        TasksInstaller.Install(level.Scene.World);
        level.OpenRail(0);
        PickDresses(level);
        level.Press(false, Key.Up);
        level.Press(false, Key.Space);
        level.Press(false, Key.Right);
        level.Press(false, Key.Space);
        level.Scene.RunFor(0.5);
        // The highest placeOrder marks the second dress laid. It is picked out before the undo,
        // because afterwards it is no longer in the list to compare with.
        var latest = level.Rail(0).items.MaxBy(item => item.placeOrder)!;
        var charges = level.Manager.RevokeCount;
        // Two items and the charge count are on record before the popup opens, so the Backspace
        // under it can be shown to remove nothing.
        var popup = GetMoreTime.Show(level.Manager.ui, (_, _) => { })!;
        level.Scene.RunFor(1.0);
        level.Press(false, Key.Backspace);
        Assert.Equal(2, level.Rail(0).items.Count);
        // The popup is destroyed directly, so no other key or button takes part between the two
        // Backspace presses.
        Engine.Core.SceneObject.Destroy(popup.SceneObject);
        level.Scene.RunFor(0.5);

        level.Press(false, Key.Backspace);
        level.Scene.Step();

        Assert.Single(level.Rail(0).items);
        Assert.DoesNotContain(latest, level.Rail(0).items);
        // Just one charge is gone after two presses, so the one under the popup cost nothing
        // either.
        Assert.Equal(charges - 1, level.Manager.RevokeCount);
        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Same(level.Row.baskets[0], level.Controller.curBasket);
    }

    // The popup on top goes first, then the close-up, then the settings open.
    [Fact]
    public void EscClosesThePopupOnTopThenLeavesTheCloseUpThenOpensTheSettings()
    {
        using var level = new RailLevel();
        level.TapToStart();
        TasksInstaller.Install(level.Scene.World);
        level.OpenRail(0);
        PickDresses(level);
        level.Press(false, Key.Up);
        level.Press(false, Key.Space);
        level.Scene.RunFor(1.5);
        var popup = GetMoreTime.Show(level.Manager.ui, (_, _) => { })!;
        level.Scene.RunFor(1.0);

        // A quick press goes down and up between two frames, so Escape has to work even when no
        // frame sees it held. Each press may do one step only: here the popup goes while the
        // close-up stays in Place.
        level.Press(true, Key.Escape);
        level.Scene.RunFor(1.0);
        Assert.True(popup.IsDestroyed);
        Assert.Equal(LevelState.Place, level.Controller.state);

        level.Press(true, Key.Escape);
        level.Scene.RunFor(1.5);
        Assert.Equal(LevelState.Idle, level.Controller.state);
        // Checked before the last press, so the message found afterwards can only come from that
        // press and not from leaving the close-up.
        Assert.DoesNotContain("settings: the panel is not built yet", level.Scene.Harness.Output);

        level.Press(true, Key.Escape);
        Assert.Contains("settings: the panel is not built yet", level.Scene.Harness.Output);
    }

    // Nothing names the popup's buttons: Tab finds them on the canvas on top, skips the HUD behind, and Enter presses.
    [Fact]
    public void TabReachesThePopupsButtonsOnlyAndEnterPressesTheOneInTheRing()
    {
        using var level = new RailLevel();
        level.TapToStart();
        TasksInstaller.Install(level.Scene.World);
        var play = Play(level);
        // Null means the callback has not run. Assert.False on a nullable bool fails for null as
        // well as for true, so the final check proves that the callback came and passed false.
        bool? choseMoreTime = null;
        var popup = GetMoreTime.Show(level.Manager.ui, (more, _) => choseMoreTime = more)!;
        level.Scene.RunFor(1.0);
        var reached = new HashSet<string>();
        // Six presses may go round the popup more than once; the set absorbs repeats, and each
        // stop is checked to be a child of the popup.
        for (var i = 0; i < 6; i++)
        {
            level.Press(false, Key.Tab);
            reached.Add(play.FocusedButton!.SceneObject.Name);
            Assert.True(play.FocusedButton.Transform.IsChildOf(popup.Transform), play.FocusedButton.SceneObject.Name + " is behind the popup");
        }

        Assert.Contains(popup.lose!.SceneObject.Name, reached);
        // This loop ends because the assertion above has shown that Tab reaches the lose button.
        while (play.FocusedButton != popup.lose)
        {
            level.Press(false, Key.Tab);
        }

        Assert.Equal(KeyboardPlay.ButtonLegend, play.Overlay!.Legend);
        level.Press(false, Key.Enter);
        level.Scene.RunFor(1.0);

        Assert.False(choseMoreTime);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void TheRingShowsOnlyOnceAKeyIsUsedAndHidesWhenTheMouseMoves()
    {
        using var level = new RailLevel();
        level.TapToStart();
        var play = Play(level);
        level.Scene.RunFor(0.5);
        Assert.False(play.Overlay!.Ring.IsShown);

        level.Press(false, Key.Tab);
        Assert.True(play.Overlay.Ring.IsShown);
        // A second without input must not hide the ring; the pointer movement below has to be what
        // does it.
        level.Scene.RunFor(1.0);
        Assert.True(play.Overlay.Ring.IsShown);

        level.Finger.Input.Position += new System.Numerics.Vector2(5f, 0f);
        level.Scene.Step();
        Assert.False(play.Overlay.Ring.IsShown);
        Assert.Equal(string.Empty, play.Overlay.Legend);
    }

    private static void PickDresses(RailLevel level)
    {
        // Stops as soon as the first basket is up, so Q is not pressed beyond it. Callers rely on
        // the assertion below, since their later steps count from that basket.
        for (var i = 0; i < 3 && level.Controller.curBasket != level.Row.baskets[0]; i++)
        {
            level.Press(false, Key.Q);
            level.Scene.RunFor(0.6);
        }

        Assert.Same(level.Row.baskets[0], level.Controller.curBasket);
    }

    private static KeyboardPlay Play(RailLevel level) => level.Manager.GetComponent<KeyboardPlay>()!;
}
