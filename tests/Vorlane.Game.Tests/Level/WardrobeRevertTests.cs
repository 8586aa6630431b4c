/*
 * Plays wardrobe levels on a headless world and checks what LevelState.Revert does to placed
 * items, the basket and the progress. A test registers an item kind, adds a wardrobe and a basket,
 * and must call Start, Open and Select in that order before it places anything. Time is then run
 * before the state changes, and taps or drags in Revert take items back. xUnit builds a new
 * instance per test, so the PlayWorld and the LevelFixture on top of it are fresh every time.
 */
using System.Numerics;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level;

public sealed class WardrobeRevertTests : IDisposable
{
    private readonly PlayWorld play = new();
    private readonly LevelFixture level;

    public WardrobeRevertTests() => level = new LevelFixture(play);

    public void Dispose() => play.Dispose();

    [Fact]
    public void APileIsTakenBackFromTheTopAnItemWithAnotherOnItStays()
    {
        // Weight 2 keeps progress apart from the item count: with one item left on the shelf,
        // Progress reads 2 while filledCubes reads 1.
        level.AddKind<SundriesItem>(ItemType.Socks, 1, 1, 1, weight: 2f);
        var shelf = level.AddWardrobe<StackedWardrobe>(3, 2, 3, false, false, Vector3.Zero, ItemType.Socks);
        shelf.cameraSettings = new CameraSettings { cameraPos = new Vector3(0f, 4f, -10f), cameraRot = new Vector3(21.8f, 0f, 0f), cameraFocalLength = 20f };
        var basket = level.AddBasket(ItemType.Socks, 3);
        level.Start();
        level.Open(shelf);
        level.Select(basket);
        // Both aim at the same x and z, one unit apart in y, so the second ends in Cube(0, 1, 0),
        // resting on the first.
        var lower = shelf.TryToPlaceObj(new Vector3(-1f, -1.5f, -0.5f))!.GetComponent<ItemBase>()!;
        var upper = shelf.TryToPlaceObj(new Vector3(-1f, -0.5f, -0.5f))!.GetComponent<ItemBase>()!;
        play.RunFor(0.5);
        level.Controller.SetState(LevelState.Revert);
        Assert.Null(level.Controller.curBasket);
        Assert.False(basket.IsSelected);

        // The same screen point is tapped twice: refused while the upper item rests on the lower
        // one, accepted once it is gone.
        var onLower = level.OnMain(shelf, new Vector3(-1f, -1f, -1f));
        play.Harness.Finger.Tap(onLower);
        Assert.False(lower.isRevert);
        Assert.Equal(2, shelf.items.Count);

        play.Harness.Finger.Tap(level.OnMain(shelf, new Vector3(-1f, 0f, -1f)));
        Assert.True(upper.isRevert);
        Assert.Equal([lower], shelf.items);
        Assert.True(shelf.Cube(0, 1, 0).isEmpty);
        Assert.Equal(1, shelf.filledCubes);
        Assert.Equal(2f, play.Manager.Progress);

        play.Harness.Finger.Tap(onLower);
        Assert.Empty(shelf.items);
        Assert.Equal(0, shelf.filledCubes);
        // Three in the basket, two placed, two returned: 3 - 2 + 2 = 3.
        Assert.Equal(3, basket.LastCount);
        Assert.Equal(0f, play.Manager.Progress);
    }

    [Fact]
    public void ADragThatPassesOverAnItemTwiceSendsItBackOnce()
    {
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        var basket = level.AddBasket(ItemType.Dress, 4);
        level.Start();
        level.Open(rail);
        level.Select(basket);
        // The rail is four units wide around zero, so a stroke from -1.9 to 1.9 crosses all four
        // cells and hangs four dresses.
        play.Harness.Finger.Drag(level.OnMain(rail, new Vector3(-1.9f, 0f, 0f)), level.OnMain(rail, new Vector3(1.9f, 0f, 0f)), 20);
        play.RunFor(0.5);
        Assert.Equal(4, rail.filledCubes);
        level.Controller.SetState(LevelState.Revert);

        var finger = play.Harness.Finger;
        // The path enters the cell from -2 to -1, then the one from -1 to 0, and comes back
        // through both. Two dresses return, so 4 - 2 = 2 stay.
        finger.Press(level.OnMain(rail, new Vector3(-1.6f, 0f, 0f)));
        foreach (var x in new[] { -1.4f, -0.6f, -0.4f, -0.6f, -1.4f, -1.6f })
        {
            finger.MoveTo(level.OnMain(rail, new Vector3(x, 0f, 0f)));
        }

        finger.Release();

        Assert.Equal(2, rail.filledCubes);
        Assert.Equal(2, rail.items.Count);
        Assert.Equal(2, basket.LastCount);
        Assert.Equal(2f, play.Manager.Progress);
        Assert.Equal(2, basket.HiddenItems.Count);
    }

    [Fact]
    public void UndoModeRocksTheItemsInAlternatePhasesAndPlacingAgainStopsThem()
    {
        level.AddKind<DressItem>(ItemType.Dress, 1, 1, 3);
        var rail = level.AddWardrobe<ArrayedWardrobe>(4, 2, 3, true, true, Vector3.Zero, ItemType.Dress);
        var basket = level.AddBasket(ItemType.Dress, 2);
        level.Start();
        level.Open(rail);
        level.Select(basket);
        rail.TryToPlaceObj(new Vector3(-1.5f, 0f, 0f));
        rail.TryToPlaceObj(new Vector3(-0.5f, 0f, 0f));
        play.RunFor(0.5);

        level.Controller.SetState(LevelState.Revert);
        Assert.True(rail.isPlaying);
        // Signed angles are needed here: neighbours in opposite phase must read as x and -x.
        var angles = rail.items.Select(item => Vorlane.Game.Shell.Utils.AngleSigned(item.body!.LocalEulerAngles.Y)).ToList();
        Assert.Equal(-angles[0], angles[1], 3);

        level.Controller.SetState(LevelState.Place);
        Assert.False(rail.isPlaying);
        // No time runs after the switch, so the rotations must be reset by SetState itself.
        Assert.All(rail.items, item => Assert.Equal(Vector3.Zero, item.body!.LocalEulerAngles));
    }
}
