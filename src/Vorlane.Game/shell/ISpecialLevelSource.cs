namespace Vorlane.Game.Shell;

/// <summary>Which special level is being played, so the loading screen opens the right scene.</summary>
public interface ISpecialLevelSource
{
    /// <summary>The number of the special level being played, 0 for none.</summary>
    int CurrentSpecialLevel { get; }
}
