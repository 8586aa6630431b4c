namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>Decides the window's first placement from the monitor, a requested size and the last saved placement.</summary>
public static class WindowSizing
{
    /// <summary>The game is laid out for a tall phone-like screen: width is half the height.</summary>
    public const double PortraitAspect = 0.5;

    /// <summary>Share of the monitor height the default window takes, leaving room for panels and title bar.</summary>
    public const double DefaultHeightShare = 0.9;

    /// <summary>So much of a restored window must stay on the monitor that the player can still grab it.</summary>
    public const int MinimumVisiblePixels = 64;

    public static WindowSize DefaultSize(MonitorArea monitor)
    {
        var height = (int)Math.Round(monitor.Height * DefaultHeightShare);
        var width = (int)Math.Round(height * PortraitAspect);
        var widthLimit = (int)Math.Round(monitor.Width * DefaultHeightShare);
        if (width > widthLimit)
        {
            width = widthLimit;
            height = (int)Math.Round(width / PortraitAspect);
        }
        return new WindowSize(Math.Max(width, WindowSize.MinimumSide), Math.Max(height, WindowSize.MinimumSide));
    }

    public static WindowPlacement Centered(MonitorArea monitor, WindowSize size) => new(
        monitor.X + ((monitor.Width - size.Width) / 2),
        monitor.Y + ((monitor.Height - size.Height) / 2),
        size.Width,
        size.Height);

    /// <summary>
    /// A requested size wins over the saved one; the saved position is kept only while the window
    /// would still be reachable on the monitor (monitors get unplugged and resolutions change).
    /// </summary>
    public static WindowPlacement Choose(MonitorArea monitor, WindowSize? requested, WindowPlacement? saved)
    {
        var size = requested
            ?? (saved is not null && IsUsableSize(saved.Width, saved.Height) && FitsOn(monitor, saved)
                ? new WindowSize(saved.Width, saved.Height)
                : DefaultSize(monitor));
        if (saved is null)
            return Centered(monitor, size);
        var placed = new WindowPlacement(saved.X, saved.Y, size.Width, size.Height, saved.BorderlessFullscreen);
        return IsReachable(monitor, placed) ? placed : Centered(monitor, size) with { BorderlessFullscreen = saved.BorderlessFullscreen };
    }

    public static bool IsReachable(MonitorArea monitor, WindowPlacement placement)
    {
        var visibleWidth = Math.Min(placement.X + placement.Width, monitor.X + monitor.Width) - Math.Max(placement.X, monitor.X);
        var titleOnScreen = placement.Y >= monitor.Y && placement.Y < monitor.Y + monitor.Height - MinimumVisiblePixels;
        return visibleWidth >= MinimumVisiblePixels && titleOnScreen;
    }

    private static bool FitsOn(MonitorArea monitor, WindowPlacement saved) =>
        saved.Width <= monitor.Width && saved.Height <= monitor.Height;

    private static bool IsUsableSize(int width, int height) =>
        width is >= WindowSize.MinimumSide and <= WindowSize.MaximumSide
        && height is >= WindowSize.MinimumSide and <= WindowSize.MaximumSide;
}
