/*
 * Reports level starts, restarts, completions and failures to both the publisher's analytics and
 * the second analytics service, and passes attribution tokens on. Each report first takes the
 * started helper from Live and drops the event, without queueing it, when there is none. The same
 * world then goes to both services, with "Level" as the mission labels and the level number as the
 * stage.
 */
using System.Globalization;

namespace Vorlane.Game.Services.Analytics;

public sealed partial class TamberAnalyticsHelper
{
    private const string LevelMission = "Level";

    public static void LevelStart(int level, int attemptNum, int score)
    {
        if (Live is not { } live)
        {
            return;
        }

        PublisherAnalytics.LevelStart(live.World, level, attemptNum, score, LevelMission, LevelMission);
        GameEvents.Progression(live.World, ProgressionStatus.Started, LevelMission, Stage(level));
    }

    public static void LevelRestart(int level, int attemptNum, int score)
    {
        if (Live is not { } live)
        {
            return;
        }

        PublisherAnalytics.LevelRestart(live.World, level, attemptNum, score, LevelMission, LevelMission);
        // The progression service gets a restart as another Started; only the publisher's call
        // above tells the two apart.
        GameEvents.Progression(live.World, ProgressionStatus.Started, LevelMission, Stage(level));
    }

    public static void LevelComplete(int level, int attemptNum, int score)
    {
        if (Live is not { } live)
        {
            return;
        }

        PublisherAnalytics.LevelComplete(live.World, level, attemptNum, score, LevelMission, LevelMission);
        // A score of 0 or less goes to the progression service as null, while the publisher
        // receives the raw number.
        GameEvents.Progression(live.World, ProgressionStatus.Completed, LevelMission, Stage(level), score > 0 ? score : null);
    }

    public static void LevelFail(int level, int attemptNum, int score)
    {
        if (Live is not { } live)
        {
            return;
        }

        PublisherAnalytics.LevelFail(live.World, level, attemptNum, score, LevelMission, LevelMission);
        GameEvents.Progression(live.World, ProgressionStatus.Failed, LevelMission, Stage(level));
    }

    /// <summary>One attribution event by its token (milestones, the level-5 completion, retention days).</summary>
    public static void TrackAttributionCustomEvent(string eventToken)
    {
        if (Live is { } live)
        {
            AttributionService.TrackEvent(live.World, eventToken);
        }
    }

    private static string Stage(int level) => level.ToString(CultureInfo.InvariantCulture);
}
