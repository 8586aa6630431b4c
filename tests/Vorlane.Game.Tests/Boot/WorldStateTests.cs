/*
 * Checks what belongs to a single game world. The static game fields must follow World.Current, a
 * rewarded video asked for without its service must be refused with one logged error, and
 * GameBootstrap.Install must register the listed services without logging an error. The tests
 * build their own GameHarness, so nothing installed by one is present in another.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Popups;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Boot;

public sealed class WorldStateTests
{
    [Fact]
    public void ANewWorldStartsTheGameFromNothingAndTheOldOneKeepsItsValues()
    {
        using var first = new GameHarness();
        GameManager.level = 7;
        GameManager.loop = 2;
        GameManager.inGame = true;
        AbTest.ABTYPE = "c";
        Common.confVersion = 1234;

        // Building a second harness makes its world the current one, so the same static names now
        // read 1, 0, false and so on, although 7, 2 and true were just written.
        using var second = new GameHarness();
        Assert.Equal((1, 0, false, "", Common.StartConfVersion), (GameManager.level, GameManager.loop, GameManager.inGame, AbTest.ABTYPE, Common.confVersion));

        // Making the first world current again brings its values back, which shows they were kept
        // with that world and not overwritten.
        World.Current = first.World;
        Assert.Equal((7, 2, true, "c", 1234), (GameManager.level, GameManager.loop, GameManager.inGame, AbTest.ABTYPE, Common.confVersion));
    }

    [Fact]
    public void AVideoAskedForWithoutTheServicesIsOneClearErrorAndNoVideo()
    {
        using var game = new GameHarness();
        var closed = false;

        Assert.False(RewardedVideos.Show(ERewardVideoType.JumpLevel, null, _ => closed = true));
        // The repeat matters: both requests are refused, yet Assert.Single below accepts only one
        // error line for the two.
        Assert.False(RewardedVideos.Show(ERewardVideoType.JumpLevel, null, _ => closed = true));

        Assert.False(closed);
        var error = Assert.Single(game.LogLines.LinesAt(LogLevel.Error));
        Assert.Contains("a rewarded-video offer asked for IRewardedVideos, which nothing installed", error, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryServiceTheGameAsksForIsInstalledOrMarkedNotBuilt()
    {
        using var game = new GameHarness();
        GameBootstrap.Install(game.World);
        var services = game.World.Services;

        Assert.True(services.Has<IGameSounds>() && services.Has<IServiceLayers>() && services.Has<IRewardedVideos>());
        Assert.True(services.Has<ISpecialLevelSource>() && services.Has<IPopupHost>() && services.Has<ILevelReport>() && services.Has<ICashListener>());
        Assert.True(services.Has<IAdsSdk>() && services.Has<LocalAdNetwork>());
        Assert.True(services.Has<IConsentOverlay>() && services.Has<IConsentRules>() && services.Has<IConsentFlow>() && services.Has<IConsentLaunch>());
        Assert.True(services.Has<ISettingsPanel>() && services.Has<IStoreReview>());
        Assert.True(services.Has<ICashOffer>() && services.Has<ICashRewardReceiver>() && services.Has<ILevelStartOffers>());
        Assert.True(services.Has<INoviceGuide>() && services.Has<IDisplayRoom>());
        Assert.Empty(game.LogLines.LinesAt(LogLevel.Error));
    }
}
