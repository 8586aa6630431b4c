using Raylib_cs;
using Vorlane.Engine.Raylib.Hosting;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>
/// The game's one native window: portrait by default, resizable, borderless fullscreen on Alt+Enter
/// or F11, its placement kept between runs. Esc never closes it; a close request is only reported so
/// the host can save and quit in its own time.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly WindowPlacementStore? store;
    private readonly WindowPlacement chosen;
    private readonly bool resized;
    private readonly bool staysHidden;
    private WindowPlacement windowedPlacement;
    private bool shown;
    private bool saving = true;
    private bool disposed;

    private DesktopWindow(WindowPlacementStore? placementStore, WindowPlacement chosenPlacement, bool resizedFromGuess, bool hidden)
    {
        store = placementStore;
        chosen = chosenPlacement;
        resized = resizedFromGuess;
        staysHidden = hidden;
        windowedPlacement = chosenPlacement with { BorderlessFullscreen = false };
    }

    /// <summary>True once the player pressed the close button or Alt+F4; stays true.</summary>
    public bool CloseRequested { get; private set; }

    // What raylib really draws into; after a programmatic resize it lags the requested size by a frame.
    // raylib answers about a closed window with stale or undefined values, so asking is a fault.
    public int Width => !disposed ? GetRenderWidth() : throw Closed();

    public int Height => !disposed ? GetRenderHeight() : throw Closed();

    public bool IsBorderlessFullscreen => !disposed ? IsWindowState(ConfigFlags.BorderlessWindowMode) : throw Closed();

    /// <summary>The last placement the window had outside fullscreen, which is what gets saved.</summary>
    public WindowPlacement WindowedPlacement => windowedPlacement;

    /// <param name="traceLevel">What raylib prints while the window opens (the host holds it at errors while the font rasterises alongside).</param>
    /// <param name="showNow">False leaves the window unseen until <see cref="Show"/>, for a start that may still be refused.</param>
    public static DesktopWindow Open(WindowOptions options, Action<string> log, TraceLogLevel traceLevel = TraceLogLevel.Warning, bool showNow = true)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        if (IsWindowReady())
            throw new InvalidOperationException("a desktop window is already open");

        if (DisplayProbe.FindProblem() is { } problem)
            throw new DisplayUnavailableException($"no window can be opened: {problem}");

        var store = options.DataFolder is null ? null : new WindowPlacementStore(options.DataFolder, log);
        var saved = store?.Load();

        SetTraceLogLevel(traceLevel);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (options.VerticalSync)
            flags |= ConfigFlags.VSyncHint;
        if (options.Multisampling)
            flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        // The monitor can only be asked once the window system is up, so open hidden at the best guess.
        var guess = options.RequestedSize
            ?? (saved is { Width: >= WindowSize.MinimumSide, Height: >= WindowSize.MinimumSide } ? new WindowSize(saved.Width, saved.Height) : new WindowSize(WindowSize.MinimumSide, WindowSize.MinimumSide));
        InitWindow(guess.Width, guess.Height, options.Title);
        if (!IsWindowReady())
            throw new DisplayUnavailableException("no window could be opened; is a display available?");
        var placement = WindowSizing.Choose(CurrentMonitorArea(), options.RequestedSize, saved);
        var resize = placement.Width != guess.Width || placement.Height != guess.Height;
        if (resize)
            SetWindowSize(placement.Width, placement.Height);

        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(WindowSize.MinimumSide, WindowSize.MinimumSide);
        SetWindowPosition(placement.X, placement.Y);
        var window = new DesktopWindow(store, placement, resize, options.Hidden);
        if (showNow)
            window.Show();
        return window;
    }

    /// <summary>Shows a window opened with showNow false at its placement (once; a hidden-by-option window stays hidden).</summary>
    public void Show()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (shown)
            return;
        shown = true;
        if (staysHidden)
            return;
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (resized)
            SettleSize(chosen.Width, chosen.Height);
        if (chosen.BorderlessFullscreen)
            ToggleBorderlessWindowed();
    }

    /// <summary>Closes the window without saving its placement: the start it was opened for was refused.</summary>
    public void Discard()
    {
        saving = false;
        Dispose();
    }

    public static MonitorArea CurrentMonitorArea()
    {
        var monitor = GetCurrentMonitor();
        var origin = GetMonitorPosition(monitor);
        return new MonitorArea((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }

    /// <summary>
    /// Call once a frame after input was polled and <see cref="KeyPresses.Collect"/> ran: follows moves
    /// and resizes, handles the shortcuts, notes close requests.
    /// </summary>
    public void Update()
    {
        if (WindowShouldClose())
            CloseRequested = true;
        if (IsFullscreenShortcutPressed())
            ToggleFullscreen();
        if (!IsBorderlessFullscreen && !IsWindowState(ConfigFlags.MinimizedWindow) && !IsWindowState(ConfigFlags.HiddenWindow))
        {
            var position = GetWindowPosition();
            var (x, y, width, height) = ((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
            // A new placement only when the window moved or changed size: this runs every frame.
            if (windowedPlacement.BorderlessFullscreen || windowedPlacement.X != x || windowedPlacement.Y != y || windowedPlacement.Width != width || windowedPlacement.Height != height)
                windowedPlacement = new WindowPlacement(x, y, width, height);
        }
    }

    public void ToggleFullscreen()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ToggleBorderlessWindowed();
    }

    private static ObjectDisposedException Closed() => new(nameof(DesktopWindow));

    /// <summary>Saves the windowed placement and whether the game was fullscreen; safe to call often.</summary>
    public bool SavePlacement() =>
        saving && store is not null && store.Save(windowedPlacement with { BorderlessFullscreen = IsBorderlessFullscreen });

    public void Dispose()
    {
        if (disposed)
            return;
        SavePlacement();
        disposed = true;
        CloseWindow();
    }

    /// <summary>
    /// raylib knows the new size at once but sets up its drawing area (the render size and viewport)
    /// only from the window system's answer, after a frame is presented; present empty frames until
    /// it has, so the game's first frame is drawn at the real size.
    /// (Closing and opening again at the right size instead made the X connection fail now and then.)
    /// </summary>
    private static void SettleSize(int width, int height)
    {
        for (var frame = 0; frame < 30 && (GetRenderWidth() != width || GetRenderHeight() != height); frame++)
        {
            BeginDrawing();
            ClearBackground(Color.Black);
            EndDrawing();
        }
    }

    private static bool IsFullscreenShortcutPressed()
    {
        var altDown = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        var enterPressed = KeyPresses.WasPressed(KeyboardKey.Enter) || KeyPresses.WasPressed(KeyboardKey.KpEnter);
        return KeyPresses.WasPressed(KeyboardKey.F11) || (altDown && enterPressed);
    }
}
