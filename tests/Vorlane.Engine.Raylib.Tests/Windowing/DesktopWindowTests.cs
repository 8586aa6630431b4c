/*
 * Opens real windows and checks their size, the fullscreen switch, the hidden start and the
 * placement left on disk. Each test calls RequireDisplay first, opens its window through Open and
 * lets the using block close it. Saved placements are read through a fresh store on the same
 * folder, so the checks see the file and not the window's own state. What is known only while the
 * window is open is kept in locals for the checks that follow.
 */
using Raylib_cs;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using static Raylib_cs.Raylib;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

/// <summary>
/// Sharing a collection keeps these tests from running at the same time as others in it, since
/// raylib has one window state per process.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name keeps a placement saved by
    /// one test from steering the window of another.
    /// </summary>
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
            // The size is read only after a frame has run, so that the window events following the
            // switch have been handled.
            Frame(window);
            var monitor = DesktopWindow.CurrentMonitorArea();
            fullscreenSize = (window.Width, window.Height);
            Assert.Equal((monitor.Width, monitor.Height), fullscreenSize);
            Assert.True(window.IsBorderlessFullscreen);
            // Saving while fullscreen must record the windowed size of 300 × 500 together with the
            // fullscreen flag, not the size of the monitor.
            window.SavePlacement();
            savedWhileFullscreen = new WindowPlacementStore(folder, logged.Add).Load();

            window.ToggleFullscreen();
            Frame(window);
            windowedAgain = (window.Width, window.Height);
        }

        // With nothing saved, the three parts would be null and the comparison would fail instead
        // of throwing.
        Assert.Equal((300, 500, true), (savedWhileFullscreen?.Width, savedWhileFullscreen?.Height, savedWhileFullscreen?.BorderlessFullscreen));
        Assert.Equal((300, 500), windowedAgain);
        // Closing saves once more over the record made in fullscreen. The window had already gone
        // back to windowed mode, so the flag is now false.
        var savedAtClose = new WindowPlacementStore(folder, logged.Add).Load();
        Assert.Equal((300, 500, false), (savedAtClose?.Width, savedAtClose?.Height, savedAtClose?.BorderlessFullscreen));
        Assert.Empty(logged);
    }

    /// <summary>The very first frame of a default-sized window must already be drawn at the window's full size.</summary>
    [SkippableFact]
    public void A_default_window_is_portrait_and_its_first_frame_fills_it()
    {
        NativeEnvironment.RequireDisplay();
        var path = Path.Combine(folder, "first.png");
        WindowSize expected;
        (int, int) size;
        // Neither a requested size nor a data folder is given, so the size has to come from the
        // default for the monitor.
        using (var window = Open(new WindowOptions { Title = "Vorlane first frame test", VerticalSync = false }))
        {
            expected = WindowSizing.DefaultSize(DesktopWindow.CurrentMonitorArea());
            size = (window.Width, window.Height);
            BeginDrawing();
            ClearBackground(Color.Black);
            // The rectangle covers the window's reported size over a black background, so a part
            // of the picture the drawing did not reach would stay black and lower the green count.
            DrawRectangle(0, 0, window.Width, window.Height, new Color(30, 200, 120, 255));
            // Saved before EndDrawing swaps the buffers, and with no earlier frame, so a size that
            // settles only later would show up here.
            Vorlane.Engine.Raylib.Rendering.Screenshot.SavePng(path);
            EndDrawing();
        }

        Assert.Equal((expected.Width, expected.Height), size);
        var picture = Vorlane.Engine.Raylib.Tests.Hosting.Picture.Load(path);
        var green = picture.CountNear(new System.Drawing.RectangleF(0, 0, picture.Width, picture.Height), new Color(30, 200, 120, 255), 10);
        Assert.Equal(picture.Width * picture.Height, green);
    }

    /// <summary>A start that may still be refused opens its window unseen; a refused one leaves the saved placement alone.</summary>
    [SkippableFact]
    public void An_unseen_window_shows_only_when_asked_and_a_discarded_one_saves_nothing()
    {
        NativeEnvironment.RequireDisplay();
        var options = new WindowOptions { Title = "Vorlane unseen window test", RequestedSize = new WindowSize(300, 500), DataFolder = folder, VerticalSync = false };
        using (var window = Open(options, showNow: false))
        {
            Assert.True(IsWindowState(ConfigFlags.HiddenWindow));
            // Discard comes before the using block closes the window and keeps that closing from
            // saving, so Load finds nothing below.
            window.Discard();
        }

        Assert.Null(new WindowPlacementStore(folder, logged.Add).Load());
        // Same options and folder as before, but with Show in place of Discard, so this time
        // closing must save.
        using (var window = Open(options, showNow: false))
        {
            Assert.True(IsWindowState(ConfigFlags.HiddenWindow));
            window.Show();
            Frame(window);
            Assert.False(IsWindowState(ConfigFlags.HiddenWindow));
            Assert.Equal((300, 500), (window.Width, window.Height));
        }

        var saved = new WindowPlacementStore(folder, logged.Add).Load();
        Assert.Equal((300, 500), (saved?.Width, saved?.Height));
        Assert.Empty(logged);
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a skipped test may never have created
        // it.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private DesktopWindow Open(WindowOptions options, bool showNow = true)
    {
        try
        {
            return DesktopWindow.Open(options, logged.Add, showNow: showNow);
        }
        catch (DisplayUnavailableException error)
        {
            NativeEnvironment.DisplayFailed(error);
            throw;
        }
    }

    /// <summary>
    /// Runs one whole frame. EndDrawing swaps the buffers and polls window events, so Update comes
    /// after it and sees the current state.
    /// </summary>
    private static void Frame(DesktopWindow window)
    {
        BeginDrawing();
        ClearBackground(Color.White);
        EndDrawing();
        window.Update();
    }
}
