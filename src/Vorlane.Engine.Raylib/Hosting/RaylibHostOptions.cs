using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>How the desktop host runs the game.</summary>
public sealed record RaylibHostOptions
{
    public WindowOptions Window { get; init; } = new();

    /// <summary>False keeps the sound card closed; the engine then advances sounds with the clock.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>The UI font; a missing file falls back to raylib's built-in one.</summary>
    public string FontPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the window's picture of frame <see cref="ScreenshotFrame"/> (counted from 1) to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrame { get; init; } = 60;

    /// <summary>Frame cap when vertical sync does not hold the loop back; 0 runs unthrottled (benchmarks).</summary>
    public int TargetFramesPerSecond { get; init; } = 60;

    /// <summary>When set, the world's clock moves by this many seconds a frame instead of the real frame time (repeatable runs).</summary>
    public float? FixedStep { get; init; }

    /// <summary>False leaves the pointer and keys to someone else (a player driving the game by itself); the window still closes.</summary>
    public bool ReadInput { get; init; } = true;

    /// <summary>Longest frame the world is told about, so a stall does not fling everything ahead.</summary>
    public float MaximumFrameSeconds { get; init; } = 0.1f;
}
