/*
 * Stores the install day and reports a milestone when the player opens a level exactly 1, 3 or 7
 * calendar days later. CheckRetention runs at each scene creation, so a stored flag per milestone
 * stops repeats within the day. A milestone day without a level scene is not made up later.
 */
using System.Globalization;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

// The install day and the retention days 1, 3 and 7, each reported once, on that very day.
public sealed partial class GameManager
{
    public const string InstallDayKey = ProfileKeys.InstallDay;
    public const string InstallDayFormat = "yyyy-MM-dd";

    private static readonly (int Day, string Flag, string Milestone)[] RetentionDays =
    [
        (1, ProfileKeys.RetainedDay1, "d1_retained"),
        (3, ProfileKeys.RetainedDay3, "d3_retained"),
        (7, ProfileKeys.RetainedDay7, "d7_retained"),
    ];

    /// <summary>Today on the player's calendar.</summary>
    public DateTime Today => TimeZoneInfo.ConvertTimeFromUtc(World.Device.UtcNow, TimeZoneInfo.Local).Date;

    private void CheckRetention()
    {
        var store = World.Store;
        var today = Today;
        var stored = store.GetString(InstallDayKey, string.Empty);
        var installDay = today;
        if (store.HasKey(InstallDayKey))
        {
            World.Log.Info("install day: " + stored);
            if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out installDay))
            {
                World.Log.Error("install day could not be read: '" + stored + "'");
                World.Log.Info("install day reset to today");
                stored = WriteInstallDay(today);
                // A failed TryParse leaves installDay at the minimum date; setting today makes the
                // difference below 0, so nothing is reported.
                installDay = today;
            }
        }

        if (string.IsNullOrEmpty(stored))
        {
            WriteInstallDay(today);
            return;
        }

        // Both sides are midnight dates, so an install at 23:50 and a launch at 00:10 count as 1
        // day; a clock set back gives a negative count that matches nothing.
        var days = (int)(today - installDay.Date).TotalDays;
        foreach (var (day, flag, milestone) in RetentionDays)
        {
            if (days == day && store.GetInt(flag, 0) == 0)
            {
                // Marked before the reports go out, so a later scene on the same day finds 1 and
                // skips them.
                store.SetInt(flag, 1);
                TamberAnalyticsHelper.TrackAttributionCustomEvent(ServiceSettings.Current.RetentionToken(day));
                MilestoneEventHelper.TrackEvent(milestone);
            }
        }
    }

    private string WriteInstallDay(DateTime today)
    {
        // The invariant culture keeps the text readable by the invariant parse in CheckRetention,
        // whatever the player's locale.
        var text = today.ToString(InstallDayFormat, CultureInfo.InvariantCulture);
        World.Store.SetString(InstallDayKey, text);
        return text;
    }
}
