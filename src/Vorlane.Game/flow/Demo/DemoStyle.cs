namespace Vorlane.Game.Flow.Demo;

/// <summary>
/// How the demo plays: from the solver's plan and its touch points, sweeping like a player who only looks, or from the
/// plan with the keyboard alone (the pointer never moves).
/// </summary>
public enum DemoStyle
{
    Plan,
    Sweep,
    Keys,
}
