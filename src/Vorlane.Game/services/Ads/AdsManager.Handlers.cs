/*
 * Turns the ad network's callbacks into the outcome of the current request. ShowRewardedVideo
 * stores a start and a close handler; the display callback takes the first, and whichever of
 * reward, hide or display failure comes first takes the second, with false from the hide and true
 * from the other two. Those three also clear the playing flag and ask for the next ad. The
 * subscribed network, kept in the run state, gives the handlers their world for logging and for
 * counting closed videos.
 */
using System.Globalization;
using Vorlane.Game.Services.Analytics;

namespace Vorlane.Game.Services.Ads;

public static partial class AdsManager
{
    private const string RedFormat = "<color=red>{0}</color>";

    /// <summary>
    /// Keeps at most one subscription: the same network again changes nothing, since a second set
    /// of handlers would report and count a video twice, and a different network replaces the old
    /// one.
    /// </summary>
    private static void Subscribe(LocalAdNetwork network)
    {
        if (subscribed == network)
        {
            return;
        }

        Unsubscribe();
        subscribed = network;
        network.RewardedAdDisplayed += OnRewardedAdDisplayed;
        network.RewardedAdDisplayFailed += OnRewardedAdDisplayFailed;
        network.RewardedAdHidden += OnRewardedAdHidden;
        network.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
        network.RewardedAdLoaded += OnRewardedAdLoaded;
        network.RewardedAdLoadFailed += OnRewardedAdLoadFailed;
        network.RewardedAdClicked += OnRewardedAdClicked;
    }

    private static void Unsubscribe()
    {
        if (subscribed is not { } network)
        {
            return;
        }

        network.RewardedAdDisplayed -= OnRewardedAdDisplayed;
        network.RewardedAdDisplayFailed -= OnRewardedAdDisplayFailed;
        network.RewardedAdHidden -= OnRewardedAdHidden;
        network.RewardedAdReceivedReward -= OnRewardedAdReceivedReward;
        network.RewardedAdLoaded -= OnRewardedAdLoaded;
        network.RewardedAdLoadFailed -= OnRewardedAdLoadFailed;
        network.RewardedAdClicked -= OnRewardedAdClicked;
        subscribed = null;
    }

    private static void OnRewardedAdDisplayed(string adUnitId, AdInfo info)
    {
        IsPlayingRewardedVideo = true;
        LogRed("开始播放激励视频");
        TamberAnalyticsHelper.TrackRewardedVideoStart(RewardVideoType, info.NetworkName);
        var start = RewardedVideoStartHandle;
        // Cleared before the call, so the handler runs at most once and a request made from inside
        // it keeps its own.
        RewardedVideoStartHandle = null;
        start?.Invoke();
    }

    private static void OnRewardedAdReceivedReward(string adUnitId, AdReward reward, AdInfo info)
    {
        IsPlayingRewardedVideo = false;
        TamberAnalyticsHelper.TrackRewardedVideoRewardUser(RewardVideoType);
        TakeCloseHandle()?.Invoke(true);
        // Showing used the ad up, so this starts the next load; when the hide asks again, the unit
        // is already loading or loaded and the network ignores it.
        LoadRewarded();
    }

    private static void OnRewardedAdHidden(string adUnitId, AdInfo info)
    {
        IsPlayingRewardedVideo = false;
        TamberAnalyticsHelper.TrackRewardedVidoeStop(RewardVideoType, info.NetworkName);

        // Whichever of reward and hide comes first decides; after a reward this finds no handler.
        TakeCloseHandle()?.Invoke(false);
        if (subscribed is { } network)
        {
            CountClosedVideo(network.World);
        }

        LoadRewarded();
        LogRed("激励视频播放完毕");
    }

    // The player asked for the video and it is not their fault it could not play, so they keep the reward.
    private static void OnRewardedAdDisplayFailed(string adUnitId, AdError error, AdInfo info)
    {
        TakeCloseHandle()?.Invoke(true);
        IsPlayingRewardedVideo = false;
        LoadRewarded();
    }

    private static void OnRewardedAdLoaded(string adUnitId, AdInfo info) => RewardedVideoAdNetwork = info.NetworkName;

    private static void OnRewardedAdLoadFailed(string adUnitId, AdError error)
    {
        // Failed loads are retried without limit. The network has already raised its failure
        // count, so each retry waits longer than the last until the delay reaches its cap.
        LoadRewarded();
        TamberAnalyticsHelper.TrackRewardedVideoLoadFail(error.Message);
    }

    private static void OnRewardedAdClicked(string adUnitId, AdInfo info) =>
        TamberAnalyticsHelper.TrackRewardedVideoClick(RewardVideoType, info.NetworkName);

    // Cleared before the call, so a handler that asks for the next video keeps that request's handler.
    private static Action<bool>? TakeCloseHandle()
    {
        var close = RewardedVideoCloseHandle;
        RewardedVideoCloseHandle = null;
        return close;
    }

    private static void LogRed(string message)
    {
        if (subscribed is { } network)
        {
            network.World.Log.Info(string.Format(CultureInfo.InvariantCulture, RedFormat, message));
        }
    }
}
