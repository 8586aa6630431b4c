namespace Vorlane.Game.Flow;

/// <summary>What the guide hand shows: nothing, a tap on one point, or a press that slides from one point to another.</summary>
public enum FingerGesture
{
    None,
    Tap,
    Slide,
}
