/*
 * Checks how the basket row guides a player to the baskets an open wardrobe needs. One test opens
 * the rail of a shipped level and watches the row slide and its chevrons change. The others sweep
 * a finger over a small rail level, first with no basket picked and then over a full rail, and
 * look at the arrows above the baskets.
 */
using Vorlane.Game.Items;
using Vorlane.Game.Level;

namespace Vorlane.Game.Tests.Flow.Keys;

public sealed class BasketRowHintTests
{
    [Fact]
    public void OpeningLevelTwosRailSlidesItsBasketIntoViewAndTheChevronsFollow()
    {
        using var level = new ShippedLevel(2);
        var row = level.Controller.basketController!;
        var rail = level.Controller.wardrobes.First(w => w is ArrayedWardrobe);
        var needed = row.baskets.Where(b => rail.containsItem.Contains(b.type)).ToList();
        Assert.NotEmpty(needed);
        // The needed baskets must start out of view, or the slide checked below would prove
        // nothing.
        Assert.DoesNotContain(needed, row.IsInView);
        var hints = level.Scene.Hud.basketTex!.GetComponent<Vorlane.Game.Flow.RowScrollHints>()!;
        // The left chevron is on while baskets are hidden on that side; after the slide only the
        // right one remains.
        Assert.True(hints.Left!.SceneObject.ActiveSelf, "the row hides baskets on the left but shows no chevron there");

        level.Open(rail);

        Assert.Equal(LevelState.Place, level.Controller.state);
        Assert.Contains(needed, row.IsInView);
        Assert.False(hints.Left.SceneObject.ActiveSelf);
        Assert.True(hints.Right!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADragOverTheOpenWardrobeWithNoBasketPickedShakesItsBasketsAndPointsAtThem()
    {
        using var level = new RailLevel();
        level.TapToStart();
        level.OpenRail(0);
        Assert.Null(level.Controller.curBasket);
        Assert.False(level.Row.ArrowsShown);

        level.SweepRail(0);

        Assert.Empty(level.Rail(0).items);
        Assert.True(level.Row.ArrowsShown);
        // Only baskets the open rail accepts are pointed at, so the second one must stay without
        // an arrow.
        Assert.True(level.Row.baskets[0].arrow!.SceneObject.ActiveSelf, "the dress basket the rail takes has no arrow");
        Assert.False(level.Row.baskets[1].arrow!.SceneObject.ActiveSelf, "the shirt basket the rail refuses got an arrow");
    }

    [Fact]
    public void ADragOverAFullRailShowsNothingNew()
    {
        using var level = new RailLevel();
        level.TapToStart();
        level.OpenRail(0);
        level.PickBasket(0);
        // Two sweeps make sure the rail is full, which the RailLength check confirms before the
        // third sweep is tried.
        level.SweepRail(0);
        level.SweepRail(0);
        var placed = level.Rail(0).items.Count;
        Assert.Equal(Demo.DemoLevels.RailLength, placed);

        level.SweepRail(0);

        Assert.Equal(placed, level.Rail(0).items.Count);
        Assert.False(level.Row.ArrowsShown);
    }
}
