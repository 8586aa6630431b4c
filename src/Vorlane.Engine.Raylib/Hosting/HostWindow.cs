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
    public static HostWindow Open(RaylibHostOptions options, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        // Rasterising the font takes about as long as opening the window and needs no window: both at once.
        // raylib warns about every glyph taller than the raster size (accented capitals), which is expected,
        // so it prints errors only until both are done.
        var raster = FontRaster.Start(options.FontPath);
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(options.Window, log, TraceLogLevel.Error);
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
