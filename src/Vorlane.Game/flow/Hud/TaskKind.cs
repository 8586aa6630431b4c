namespace Vorlane.Game.Flow.Hud;

/// <summary>What a timed task asks to be done: fill a wardrobe, or empty a basket.</summary>
public enum TaskKind
{
    None = 0,
    Wardrobe = 1,
    Basket = 2,
}
