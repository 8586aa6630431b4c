namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>How the desktop window is opened.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Vorlane";

    /// <summary>A size asked for explicitly; without one the window is portrait at most of the monitor height.</summary>
    public WindowSize? RequestedSize { get; init; }

    /// <summary>Folder that keeps the window placement between runs; without one nothing is saved.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Opening unseen suits tests that only read pictures back.</summary>
    public bool Hidden { get; init; }

    public bool VerticalSync { get; init; } = true;

    public bool Multisampling { get; init; } = true;
}
