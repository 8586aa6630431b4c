namespace Vorlane.Game.Services.Ads;

/// <summary>Rewarded videos from the ads manager, as the game plays them.</summary>
public sealed class AdsRewardedVideos : IRewardedVideos
{
    public bool Show(ERewardVideoType offer, Action? start, Action<bool>? close) => AdsManager.ShowRewardedVideo(offer, start, close);
}
