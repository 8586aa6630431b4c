/*
 * Checks which level is stored after a win and when the running level changes. ShowSuccess writes
 * the next level to the store, and LevelClose then brings GameManager.level into line with it, so
 * the tests call them in that order.
 */
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;

namespace Vorlane.Game.Tests.Flow;

public sealed class LevelEndTests
{
    /// <summary>
    /// Level 5 leads to 6, but 36 goes back to 3 and adds one to loop, so loop 2 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 6, 0)]
    [InlineData(35, 0, 36, 0)]
    [InlineData(36, 0, 3, 1)]
    [InlineData(36, 2, 3, 3)]
    public void TheWonLevelSavesTheNextOneAndAPassEndsAfterThirtySix(int level, int loop, int savedLevel, int savedLoop)
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        GameManager.level = level;
        GameManager.loop = loop;
        manager.nextRVClicked = true;

        manager.StartRoutine(manager.ShowSuccess());
        // Started twice on purpose: a second run must neither add a screen nor advance again,
        // which would save 7 after level 5.
        manager.StartRoutine(manager.ShowSuccess());
        flow.Step();

        Assert.Single(flow.Hud.SceneObject.GetComponentsInChildren<Success>());
        Assert.Equal(savedLevel, flow.World.Store.GetInt(GameManager.levelSaveKey));
        Assert.Equal(savedLoop, GameManager.loop);
        manager.LevelClose();
        Assert.Equal(savedLevel, GameManager.level);
    }

    [Fact]
    public void ASpecialLevelLeavesTheMainLevelWhereItWas()
    {
        using var flow = new FlowWorld();
        var manager = flow.BuildLevel();
        manager.special = true;
        GameManager.level = 9;
        flow.World.Store.SetInt(GameManager.levelSaveKey, 9);
        manager.nextRVClicked = true;

        manager.StartRoutine(manager.ShowSuccess());
        flow.Step();
        manager.LevelClose();

        Assert.Equal(9, GameManager.level);
        Assert.Equal(9, flow.World.Store.GetInt(GameManager.levelSaveKey));
    }
}
