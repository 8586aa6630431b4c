namespace Vorlane.Game.Shell;

/// <summary>Whether a level is being played.</summary>
public enum GameState
{
    InTheGame = 0,
    OutTheGame = 1,
}
