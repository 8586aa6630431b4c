namespace Vorlane.Game.Base.RuntimeCommands;

/// <summary>The nine parts of the screen a secret tap sequence is made of: its thirds across and down.</summary>
public enum ScreenPosition
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
