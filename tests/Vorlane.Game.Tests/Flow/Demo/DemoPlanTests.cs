/*
 * Checks the rules of DemoPlan on one fixed list of five placements, referred to below by index 0
 * to 4. Each test builds its own plan, asks what is allowed, marks placements as done and asks
 * again. The answers depend on which placements are still left, so the order of MarkDone calls and
 * questions matters.
 */
using System.Numerics;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Level.Files;

namespace Vorlane.Game.Tests.Flow.Demo;

/// <summary>Which planned placements the demo may play next: the solver's order within a wardrobe, any order across wardrobes.</summary>
public sealed class DemoPlanTests
{
    // Wardrobes 1 and 2 are a cabinet's compartments, 3 a rail; wardrobe 1 takes towels, wardrobe 2 socks.
    private static DemoPlan Plan() => new(
    [
        Step("Towel", wardrobe: 1, opener: 1, new GridCell(0, 0, 0)),
        Step("Socks", wardrobe: 3, opener: 3, new GridCell(0, 0, 0)),
        Step("Socks", wardrobe: 1, opener: 2, new GridCell(0, 1, 0)),
        Step("Towel", wardrobe: 2, opener: 1, new GridCell(1, 0, 0)),
        Step("Socks", wardrobe: 3, opener: 3, new GridCell(1, 0, 0)),
    ]);

    [Fact]
    public void APlacementWaitsOnlyForTheEarlierOnesIntoItsOwnWardrobe()
    {
        var plan = Plan();

        // Placement 2 waits for 0 in wardrobe 1, and 4 waits for 1 in wardrobe 3; the others are
        // first in their wardrobes.
        Assert.Equal([true, true, false, true, false], Enumerable.Range(0, plan.Count).Select(plan.IsReady));
        Assert.Equal(3, plan.First(step => step.Opener == 1 && step.Wardrobe == 2));

        // Marking the same placement twice counts once, so 4 of 5 are left and not 3.
        plan.MarkDone(0);
        plan.MarkDone(0);
        Assert.Equal(4, plan.Left);
        Assert.False(plan.IsReady(0));
        Assert.True(plan.IsReady(2));
        Assert.Null(plan.First(step => step.Kind == "Dress"));
    }

    [Fact]
    public void AKindIsFreeOnceNoPlacementOfAnotherKindMustGoBeforeOneOfIt()
    {
        var plan = Plan();
        // Socks are held up by placement 2, which has to follow the towel of placement 0 into
        // wardrobe 1.
        Assert.False(plan.KindIsFree("Socks"));
        Assert.True(plan.KindIsFree("Towel"));

        plan.MarkDone(0);
        Assert.True(plan.KindIsFree("Socks"));
    }

    [Fact]
    public void ATimedWardrobeIsWinnableWhenEverythingLeftForItsGroupComesFromIt()
    {
        var plan = Plan();
        // Of the placements into wardrobes 1 and 2, number 2 is opened from 2, so opener 1 alone
        // is not enough until it is done.
        Assert.False(plan.OnlyFrom(1, [1, 2]));
        Assert.True(plan.OnlyFrom(3, [3]));

        plan.MarkDone(0);
        plan.MarkDone(2);
        Assert.True(plan.OnlyFrom(1, [1, 2]));
    }

    [Fact]
    public void AnItemGoesOnSpareCellsOnlyWhenNothingLeftStandsOnItsOwn()
    {
        var plan = Plan();

        // Placement 2 occupies the cell above that of 0, so 0 must stay put, while nothing rests
        // on 2.
        Assert.False(plan.MayGoElsewhere(0));
        Assert.True(plan.MayGoElsewhere(2));
        Assert.Equal([(0, 0, 0), (0, 1, 0)], plan.Reserved(1).Order());
        Assert.True(plan.Fills(2));

        plan.MarkDone(3);
        Assert.False(plan.Fills(2));
    }

    private static SolverPlacement Step(string kind, int wardrobe, int opener, GridCell cell) =>
        new(0, "1", kind, wardrobe, opener, new Footprint([cell], Vector3.Zero, Vector3.Zero));
}
