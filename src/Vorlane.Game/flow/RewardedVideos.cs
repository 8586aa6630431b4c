using Vorlane.Game.Services;

namespace Vorlane.Game.Flow;

/// <summary>
/// Where the wardrobes and baskets ask for rewarded videos: the ads manager, unless a stand-in is set
/// (tests). The reward is granted only in the close handler, when it is told true.
/// </summary>
public static class RewardedVideos
{
    /// <summary>Replaces the ads manager when set: the offer, the start handler and the close handler; false when no video will play.</summary>
    public static Func<ERewardVideoType, Action?, Action<bool>?, bool>? Shower;

    /// <summary>True when a video was asked for; after false neither handler is ever called.</summary>
    public static bool Show(ERewardVideoType offer, Action? start, Action<bool>? close) =>
        Shower is { } stand ? stand(offer, start, close) : AdsManager.ShowRewardedVideo(offer, start, close);

    internal static void ResetStatics() => Shower = null;
}
