namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>Where the window sits on the desktop and how big its client area is, in screen pixels.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool BorderlessFullscreen = false);
