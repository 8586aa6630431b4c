/*
 * Keeps the stored count of closed videos and reports chosen counts to the attribution and
 * milestone helpers, until the last milestone's flag is stored and counting stops.
 */
using Vorlane.Engine.Core;

namespace Vorlane.Game.Services;

public static partial class AdsManager
{
    /// <summary>Counts a closed video; the 1st, 2nd, 3rd, 5th and 15th are milestones, each reported once per install.</summary>
    private static void CountClosedVideo(World world)
    {
        var store = world.Store;
        if (store.GetInt(ServiceKeys.WatchRewarded(ServiceKeys.LastWatchMilestone)) == 1)
        {
            return;
        }

        var closedBefore = store.GetInt(ServiceKeys.WatchRvFrequency);
        store.SetInt(ServiceKeys.WatchRvFrequency, closedBefore + 1);
        // Works from the count before this video: 4 earlier videos give milestone 5, while 3 give
        // 0, meaning none. MilestoneEventHelper ignores numbers missing from its own list, so
        // change both together.
        var milestone = closedBefore switch
        {
            0 or 1 or 2 or 4 or 14 => closedBefore + 1,
            _ => 0,
        };
        if (milestone == 0)
        {
            return;
        }

        var key = ServiceKeys.WatchRewarded(milestone);
        if (milestone != ServiceKeys.LastWatchMilestone && store.GetInt(key) != 0)
        {
            return;
        }

        world.Log.Info($"watch_rewarded_{milestone} get!");
        TamberAnalyticsHelper.TrackAttributionCustomEvent(ServiceSettings.Current.WatchRewardedToken(milestone));
        MilestoneEventHelper.TrackRewardedVideoEvent(milestone);
        store.SetInt(key, 1);
    }
}
