using Vorlane.Engine.Core;
using Vorlane.Game.Base;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services;

/// <summary>
/// Installs the services into a world: their settings, the local rewarded-video network as the advertising SDK the
/// boot starts, the boot's three service starts (social, publisher analytics, ads, in that order) and the offer templates.
/// </summary>
public static class ServicesInstaller
{
    static ServicesInstaller() => BaseStatics.Register(ResetStatics);

    /// <summary>How the rewarded-video network behaves (the launcher's --ads); read at install.</summary>
    public static AdsMode AdsMode { get; set; } = AdsMode.Ready;

    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ServiceSettings.Current = ServiceSettings.Load(world);
        var network = new LocalAdNetwork(world, AdsMode) { Screen = new RewardedVideoScreen(world) };
        LocalAdNetwork.Current = network;
        AdsSdk.Current = network;
        ShellHooks.StartSocialEvents = SocialEventHelper.Init;
        ShellHooks.StartPublisherAnalytics = TamberAnalyticsHelper.Init;
        ShellHooks.StartAds = AdsManager.Init;
        RVTipTemplate.Register(world);
        WatchRvPopupTemplate.Register(world);
    }

    internal static void ResetStatics()
    {
        AdsMode = AdsMode.Ready;
        AdsSdk.ResetStatics();
        ShellHooks.StartSocialEvents = null;
        ShellHooks.StartPublisherAnalytics = null;
        ShellHooks.StartAds = null;
    }
}
