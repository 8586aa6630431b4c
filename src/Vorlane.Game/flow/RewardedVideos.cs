using Vorlane.Engine.Core;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;

namespace Vorlane.Game.Flow;

/// <summary>
/// Where the wardrobes and baskets ask for rewarded videos: the world's <see cref="IRewardedVideos"/>, which the
/// services install (tests install a stand-in). The reward is granted only in the close handler, when it is told true.
/// </summary>
public static class RewardedVideos
{
    /// <summary>True when a video was asked for; after false neither handler is ever called.</summary>
    public static bool Show(ERewardVideoType offer, Action? start, Action<bool>? close) =>
        World.Current.Services.Get<IRewardedVideos>("a rewarded-video offer")?.Show(offer, start, close) ?? false;
}
