using Vorlane.Game.Level.Files;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>The random-order measure tells a forgiving level from one where the order of play decides.</summary>
public sealed class LevelTightnessTests
{
    // Two scarves and two socks on an eight-cell floor: whatever comes first, the rest still fits.
    private const string LooseFloor = "celled 4x2x1 floor";
    private const string LooseBaskets = "Scarf:2,Socks:2";

    // A box, a towel and four socks fill a 4x2x2 shelf exactly, but only when the box and the towel go down first.
    private const string TightShelf = "stacked 4x2x2 shelf";
    private const string TightBaskets = "Box:1,Towel:1,Socks:4";

    [Fact]
    public void AnyOrderFinishesTheLooseLevelButOnlySomeFinishTheTightOne()
    {
        var (loose, looseTables) = SolverFixture.Level(LooseFloor, LooseBaskets);
        var (tight, tightTables) = SolverFixture.Level(TightShelf, TightBaskets);
        Assert.True(LevelSolver.Solve(tight, tightTables).Solved);

        var easy = LevelTightness.Measure(loose, looseTables);
        var hard = LevelTightness.Measure(tight, tightTables);

        Assert.Equal((LevelTightness.DefaultRuns, LevelTightness.DefaultRuns, 1), (easy.Runs, easy.Fits, easy.FirstFit));
        // Box and towel before any sock: about one order in three.
        Assert.InRange(hard.Fits, LevelTightness.DefaultRuns / 5, LevelTightness.DefaultRuns / 2);
        Assert.Equal(hard, LevelTightness.Measure(tight, tightTables));
    }

    [Fact]
    public void TheFirstFittingOrderIsTheFirstSeedThatPlaysThrough()
    {
        var (tight, tables) = SolverFixture.Level(TightShelf, TightBaskets);
        var figure = LevelTightness.Measure(tight, tables, runs: 20);

        Assert.True(figure.FirstFit > 0);
        Assert.True(LevelTightness.PlaysThrough(tight, tables, figure.FirstFit));
        Assert.All(Enumerable.Range(1, figure.FirstFit - 1), seed => Assert.False(LevelTightness.PlaysThrough(tight, tables, seed)));
        Assert.Equal(Enumerable.Range(1, 20).Count(seed => LevelTightness.PlaysThrough(tight, tables, seed)), figure.Fits);
    }

    [Fact]
    public void ALevelNoOrderFinishesShowsTheCapPassed()
    {
        var (level, tables) = SolverFixture.Level("stacked 4x2x2 shelf", "Towel:3,Box:1");

        var figure = LevelTightness.Measure(level, tables, runs: 50, cap: 300);

        Assert.Equal((0, 0, ">300", "0/50"), (figure.Fits, figure.FirstFit, figure.FirstFitText, figure.FitsText));
    }
}
