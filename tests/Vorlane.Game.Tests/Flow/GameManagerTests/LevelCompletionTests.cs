/*
 * Follows a won level through to the next one. Each test starts a level, calls LevelFinish, lets
 * the success screen appear, then collects the reward through CollectAndWait and inspects the
 * scene that replaces the old one. Templates for both the finished level and its successor are
 * registered beforehand, so no substitute is played.
 */
using Vorlane.Engine.Hosting;
using Vorlane.Engine.UI;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Shell;
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class LevelCompletionTests
{
    [Fact]
    public void TheLastLevelOfTheFirstPassWonOpensLevelThreeOfTheNextPassLabelledThirtySeven()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel(LevelPaths.First(36));
        world.AddLevel(LevelPaths.First(3));
        world.Open(36);
        world.TapToStart();

        // Finishing twice must count once: one success screen, one fireworks sound and one step
        // forward. The store already holds level 3 of loop 1 before the reward is collected, which
        // the label shows as 3 + 34 = 37.
        world.Manager.LevelFinish();
        world.Manager.LevelFinish();
        world.RunFor(4.0);

        Assert.Single(world.Hud.SceneObject.GetComponentsInChildren<Success>());
        Assert.Equal(1, world.World.Store.GetInt(Manager.levelLoopKey));
        Assert.Equal(3, world.World.Store.GetInt(Manager.levelSaveKey));
        Assert.Single(world.Sounds, Manager.FireworksSound);

        CollectAndWait(world);

        Assert.Equal(SceneNames.Game, world.World.Scenes.ActiveScene);
        Assert.Equal(LevelPaths.First(3), world.Manager.LevelPath);
        Assert.Equal("LEVEL 37", world.Hud.levelText!.Value);
        Assert.Equal((3, 1), (Manager.level, Manager.loop));
    }

    [Fact]
    public void TheFifthLevelOfTheFirstPassIsAMilestoneAndAPrincessLevelFollowsInItsScene()
    {
        using var world = new LevelSceneWorld();
        world.AddLevel(LevelPaths.First(5));
        world.AddLevel(LevelPaths.First(6));
        world.Open(5);
        world.TapToStart();

        world.Manager.LevelFinish();
        world.RunFor(4.0);
        CollectAndWait(world);

        Assert.Contains("milestone: level_complete_5", world.Harness.Output);
        Assert.Equal(SceneNames.Princess, world.World.Scenes.ActiveScene);
        Assert.Equal(6, Manager.level);
        Assert.Equal("LEVEL 6", world.Hud.levelText!.Value);
    }

    // The plain collect button comes last; the pay-out, the fade and the next scene follow it.
    private static void CollectAndWait(LevelSceneWorld world)
    {
        // The manager and screen are kept in locals because world.Manager and world.Hud follow the
        // current scene. Comparing against the old manager tells when the next level's manager has
        // taken over, and the wait is bounded so that a stuck transition fails the test.
        var finished = world.Manager;
        var screen = world.Hud.SceneObject.GetComponentInChildren<Success>()!;
        world.RunFor(8.0);
        world.Harness.Finger.Tap(HeadlessFinger.ScreenPointOf(screen.getCash!.GetComponent<UiRect>()!));
        Assert.True(world.Harness.Host.RunUntil(() => Manager.Instance is { } next && next != finished, 900));
        world.Step();
    }
}
