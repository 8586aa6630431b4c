/*
 * Runs the demo player on DemoLevels and checks both its report lines and the state it leaves in
 * the game. The same pattern serves each test: install the levels and the demo, open level 1, then
 * run the host until the demo is done or has failed. The outcomes covered are plain wins, a level
 * that cannot be finished, with and without a video to skip it, and a rail locked behind a video.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Items;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Flow.GameManagerTests;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Flow.Demo;

public sealed class DemoPlayerTests
{
    [Fact]
    public void TheDemoPlaysLevelsThroughTheFingerAndReportsEachOneFinished()
    {
        using var world = new LevelSceneWorld();
        // Two levels are to be played, but level 3 is installed as well because winning level 2
        // moves the saved level on to it. The order of the paths does not matter, since each is
        // registered under its own name.
        DemoLevels.Install(world.World, LevelPaths.First(1), LevelPaths.First(3), LevelPaths.First(2));
        var lines = new List<string>();
        var demo = DemoPlayer.Install(world.World, 2, lines.Add);
        world.Open(1);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Null(demo.Failure);
        Assert.True(demo.Done);
        Assert.Equal(
            [
                "demo: finished level 1 scene=GameScene rate=1.00 cash=100",
                "demo: finished level 2 scene=PrincessScene rate=1.00 cash=200",
            ],
            lines);
        Assert.Equal(3, world.World.Store.GetInt(Vorlane.Game.Flow.GameManager.levelSaveKey));
    }

    [Fact]
    public void ALevelTheBasketsCannotFinishStopsTheDemoWithTheReason()
    {
        using var world = new LevelSceneWorld();
        // Both rails take towels while the baskets hold dresses and shirts, so no item fits and
        // the fill rate stays at 0.00.
        DemoLevels.Install(world.World, ItemType.Towel, ItemType.Towel, LevelPaths.First(1));

        // With no video to watch the skip is no way out either.
        _ = new VideoDesk(available: false);
        var lines = new List<string>();
        var demo = DemoPlayer.Install(world.World, 1, lines.Add);
        world.Open(1);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Equal("level 1 cannot be finished: no wardrobe can take what is left in the baskets (rate 0.00)", demo.Failure);
        Assert.False(demo.Done);
        Assert.Equal(["demo: gave up level 1 (level 1 cannot be finished: no wardrobe can take what is left in the baskets (rate 0.00))"], lines);
    }

    [Fact]
    public void ALevelTheBasketsCannotFinishIsSkippedThroughTheVideoAsTheLastResort()
    {
        using var world = new LevelSceneWorld();
        DemoLevels.Install(world.World, ItemType.Towel, ItemType.Towel, LevelPaths.First(1), LevelPaths.First(2));
        var lines = new List<string>();
        var demo = DemoPlayer.Install(world.World, 1, lines.Add);
        world.Open(1);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Null(demo.Failure);
        // The rate of 1.00 belongs to the level as it was ended by the skip; skipped-at keeps the
        // 0.00 that had really been filled before it. The skip still pays the 100 and moves the
        // saved level to 2.
        Assert.Equal(["demo: finished level 1 scene=GameScene rate=1.00 cash=100 skipped-at=0.00"], lines);
        Assert.Equal(2, world.World.Store.GetInt(Vorlane.Game.Flow.GameManager.levelSaveKey));
    }

    [Fact]
    public void TheDemoWatchesTheVideoOfAPadlockedWardrobeAndThenFillsIt()
    {
        using var world = new LevelSceneWorld();
        DemoLevels.InstallWithVideoLock(world.World, LevelPaths.First(1), LevelPaths.First(2));
        var lines = new List<string>();
        var demo = DemoPlayer.Install(world.World, 1, lines.Add);
        world.Open(1);
        // Stops at the tap to start, when the level exists but the demo has not yet unlocked
        // anything. The locked rail has to be picked out now, as isRv is what identifies it and
        // the video clears it.
        world.Harness.Host.RunUntil(() => Vorlane.Game.Flow.GameManager.Instance is { WaitingForTap: true }, 60 * 60);
        var padlocked = Vorlane.Game.Flow.GameManager.Instance!.levelController!.wardrobes.Single(w => w.isRv);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Null(demo.Failure);
        Assert.False(padlocked.isRv);
        // An unlocked but empty rail would pass the check above, so the fill rate shows that the
        // demo went on to use it.
        Assert.Equal(1f, padlocked.GetFillRate());
        Assert.Equal(["demo: finished level 1 scene=GameScene rate=1.00 cash=250"], lines);
    }
}
