namespace Vorlane.Game.Flow.Demo;

/// <summary>What the demo does with the offers the game makes along the way: turn them down, or take them.</summary>
public enum DemoOffers
{
    Refuse,
    Take,
}
