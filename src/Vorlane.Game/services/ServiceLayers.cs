using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services;

/// <summary>The boot's three service starts: the social events, the publisher analytics and the ads manager.</summary>
public sealed class ServiceLayers : IServiceLayers
{
    public void StartSocialEvents() => SocialEventHelper.Init();

    public void StartPublisherAnalytics() => TamberAnalyticsHelper.Init();

    public void StartAds() => AdsManager.Init();
}
