using System.Globalization;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Services.Analytics;

/// <summary>
/// Names retention and progress milestones for a channel that does not forward them: the names are formed and
/// written to the debug log, and nothing leaves the machine.
/// </summary>
public static class MilestoneEventHelper
{
    private static readonly int[] WatchTimes = [1, 2, 3, 5, 15];
    private static readonly int[] CompletedLevels = [5];
    private static readonly int[] StoreUpgrades = [3, 5, 10, 15, 20, 25];

    public static void TrackEvent(string name) => Send(name);

    public static void TrackRewardedVideoEvent(int watchTimes)
    {
        if (WatchTimes.Contains(watchTimes))
        {
            Send(Format("watch_rewarded_{0}", watchTimes));
        }
    }

    public static void TrackLevelCompleteEvent(int level)
    {
        if (CompletedLevels.Contains(level))
        {
            Send(Format("level_complete_{0}", level));
        }
    }

    public static void TrackStoreMetaEvent(int upgradeTimes)
    {
        if (StoreUpgrades.Contains(upgradeTimes))
        {
            Send(Format("storemeta_upgrade_{0}", upgradeTimes));
        }
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static void Send(string name)
    {
        if (World.HasCurrent)
        {
            World.Current.Log.Debug("milestone: " + name);
        }
    }
}
