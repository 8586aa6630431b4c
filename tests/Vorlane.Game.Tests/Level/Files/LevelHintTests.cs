/*
 * Plays levels by obeying LevelHint, without a stage or real wardrobes: the state is only a list
 * of placements, the picked basket and the open wardrobe, passed anew to each call. One test
 * follows the answers until the level is done, one starts from a dead end, one checks that the
 * open wardrobe is kept, and the last compares an answer worked out in slices with the one from a
 * single call. LevelSolver supplies the plans and the proof that a state can or cannot be
 * finished.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Tests.Content;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The solver's hint: followed from the start it finishes the level, and at a dead end it names the item to take back.</summary>
public sealed class LevelHintTests
{
    /// <summary>
    /// Loaded on first use and shared by the cases on shipped levels; the dead-end test brings
    /// tables of its own.
    /// </summary>
    private static readonly Lazy<LevelTables> Tables = new(() => LevelTables.FromContent(RepositoryContent.Folder));

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(36)]
    public void FollowingTheHintFromTheStartFinishesTheLevelWhicheverBasketsThePlayerPicks(int number)
    {
        var level = LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(number) + LevelFile.Extension));
        var total = level.Baskets.Sum(basket => basket.Objects.Count);
        foreach (var picksOwnBaskets in new[] { false, true })
        {
            var hint = new LevelHint(level, Tables.Value);
            var placed = new List<SolverPlacement>();
            int? selected = null;
            int? open = null;
            // An item may cost one turn to pick its basket and one to place it, so three turns per
            // item leave room to spare. The limit ends the loop if the hints stop making progress,
            // and the count check after it then fails.
            for (var turn = 0; turn < total * 3 && placed.Count < total; turn++)
            {
                // A player who picks baskets for themselves, in an order of their own, and takes the hint's place for each item.
                if (picksOwnBaskets)
                {
                    var withItems = Enumerable.Range(0, level.Baskets.Count).Where(b => placed.Count(p => p.Basket == b) < level.Baskets[b].Objects.Count).ToList();
                    // Stepping by 7 jumps about among the baskets that still have items: with four
                    // left, turns 0 to 3 take indexes 0, 3, 2 and 1. The list cannot be empty,
                    // because the loop ends once the placed items reach the total.
                    selected = withItems[(turn * 7) % withItems.Count];
                }

                var answer = hint.Next(placed, selected, open);
                switch (answer.Kind)
                {
                    case HintKind.PickBasket:
                        // Being told to pick the basket already in hand would be no progress.
                        Assert.NotEqual(selected, answer.Basket);
                        selected = answer.Basket;
                        break;
                    case HintKind.Place:
                        // A place is only valid for the basket in hand. With none selected this
                        // fails, so the hint has to ask for a pick first.
                        Assert.Equal(selected, answer.Place!.Basket);
                        Assert.Equal(level.Baskets[answer.Place.Basket].Kind, answer.Place.Kind);
                        placed.Add(answer.Place);
                        open = answer.Place.Opener;
                        // An emptied basket is let go, so the next hint must name a new one unless
                        // the player picks for themselves.
                        if (placed.Count(p => p.Basket == selected) == level.Baskets[selected!.Value].Objects.Count)
                        {
                            selected = null;
                        }

                        break;
                    default:
                        Assert.Fail($"level {number}, {placed.Count} of {total} in: the hint says {answer.Kind}");
                        break;
                }
            }

            Assert.Equal(total, placed.Count);
            Assert.Equal(HintKind.Done, hint.Next(placed, null, open).Kind);
            // No two items may claim the same first cell of the same wardrobe.
            Assert.Equal(total, placed.Select(p => (p.Wardrobe, p.Place.Cells[0])).Distinct().Count());
        }
    }

    [Fact]
    public void AtADeadEndTheHintNamesThePlacedItemToTakeBack()
    {
        // The box needs two by two of floor at one end; a towel laid in the middle of the shelf leaves it none.
        var (level, tables) = SolverFixture.Level("stacked 4x2x2 shelf", "Towel:2,Box:1");
        // The level can be finished from the start, so a dead end found below is due to the towel
        // alone.
        Assert.True(LevelSolver.Solve(level, tables).Solved);
        var shelf = LevelSolver.Wardrobes(level, tables, out _)![0];
        // Tries the towel's possible places in turn and keeps the first from which the solver
        // finds no finish. First throws if there is none, so a changed fixture cannot pass
        // unnoticed.
        var dead = shelf.Candidates(new ItemSize(2, 2, 1))
            .Select(place => new List<SolverPlacement> { new(0, "1", "Towel", 1, 1, place) })
            .First(state => !LevelSolver.SolveFrom(level, tables, state, null).Solved);

        // No basket, the towel's own and the box's: the advice must be the same whichever is in
        // hand.
        foreach (var selected in new int?[] { null, 0, 1 })
        {
            var answer = new LevelHint(level, tables).Next(dead, selected, 1);
            Assert.Equal(HintKind.TakeBack, answer.Kind);
            Assert.True(answer.Proven);
            // TakeBack is an index into the list of placements handed to Next.
            Assert.Equal("Towel", dead[answer.TakeBack].Kind);
        }
    }

    [Fact]
    public void WithABasketPickedTheHintKeepsToTheOpenWardrobeWhenTheLevelCanStillBeFinishedFromThere()
    {
        var level = LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(1) + LevelFile.Extension));
        // The plan's first step supplies a basket and an opener from which the level is known to
        // be finishable. The hint may choose another place, but it must be reached through the
        // same opener.
        var first = LevelSolver.Solve(level, Tables.Value).Placements[0];
        var answer = new LevelHint(level, Tables.Value).Next([], first.Basket, first.Opener);
        Assert.Equal(HintKind.Place, answer.Kind);
        Assert.Equal(first.Opener, answer.Place!.Opener);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    public void WorkedOutASliceAtATimeTheHintAnswersAsItDoesAtOnceAndNoSliceTriesMoreThanItIsGiven(int number)
    {
        var level = LevelFile.Read(Path.Combine(RepositoryContent.Folder, PassTests.PathOf(number) + LevelFile.Extension));
        var plan = LevelSolver.Solve(level, Tables.Value).Placements;

        // A fresh start, a basket picked part-way along the plan, and a placement off the plan.
        var offPlan = LevelSolver.Wardrobes(level, Tables.Value, out _)!;
        var size = Tables.Value.Items[plan[0].Kind];
        // Wardrobe numbers start at 1 and the list at 0. The last candidate is taken as the place
        // off the plan.
        var elsewhere = offPlan[plan[0].Wardrobe - 1].Candidates(new ItemSize(size.Length, size.Width, size.Height))[^1];
        // With a plan of 20 placements the middle state has the first 10 in place, and the basket
        // and opener of the eleventh, plan[10].
        var states = new (List<SolverPlacement> Placed, int? Basket, int? Open)[]
        {
            ([], null, null),
            (plan.Take(plan.Count / 2).ToList(), plan[plan.Count / 2].Basket, plan[plan.Count / 2].Opener),
            ([plan[0] with { Place = elsewhere }], plan[1].Basket, null),
        };
        foreach (var (placed, basket, open) in states)
        {
            // Each way of asking gets its own LevelHint, so neither can draw on work the other has
            // done.
            var whole = new LevelHint(level, Tables.Value).Next(placed, basket, open);
            var job = new LevelHint(level, Tables.Value).Begin(placed, basket, open);
            var tried = 0L;
            for (var slice = 0; !job.IsDone; slice++)
            {
                // Stops a job that never finishes from hanging the test run.
                Assert.True(slice < 10_000_000, "the sliced hint never answers");
                job.Advance(3);
                // Tried adds up over the whole job, so the difference from the last slice is what
                // this one spent. It may be 0, but not more than the 3 it was given.
                Assert.InRange(job.Tried - tried, 0, 3);
                tried = job.Tried;
            }

            Assert.Equal(whole.Kind, job.Answer!.Kind);
            Assert.Equal(whole.Basket, job.Answer.Basket);
            Assert.Equal(whole.Place?.Place.Cells, job.Answer.Place?.Place.Cells);
            // Equal totals show that cutting the work into slices neither repeats nor skips a try.
            Assert.Equal(whole.Tried, job.Answer.Tried);
            // If the whole answer took more than 3 tries, one slice cannot have held it.
            Assert.True(whole.Tried <= 3 || job.Slices > 1);
        }
    }
}
