using Vorlane.Engine.Logging;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>The game manager's answers to what the shell and the services ask of the level flow.</summary>
public sealed class GameManagerServices : ISpecialLevelSource, IPopupHost, ILevelReport, ICashRewardReceiver
{
    public int CurrentSpecialLevel => GameManager.curSpecialLevel;

    public bool NeedAdapt => GameManager.NeedAdapt;

    public void TouchFeedback() => GameManager.TouchFeedback();

    public void LevelCompleted(int tamberLevel) => GameManager.ReportLevelComplete(tamberLevel);

    /// <summary>The cash offer pays out through the level's cash bar, coins flying once the video's end card is gone; a scene without a game manager says so.</summary>
    public void PayOutCash(int cash, Action then)
    {
        if (GameManager.Instance is { IsDestroyed: false } manager)
        {
            manager.PayOutAfterVideo(cash, then);
        }
        else
        {
            Engine.Core.World.Current.Log.For("flow").Warning($"no level takes the {cash} cash of the video");
        }
    }
}
