/*
 * Checks that LevelSolver.Solve finds a full placement where the wardrobe rules allow one and
 * gives a reason where they don't. SolverFixture turns short wardrobe and basket texts into a
 * level with its tables, or supplies tables for a level parsed from JSON. The tests then read the
 * solution's verdict, placements, tries and reason.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The solver's model of the placement rules on small levels it must prove or refuse.</summary>
public sealed class LevelSolverTests
{
    /// <summary>
    /// Each row gives wardrobe, baskets, expected placements and verdict. On the 4x2 floor two
    /// towels leave no free cell, so one more pair of socks turns the verdict.
    /// </summary>
    public static TheoryData<string, string, int, bool> Cases => new()
    {
        // A rail takes one hanging item per slot, and nothing taller than itself.
        { "arrayed 4x1x3 rail", "Dress:4", 4, true },
        { "arrayed 4x1x3 rail", "Dress:5", 0, false },
        { "arrayed 4x1x2 rail", "Dress:1", 0, false },
        // A floor takes footprints side by side and never stacks.
        { "celled 4x2x1 floor", "Towel:2", 0, true },
        { "celled 4x2x1 floor", "Towel:2,Socks:1", 0, false },
        { "celled 3x2x1 floor", "Towel:1,Socks:2", 0, true },
        // Piles need flat support: a box stands on the floor or on a flat top two cells wide.
        { "stacked 2x2x3 shelf", "Box:1,Towel:1", 0, true },
        { "stacked 2x2x2 shelf", "Box:1,Towel:1", 0, false },
        { "stacked 2x1x2 shelf", "Scarf:1,Socks:2", 0, true },
        { "stacked 4x2x2 shelf", "Towel:3,Box:1", 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSolverFollowsEachKindsRules(string wardrobe, string baskets, int expectedPlacements, bool solvable)
    {
        var (level, tables) = SolverFixture.Level(wardrobe, baskets);
        var solution = LevelSolver.Solve(level, tables);

        Assert.Equal(solvable, solution.Solved);
        if (solvable)
        {
            Assert.True(solution.OrdersTried >= solution.Placements.Count);
        }

        // Zero means the count goes unchecked, as in the solvable floor and shelf rows, not that
        // nothing is placed.
        if (expectedPlacements > 0)
        {
            Assert.Equal(expectedPlacements, solution.Placements.Count);
        }

        if (!solvable)
        {
            Assert.Equal("no order places every object", solution.Reason);
        }
    }

    [Fact]
    public void ARelatedWardrobeTakesTheKindsOfTheOneOpenedAndTheObjectsComeFromTheEndOfTheirBasket()
    {
        var level = LevelFile.Parse("""
            {
              "wardrobes": [
                { "kind": "arrayed", "piece": "p", "accepts": ["Dress"], "related": [2] },
                { "kind": "arrayed", "piece": "p", "accepts": ["Shirt"] }
              ],
              "baskets": [ { "kind": "Dress", "objects": ["1", "2", "3"] } ]
            }
            """, "grp1.level.json");
        var tables = SolverFixture.Tables(new() { ["grp1_1"] = SolverFixture.Rail(1, 2, 3), ["grp1_2"] = SolverFixture.Rail(2, 2, 3) });

        var solution = LevelSolver.Solve(level, tables);

        Assert.True(solution.Solved, solution.ToString());
        Assert.Equal(["3", "2", "1"], solution.Placements.Select(p => p.Object));
        // Wardrobe 2 lists only Shirt, so a dress can land there only through wardrobe 1's related
        // entry, which counts from 1.
        Assert.Contains(solution.Placements, p => p.Wardrobe == 2 && p.Opener == 1);
    }

    [Fact]
    public void ALevelThatCannotBeFinishedIsRefusedAfterBacktrackingAndABudgetIsRespected()
    {
        // The box takes 2x2 cells at full height, leaving 12 floor cells in two layers: room for
        // six towels of four cells, not seven.
        var (level, tables) = SolverFixture.Level("stacked 4x4x2 shelf", "Towel:7,Box:1");
        var refused = LevelSolver.Solve(level, tables);
        Assert.False(refused.Solved);
        // Passing 50 here proves that the budget of 50 below really cuts the search short.
        Assert.True(refused.OrdersTried > 50, refused.ToString());

        var limited = LevelSolver.Solve(level, tables, budget: 50);
        Assert.False(limited.Solved);
        // The reason separates running out of budget from having proved that no order works.
        Assert.Equal("gave up after 50 placements", limited.Reason);
    }
}
