namespace Vorlane.Engine.Raylib;

/// <summary>Marker for the desktop backend assembly.</summary>
public static class RaylibBackendInfo
{
    public const string Name = "raylib";
}
