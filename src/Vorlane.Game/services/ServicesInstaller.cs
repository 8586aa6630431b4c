using Vorlane.Engine.Core;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services;

/// <summary>
/// Installs the services into a world: their settings, the local rewarded-video network as the advertising SDK the
/// boot starts, the boot's three service starts (social, publisher analytics, ads, in that order) and the offer templates.
/// </summary>
public static class ServicesInstaller
{
    /// <summary>How the rewarded-video network behaves (the launcher's --ads); read at install.</summary>
    public static AdsMode AdsMode
    {
        get => Run.AdsMode;
        set => Run.AdsMode = value;
    }

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ServiceSettings.Current = ServiceSettings.Load(world);
        var network = new LocalAdNetwork(world, AdsMode) { Screen = new RewardedVideoScreen(world) };
        world.Services.Register(network);
        world.Services.Register<IAdsSdk>(network);
        world.Services.Register<IServiceLayers>(new ServiceLayers());
        world.Services.Register<IRewardedVideos>(new AdsRewardedVideos());
        RVTipTemplate.Register(world);
        WatchRvPopupTemplate.Register(world);
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public AdsMode AdsMode = AdsMode.Ready;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
