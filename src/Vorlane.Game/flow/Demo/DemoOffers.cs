namespace Vorlane.Game.Flow.Demo;

/// <summary>What the demo does with the offers before a level: refuses them, or takes them (watches the bonus level's video, buys the skins it can afford).</summary>
public enum DemoOffers
{
    Refuse,
    Take,
}
