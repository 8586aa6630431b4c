using Vorlane.Game.Services;
using Vorlane.Game.Shell;

namespace Vorlane.Game.Flow;

/// <summary>The game manager's answers to what the shell and the services ask of the level flow.</summary>
public sealed class GameManagerServices : ISpecialLevelSource, IPopupHost, ILevelReport
{
    public int CurrentSpecialLevel => GameManager.curSpecialLevel;

    public bool NeedAdapt => GameManager.NeedAdapt;

    public void TouchFeedback() => GameManager.TouchFeedback();

    public void LevelCompleted(int tamberLevel) => GameManager.ReportLevelComplete(tamberLevel);
}
