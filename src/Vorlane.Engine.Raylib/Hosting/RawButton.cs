namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>A mouse button as the window system names it in its button messages.</summary>
internal enum RawButton
{
    Left,
    Right,

    /// <summary>The middle button or any further one.</summary>
    Other,
}
