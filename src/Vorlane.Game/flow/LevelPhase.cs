namespace Vorlane.Game.Flow;

/// <summary>The level states the HUD cares about, as the level controller names them.</summary>
public enum LevelPhase
{
    None,
    Idle,
    Place,
    Revert,
    MoveCamera,
}
