/*
 * Plays the shipped lipstick level through key presses and checks the cursor, lifting, swapping,
 * the level-end buttons and the popup. A test opens the level, sends one key that only brings the
 * cursor up, and then moves and presses. KeyChord gives a chord two frames, so lifts and flights
 * need RunFor on top. Keyboard.At is an index into Controller.Lipsticks, not a position in reading
 * order.
 */
using Vorlane.Engine.Input;
using Vorlane.Game.Flow;
using Vorlane.Game.Modes;
using LipstickColor = Vorlane.Game.Modes.LipStick.LipstickColor;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The lipstick level played from the keyboard on the shipped table, with its desktop keys.</summary>
public sealed class LipstickKeyboardTests : IDisposable
{
    private readonly LipstickLevel level = new();

    public void Dispose() => level.Dispose();

    private LipStickController Controller => level.Controller;

    private BonusKeyboard Keyboard => Controller.GetComponent<BonusKeyboard>()!;

    private LipStick UnderCursor => Controller.Lipsticks[Keyboard.At];

    private void Type(string keys) => KeyChord.Type(level.Harness, keys);

    [Fact]
    public void OnTheFirstVisitTheCursorStartsOnTheGuidedLipstickAndSpaceSpaceDoesTheGuidedSwap()
    {
        level.Open(guided: true);
        var first = level.Stick(GuideColor(first: true), LipStickController.GuideFirstIndex);
        var second = level.Stick(GuideColor(first: false), LipStickController.GuideSecondIndex);

        // The first Space only shows the cursor; the second one lifts.
        Type("Space");
        Assert.Same(first, UnderCursor);
        Type("Space");
        level.RunFor(0.3);
        Assert.Same(first, Controller.Lifted);

        MoveTo(second);
        // Taken before the swap, because the second lipstick leaves this spot and the first must
        // land on it.
        var place = level.CapPoint(second);
        Type("Space");
        level.RunFor(1.0);

        // The cursor stays on the place it pressed, where the lifted one has landed.
        Assert.Same(first, UnderCursor);
        Assert.InRange(System.Numerics.Vector2.Distance(place, level.CapPoint(first)), 0f, 1f);
        Assert.True(first.Correct && second.Correct);
        Assert.Equal(2f, Controller.Progress);
        Assert.False(LipStickController.needGuide);
    }

    // Keys after the cursor shows on the top-left lipstick, on a later visit: what they do to the table.
    [Theory]
    [InlineData("Right", "moved")]
    [InlineData("Right Left", "still")]
    [InlineData("Down", "moved")]
    [InlineData("Tab", "moved")]
    [InlineData("Tab LeftShift+Tab", "still")]
    [InlineData("LeftControl+Z", "still")]
    public void ArrowsAndTabMoveTheCursorAndCtrlZHasNothingToTakeBack(string keys, string expected)
    {
        level.Open(guided: false);
        // This Tab only brings the cursor up, so start is where it first shows.
        Type("Tab");
        var start = Keyboard.At;
        // Moving the cursor must not change the table, and Ctrl+Z has no swap to undo, so progress
        // has to stay at this value.
        var landed = Controller.Progress;

        Type(keys);

        Assert.Equal(expected == "moved", Keyboard.At != start);
        Assert.Equal(landed, Controller.Progress);
        Assert.Null(Controller.Lifted);
    }

    [Fact]
    public void EAndQJumpToTheLipsticksStillOutOfPlaceAndSpaceOnAHomeOneOnlyWigglesIt()
    {
        level.Open(guided: false);
        Type("Tab");
        var order = KeySpots.ReadingOrder(Controller);
        for (var i = 0; i < 4; i++)
        {
            var before = Array.IndexOf(order, Keyboard.At);
            // Going forward and back in turn covers both directions; either way the cursor must
            // leave its spot and stop on a misplaced lipstick.
            Type(i % 2 == 0 ? "E" : "Q");
            Assert.False(UnderCursor.Correct);
            Assert.NotEqual(before, Array.IndexOf(order, Keyboard.At));
        }

        var home = Controller.Lipsticks.First(s => s.Correct);
        MoveTo(home);
        Type("Space");
        level.RunFor(0.3);
        Assert.Null(Controller.Lifted);
    }

    [Fact]
    public void APlayerWhoReadsTheNumbersFinishesTheTableFromTheKeyboard()
    {
        level.Open(guided: false);
        Type("Tab");
        // A swap brings at least the misplaced one home, so twelve need fewer than 20 swaps; the
        // limit ends the loop if swapping stops working.
        for (var swaps = 0; swaps < 20 && Controller.Lipsticks.FirstOrDefault(s => !s.Correct) is { } misplaced; swaps++)
        {
            MoveTo(misplaced);
            Type("Space");
            level.RunFor(0.3);
            // Asked while the first is in the air. OnPlaceOf leaves that one out and finds
            // whichever lipstick occupies its place.
            MoveTo(level.OnPlaceOf(misplaced)!);
            Type("Enter");
            level.RunFor(1.0);
        }

        Assert.All(Controller.Lipsticks, s => Assert.True(s.Correct));
        Assert.True(GameManager.showSuccess);

        // The level end's buttons are reached the same way: Enter rings the first, Tab steps on, Enter presses.
        var scene = level.World.Scenes.ActiveScene;
        // Read before any button is pressed, so a higher count later means that a button loaded a
        // scene.
        var loads = level.World.Scenes.LoadCount;
        level.RunFor(6.0);
        Type("Enter");
        Assert.NotNull(Keyboard.FocusedButton);
        // The first button need not load a scene, so the loop presses, waits, and steps on to the
        // next, for six rounds at most.
        for (var presses = 0; presses < 6 && level.World.Scenes.LoadCount == loads; presses++)
        {
            Type("Enter");
            level.RunFor(4.0);
            Type("Tab");
        }

        Assert.True(level.World.Scenes.LoadCount > loads, $"no level-end button pressed from the keys left {scene}");
    }

    [Fact]
    public void WhileThePopupIsUpTheKeysWaitAndEscClosesIt()
    {
        level.Open(guided: false);
        Type("Tab");
        var start = Keyboard.At;
        // BonusLevelWorld.Prepare does not call this installer, so it runs here before the popup
        // is shown.
        TasksInstaller.Install(level.World);
        var popup = Vorlane.Game.Flow.Popups.GetMoreTime.Show(Controller.ui, (_, _) => { });
        level.RunFor(1.0);
        Assert.NotNull(popup);

        // Without the popup, Right would move the cursor and Space would lift, so both checks
        // below would fail.
        Type("Right Space");
        Assert.Equal(start, Keyboard.At);
        Assert.Null(Controller.Lifted);

        Type("Escape");
        level.RunFor(1.0);
        Assert.True(popup!.IsDestroyed, "Esc left the popup open");
        // The same key that was ignored before now moves the cursor, which shows that the keys are
        // back.
        Type("Right");
        Assert.NotEqual(start, Keyboard.At);
    }

    private static LipstickColor GuideColor(bool first) => first ? LipStickController.GuideFirstColor : LipStickController.GuideSecondColor;

    // Tab through the reading order to the lipstick, as a player would (past the last one Tab rings the HUD's buttons).
    private void MoveTo(LipStick stick)
    {
        // FocusedButton is tested as well because At can still name the wanted lipstick while a
        // HUD button has the ring. The 12 extra steps leave room for those buttons; if the limit
        // is reached, the assertion below reports it.
        for (var i = 0; i < Controller.Lipsticks.Count + 12 && (Keyboard.FocusedButton is not null || UnderCursor != stick); i++)
        {
            Type("Tab");
        }

        Assert.Same(stick, UnderCursor);
    }
}
