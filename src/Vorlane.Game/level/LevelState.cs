namespace Vorlane.Game.Level;

/// <summary>What a touch on a wardrobe means: open it (Idle), lay items (Place), take them back (Revert), nothing (MoveCamera).</summary>
public enum LevelState
{
    Idle = 0,
    Place = 1,
    Revert = 2,
    MoveCamera = 3,
}
