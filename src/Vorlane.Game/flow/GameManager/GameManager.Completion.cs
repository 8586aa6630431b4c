using Vorlane.Game.Services;
using Vorlane.Game.Services.Analytics;

namespace Vorlane.Game.Flow;

// What the completion sequence reports when the success screen opens.
public sealed partial class GameManager
{
    /// <summary>The main level whose first completion is an attribution milestone.</summary>
    public const int MilestoneLevel = 5;

    /// <summary>Reports a won level: the level-5 milestone of the first pass, the completion, and a new pass beginning.</summary>
    public static void ReportLevelComplete(int tamberLevel)
    {
        if (loop == 0 && level == MilestoneLevel && curSpecialLevel == 0)
        {
            TamberAnalyticsHelper.TrackAttributionCustomEvent(ServiceSettings.Current.LevelCompleteToken(MilestoneLevel));
            MilestoneEventHelper.TrackLevelCompleteEvent(MilestoneLevel);
        }

        TamberAnalyticsHelper.LevelComplete(tamberLevel, 0, 0);
        if (curSpecialLevel == 0 && level >= LastLevel)
        {
            Engine.Core.World.Current.Services.Get<ILevelStartOffers>("the pass end")?.ClearSpecialLevelsShown();
        }
    }
}
