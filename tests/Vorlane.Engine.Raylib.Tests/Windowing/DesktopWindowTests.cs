using Raylib_cs;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

[Collection(NativeCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-window-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = [];

    [SkippableFact]
    public void Fullscreen_fills_the_monitor_and_the_windowed_placement_is_what_gets_saved()
    {
        NativeEnvironment.RequireDisplay();
        var options = new WindowOptions { Title = "Vorlane window test", RequestedSize = new WindowSize(300, 500), DataFolder = folder, VerticalSync = false };
        WindowPlacement? savedWhileFullscreen;
        (int, int) fullscreenSize;
        (int, int) windowedAgain;
        using (var window = Open(options))
        {
            Frame(window);
            Assert.Equal((300, 500), (window.Width, window.Height));
            Assert.False(window.CloseRequested);

            window.ToggleFullscreen();
            Frame(window);
            var monitor = DesktopWindow.CurrentMonitorArea();
            fullscreenSize = (window.Width, window.Height);
            Assert.Equal((monitor.Width, monitor.Height), fullscreenSize);
            Assert.True(window.IsBorderlessFullscreen);
            window.SavePlacement();
            savedWhileFullscreen = new WindowPlacementStore(folder, logged.Add).Load();

            window.ToggleFullscreen();
            Frame(window);
            windowedAgain = (window.Width, window.Height);
        }

        Assert.Equal((300, 500, true), (savedWhileFullscreen?.Width, savedWhileFullscreen?.Height, savedWhileFullscreen?.BorderlessFullscreen));
        Assert.Equal((300, 500), windowedAgain);
        var savedAtClose = new WindowPlacementStore(folder, logged.Add).Load();
        Assert.Equal((300, 500, false), (savedAtClose?.Width, savedAtClose?.Height, savedAtClose?.BorderlessFullscreen));
        Assert.Empty(logged);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private DesktopWindow Open(WindowOptions options)
    {
        try
        {
            return DesktopWindow.Open(options, logged.Add);
        }
        catch (DisplayUnavailableException error)
        {
            NativeEnvironment.DisplayFailed(error);
            throw;
        }
    }

    private static void Frame(DesktopWindow window)
    {
        BeginDrawing();
        ClearBackground(Color.White);
        EndDrawing();
        window.Update();
    }
}
