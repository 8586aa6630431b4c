namespace Vorlane.Game.Flow.Hud;

/// <summary>What the next undo costs, as the button's tag shows it.</summary>
public enum RevertPrice
{
    None = 0,
    Charges = 1,
    Cash = 2,
    Video = 3,
}
