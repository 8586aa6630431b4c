using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Services;

/// <summary>Where the wardrobes and baskets ask for rewarded videos; the reward is granted only when the close handler is told true.</summary>
public interface IRewardedVideos
{
    /// <summary>True when a video was asked for; after false neither handler is ever called.</summary>
    bool Show(ERewardVideoType offer, Action? start, Action<bool>? close);
}
