using Vorlane.Game.Flow;
using Vorlane.Game.Items;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Shell;
using Vorlane.Game.Tests.Flow.GameManagerTests;

namespace Vorlane.Game.Tests.Flow.Demo;

public sealed class DemoPlayerTests
{
    [Fact]
    public void TheDemoPlaysLevelsThroughTheFingerAndReportsEachOneFinished()
    {
        using var world = new LevelSceneWorld();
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
        DemoLevels.Install(world.World, ItemType.Towel, ItemType.Towel, LevelPaths.First(1));
        var lines = new List<string>();
        var demo = DemoPlayer.Install(world.World, 1, lines.Add);
        world.Open(1);

        world.Harness.Host.RunUntil(() => demo.Done || demo.Failure is not null, 60 * 600);

        Assert.Equal("level 1 cannot be finished: no wardrobe can take what is left in the baskets (rate 0.00)", demo.Failure);
        Assert.False(demo.Done);
        Assert.Empty(lines);
    }
}
