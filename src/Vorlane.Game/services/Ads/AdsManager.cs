using Vorlane.Engine.Core;
using Vorlane.Engine.Platform;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Ads;

/// <summary>
/// Every rewarded offer of the game goes through <see cref="ShowRewardedVideo"/>. The manager keeps one rewarded ad
/// loaded, reports each stage of a video to the analytics, counts closed videos for milestones and hands the outcome
/// to the caller, who grants its reward only in its close handler and only when the outcome is true.
/// </summary>
public static partial class AdsManager
{
    private static LocalAdNetwork? subscribed
    {
        get => Run.subscribed;
        set => Run.subscribed = value;
    }

    /// <summary>True from a successful request until the video is hidden, pays or fails to display.</summary>
    public static bool IsPlayingRewardedVideo
    {
        get => Run.IsPlayingRewardedVideo;
        private set => Run.IsPlayingRewardedVideo = value;
    }

    /// <summary>The offer of the most recent request; every report about the current video names it.</summary>
    public static ERewardVideoType RewardVideoType
    {
        get => Run.RewardVideoType;
        private set => Run.RewardVideoType = value;
    }

    /// <summary>The network that served the most recently loaded ad; null until one has loaded.</summary>
    public static string? RewardedVideoAdNetwork
    {
        get => Run.RewardedVideoAdNetwork;
        private set => Run.RewardedVideoAdNetwork = value;
    }

    /// <summary>The current request's start handler; called at most once, then cleared.</summary>
    public static Action? RewardedVideoStartHandle
    {
        get => Run.RewardedVideoStartHandle;
        private set => Run.RewardedVideoStartHandle = value;
    }

    /// <summary>The current request's outcome handler; called at most once (true = grant the reward), then cleared.</summary>
    public static Action<bool>? RewardedVideoCloseHandle
    {
        get => Run.RewardedVideoCloseHandle;
        private set => Run.RewardedVideoCloseHandle = value;
    }

    public static string RewardedAdUnitId => ServiceSettings.Current.RewardedAdUnitId;

    private static LocalAdNetwork? Network => subscribed ?? LocalAdNetwork.Current;

    /// <summary>Listens to the network's seven callbacks and asks for the first ad. Called once by the boot.</summary>
    public static void Init()
    {
        var network = LocalAdNetwork.Current;
        if (network is null)
        {
            if (World.HasCurrent)
            {
                World.Current.Log.Warning("ads: no rewarded-video network is installed");
            }

            return;
        }

        Subscribe(network);
        LoadRewarded();
        var store = network.World.Store;
        if (store.GetInt(ProfileKeys.FirstInstallation) == 0)
        {
            store.SetInt(ProfileKeys.FirstInstallation, 1);
        }
    }

    public static void LoadRewarded() => Network?.LoadRewardedAd(RewardedAdUnitId);

    /// <summary>
    /// Asks for a video for an offer. True when one will play (the close handler follows later); false when none will:
    /// a tip tells the player why, and neither handler of this request is ever called.
    /// </summary>
    public static bool ShowRewardedVideo(ERewardVideoType from, Action? start, Action<bool>? close)
    {
        RewardVideoType = from;
        RewardedVideoStartHandle = start;
        RewardedVideoCloseHandle = close;
        var network = Network;
        var world = network?.World ?? (World.HasCurrent ? World.Current : null);
        if (world is null)
        {
            ForgetHandlers();
            return false;
        }

        var reachable = network?.IsReachable ?? world.Device.Reachability != NetworkReachability.NotReachable;
        if (!reachable)
        {
            return Refuse(world, RVTip.NetError, AdErrorType.Offline);
        }

        if (network is null || !network.IsRewardedAdReady(RewardedAdUnitId))
        {
            return Refuse(world, RVTip.NotReady, AdErrorType.NoFill);
        }

        network.ShowRewardedAd(RewardedAdUnitId);
        IsPlayingRewardedVideo = true;
        TamberAnalyticsHelper.TrackRewardedVideoShow(from, RewardedVideoAdNetwork);
        TamberAnalyticsHelper.TrackRewardedVideoLoaded(from, RewardedVideoAdNetwork);
        return true;
    }

    private static bool Refuse(World world, int tipType, AdErrorType reason)
    {
        // A refused request must never hear back, even from a video that is still on its way out.
        ForgetHandlers();
        RVTip.ShowRvTip(world, tipType);
        TamberAnalyticsHelper.TrackRewardedVideoShowFail(RewardVideoType, reason);
        return false;
    }

    private static void ForgetHandlers()
    {
        RewardedVideoStartHandle = null;
        RewardedVideoCloseHandle = null;
    }
}
