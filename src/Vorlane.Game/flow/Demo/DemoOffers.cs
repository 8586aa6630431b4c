namespace Vorlane.Game.Flow.Demo;

/// <summary>What the demo does with the offers the game makes along the way: turn them down, or take them (watch the bonus level's video, buy the store skins it can afford, take a showcase's skin).</summary>
public enum DemoOffers
{
    Refuse,
    Take,
}
