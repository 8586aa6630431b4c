namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>A monitor's rectangle on the virtual desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height);
