using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// The window system's own button edges for this system: XInput 2 on Linux, the window's messages on
/// Windows, an application event monitor on macOS. Null where none can be had; the host then reads the
/// polled state as before.
/// </summary>
internal static unsafe class ButtonEdgeSources
{
    private const string Fallback = "short clicks between two frames may be missed";

    /// <summary>Call once the window is open.</summary>
    public static IButtonEdgeSource? Open(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (OperatingSystem.IsLinux())
            return X11RawButtons.TryOpen(log);
        try
        {
            if (OperatingSystem.IsWindows())
                return WindowsButtonMessages.TryAttach((nint)GetWindowHandle(), log);
            if (OperatingSystem.IsMacOS())
                return MacMouseMonitor.TryStart(log);
        }
        catch (Exception error)
        {
            log($"input: the button edges could not be read ({error.GetType().Name}: {error.Message}); {Fallback}");
        }

        return null;
    }
}
