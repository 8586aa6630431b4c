/*
 * Checks the numbers derived from the manager's static level, loop and special level, without
 * opening a scene.
 */
using Manager = Vorlane.Game.Flow.GameManager;

namespace Vorlane.Game.Tests.Flow.GameManagerTests;

public sealed class LevelNumberTests : IDisposable
{
    private readonly Harness.GameHarness game = new();

    /// <summary>
    /// Without a special level, CurLevel is 1000 plus the shown number and TamberLevel is the level
    /// itself. With one, TamberLevel is 3000 plus it. ShownLevel adds 34 per loop: 10 + 2 × 34 =
    /// 78.
    /// </summary>
    [Theory]
    [InlineData(17, 0, 2, 3009, 3002, 17)]
    [InlineData(15, 0, 2, 3002, 3002, 15)]
    [InlineData(16, 0, 2, 3009, 3002, 16)]
    [InlineData(30, 1, 5, 3036, 3005, 64)]
    [InlineData(1, 0, 0, 1001, 1, 1)]
    [InlineData(36, 0, 0, 1036, 36, 36)]
    [InlineData(3, 1, 0, 1037, 3, 37)]
    [InlineData(10, 2, 0, 1078, 10, 78)]
    public void EachLevelNumberCountsItsOwnWay(int level, int loop, int special, int curLevel, int tamberLevel, int shown)
    {
        Manager.level = level;
        Manager.loop = loop;
        Manager.curSpecialLevel = special;

        Assert.Equal(curLevel, Manager.CurLevel);
        Assert.Equal(tamberLevel, Manager.TamberLevel);
        Assert.Equal(shown, Manager.ShownLevel);
    }

    public void Dispose() => game.Dispose();
}
