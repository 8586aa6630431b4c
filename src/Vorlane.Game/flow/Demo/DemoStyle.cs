namespace Vorlane.Game.Flow.Demo;

/// <summary>How the demo plays: from the solver's plan and its touch points, or sweeping like a player who only looks.</summary>
public enum DemoStyle
{
    Plan,
    Sweep,
}
