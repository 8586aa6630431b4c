/*
 * Checks that LevelJump accepts the end levels 1 and 36 and stores them, while 0, 37 and -4 leave
 * the saved level 9 untouched, with Refusal returning null exactly for the accepted ones.
 */
using Vorlane.Engine.Storage;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Tests.Shell;

public sealed class LevelJumpTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(36, true)]
    [InlineData(0, false)]
    [InlineData(37, false)]
    [InlineData(-4, false)]
    public void OnlyLevelsOfThePassAreAccepted(int level, bool accepted)
    {
        var store = PersistentStore.InMemory();
        store.SetInt(ProfileKeys.PlayerLevel, 9);

        Assert.Equal(accepted, LevelJump.TryApply(store, level));
        Assert.Equal(accepted ? level : 9, store.GetInt(ProfileKeys.PlayerLevel));
        Assert.Equal(accepted, LevelJump.Refusal(level) is null);
    }
}
