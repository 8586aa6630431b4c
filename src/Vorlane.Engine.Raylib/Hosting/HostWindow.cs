using Raylib_cs;
using Vorlane.Engine.Raylib.Text;
using Vorlane.Engine.Raylib.Windowing;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Hosting;

/// <summary>
/// The window and the UI font, opened before any world is needed: opening them is most of a cold start, so
/// the game can install itself on a worker meanwhile. <see cref="RaylibHost.Attach"/> takes them over.
/// </summary>
public sealed class HostWindow : IDisposable
{
    private bool taken;

    private HostWindow(DesktopWindow window, UiFont font)
    {
        Window = window;
        Font = font;
    }

    public DesktopWindow Window { get; }

    public UiFont Font { get; }

    /// <summary>Opens the window (throws <see cref="DisplayUnavailableException"/> without a display) and loads the font.</summary>
    /// <param name="showNow">False keeps the window unseen until <see cref="Show"/>.</param>
    public static HostWindow Open(RaylibHostOptions options, Action<string> log, bool showNow = true)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        // Rasterising the font takes about as long as opening the window and needs no window: both at once.
        // raylib warns about every glyph taller than the raster size (accented capitals), which is expected,
        // so it prints errors only until both are done (from before the raster starts: it may be first).
        SetTraceLogLevel(TraceLogLevel.Error);
        var raster = FontRaster.Start(options.FontPath);
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(options.Window, log, TraceLogLevel.Error, showNow);
        }
        catch
        {
            raster.Result?.Dispose();
            SetTraceLogLevel(TraceLogLevel.Warning);
            throw;
        }
        UiFont font;
        try
        {
            font = UiFont.FromRaster(raster.Result, options.FontPath, log);
        }
        catch
        {
            window.Dispose();
            throw;
        }
        finally
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
        return new HostWindow(window, font);
    }

    /// <summary>Shows a window opened unseen.</summary>
    public void Show() => Window.Show();

    /// <summary>Closes the window and the font without saving the window's placement (the start was refused).</summary>
    public void Discard()
    {
        if (taken)
            return;
        taken = true;
        Font.Dispose();
        Window.Discard();
    }

    /// <summary>The host owns the window and the font from now on; disposing this does nothing.</summary>
    internal void HandOver() => taken = true;

    public void Dispose()
    {
        if (taken)
            return;
        taken = true;
        Font.Dispose();
        Window.Dispose();
    }
}
