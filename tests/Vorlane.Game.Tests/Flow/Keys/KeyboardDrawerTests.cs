/*
 * Checks that the keyboard puts items into level 3's first celled drawer just as the finger does,
 * and that an item which cannot fit stays out. The first test runs Lay in two separate levels,
 * once with Space and once with a finger drag, and compares the cells taken. The second blocks a
 * row with a sock and watches the preview while Space is down. The steps depend on order: the
 * drawer is opened, Pick raises a basket, Up moves the keys into the cells, and only then is the
 * cursor set and Space pressed.
 */
using System.Numerics;
using Vorlane.Engine.Input;
using Vorlane.Game.Flow.Keyboard;
using Vorlane.Game.Items;
using Vorlane.Game.Level;
using Vorlane.Game.Tests.Level.Files;

namespace Vorlane.Game.Tests.Flow.Keys;

/// <summary>Level 3's drawer played from the keyboard: Space lays what a finger on the cell's opening lays, and the red preview where nothing fits.</summary>
public sealed class KeyboardDrawerTests
{
    [Fact]
    public void SpaceOnADrawerCellLaysTheItemWhereAFingerOnThatCellsOpeningDoes()
    {
        List<(int, int)> byKeys;
        // The block disposes the first level before the second is built, so the two never run side
        // by side; the list is declared outside because it must outlive its level.
        using (var keys = new ShippedLevel(3))
        {
            byKeys = Lay(keys, cell =>
            {
                var play = keys.Manager.GetComponent<KeyboardPlay>()!;
                // MoveTo reports whether the cell was accepted. Without the assertion a refused
                // move would let Space act on the previous cell.
                Assert.True(play.Cursor.MoveTo(new CellSpot(Drawer(keys), cell.x, cell.z)));
                Press(keys, Key.Space);
            });
        }

        using var finger = new ShippedLevel(3);
        var byFinger = Lay(finger, cell =>
        {
            var at = CellReach.OpeningPoints(finger.Manager.camera!, Drawer(finger), cell)[0];
            // The press starts 8 off in y and closes in over two moves, so the release falls
            // exactly on the opening point.
            finger.Finger.Press(at + new Vector2(0f, 8f));
            finger.Finger.MoveTo(at + new Vector2(0f, 1f));
            finger.Finger.MoveTo(at);
            finger.Finger.Release();
            finger.Scene.Step();
        });

        // Two runs that laid nothing would also compare equal, so an empty result has to fail
        // first.
        Assert.NotEmpty(byKeys);
        Assert.Equal(byFinger, byKeys);
    }

    // A bra is two cells long: on a free cell between the drawer's side and a sock it cannot go, so holding Space
    // there shows the red preview and lays nothing; letting go puts the preview away.
    [Fact]
    public void WhereTheItemCannotFitHoldingSpaceShowsTheRedPreviewAndLaysNothing()
    {
        using var level = new ShippedLevel(3);
        var drawer = Drawer(level);
        var play = level.Manager.GetComponent<KeyboardPlay>()!;
        level.Open(drawer);
        Pick(level, ItemType.Socks);
        Press(level, Key.Up);
        var row = drawer.Nz - 1;
        Assert.True(play.Cursor.MoveTo(new CellSpot(drawer, 1, row)));
        Press(level, Key.Space);
        level.Scene.RunFor(0.5);
        Pick(level, ItemType.Underwear);
        Press(level, Key.Up);
        Assert.True(play.Cursor.MoveTo(new CellSpot(drawer, 0, row)));
        // Counted after the sock is in, so its cells are part of the baseline and only an item
        // laid at x = 0 could change the number.
        var filled = drawer.filledCubes;

        // The key is set directly because Press would release it again, and the preview has to be
        // checked while Space is still down.
        PointerInput.Of(level.Scene.World).SetKey(Key.Space, true);
        level.Scene.Step();
        Assert.True(level.Controller.redItem is { showed: true }, "no red preview while Space is held");
        Assert.Equal(filled, drawer.filledCubes);

        PointerInput.Of(level.Scene.World).SetKey(Key.Space, false);
        level.Scene.Step();
        Assert.False(level.Controller.redItem!.showed);
        Assert.Equal(filled, drawer.filledCubes);
    }

    private static CelledWardrobe Drawer(ShippedLevel level) => level.Controller.wardrobes.OfType<CelledWardrobe>().First();

    // Socks on three front cells, one by one; the cells each sock took.
    private static List<(int, int)> Lay(ShippedLevel level, Action<UnitCube> touch)
    {
        var drawer = Drawer(level);
        level.Open(drawer);
        Pick(level, ItemType.Socks);
        Press(level, Key.Up);
        var laid = new List<(int, int)>();
        // The middle cell comes last, when its neighbours at 0 and 2 have already been tried.
        foreach (var x in new[] { 0, 2, 1 })
        {
            // A copy of the set is needed, since drawer.items changes during the touch and the new
            // sock is found by difference. A touch that lays nothing adds no cells, which shortens
            // the list.
            var before = drawer.items.ToHashSet();
            touch(drawer.Cube(x, 0, 0));
            level.Scene.RunFor(0.4);
            laid.AddRange(drawer.items.Where(item => !before.Contains(item)).SelectMany(item => item.placedCubes.Select(c => (c.x, c.z))));
        }

        return laid;
    }

    private static void Pick(ShippedLevel level, ItemType kind)
    {
        // With no basket up the type is null, which differs from any kind, so E is pressed then
        // too. If eight presses do not find the kind, Q searches the other way, and the last
        // assertion stops a test that would go on with the wrong item.
        for (var i = 0; i < 8 && level.Controller.curBasket?.type != kind; i++)
        {
            Press(level, Key.E);
            level.Scene.RunFor(0.6);
        }

        for (var i = 0; i < 8 && level.Controller.curBasket?.type != kind; i++)
        {
            Press(level, Key.Q);
            level.Scene.RunFor(0.6);
        }

        Assert.Equal(kind, level.Controller.curBasket?.type);
    }

    /// <summary>
    /// Gives the game one frame with the key down and one with it up, so a repeat of the same key
    /// arrives as a new press.
    /// </summary>
    private static void Press(ShippedLevel level, Key key)
    {
        PointerInput.Of(level.Scene.World).SetKey(key, true);
        level.Scene.Step();
        PointerInput.Of(level.Scene.World).SetKey(key, false);
        level.Scene.Step();
    }
}
