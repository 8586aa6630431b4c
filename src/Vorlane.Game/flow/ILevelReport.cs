namespace Vorlane.Game.Flow;

/// <summary>Reports a won level with its analytics level number.</summary>
public interface ILevelReport
{
    void LevelCompleted(int tamberLevel);
}
