using Vorlane.Engine.Core;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Services.Ads;

public static partial class AdsManager
{
    /// <summary>The last milestone; once it is marked the counter stops.</summary>
    public const int LastWatchMilestone = 15;

    /// <summary>The flag of the milestone of this many closed videos, or null when it is none.</summary>
    public static string? WatchMilestoneKey(int milestone) => milestone switch
    {
        1 => ProfileKeys.WatchRewarded1,
        2 => ProfileKeys.WatchRewarded2,
        3 => ProfileKeys.WatchRewarded3,
        5 => ProfileKeys.WatchRewarded5,
        LastWatchMilestone => ProfileKeys.WatchRewarded15,
        _ => null,
    };

    /// <summary>Counts a closed video; the 1st, 2nd, 3rd, 5th and 15th are milestones, each reported once per install.</summary>
    private static void CountClosedVideo(World world)
    {
        var store = world.Store;
        if (store.GetInt(ProfileKeys.WatchRewarded15) == 1)
        {
            return;
        }

        var closedBefore = store.GetInt(ProfileKeys.WatchRvFrequency);
        store.SetInt(ProfileKeys.WatchRvFrequency, closedBefore + 1);
        var milestone = closedBefore + 1;
        if (WatchMilestoneKey(milestone) is not { } key)
        {
            return;
        }

        if (milestone != LastWatchMilestone && store.GetInt(key) != 0)
        {
            return;
        }

        world.Log.Info($"watch_rewarded_{milestone} get!");
        TamberAnalyticsHelper.TrackAttributionCustomEvent(ServiceSettings.Current.WatchRewardedToken(milestone));
        MilestoneEventHelper.TrackRewardedVideoEvent(milestone);
        store.SetInt(key, 1);
    }
}
