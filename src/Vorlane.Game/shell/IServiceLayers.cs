namespace Vorlane.Game.Shell;

/// <summary>The three service layers the boot starts, in this order, once the remote configuration is in.</summary>
public interface IServiceLayers
{
    void StartSocialEvents();

    void StartPublisherAnalytics();

    void StartAds();
}
