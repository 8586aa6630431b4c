/*
 * Opens a small window over a world with one button that fills the canvas, and sends it mouse and
 * key actions from a separate xdotool process. Send keeps the host stepping until the tool ends
 * and then runs a few more frames, so the input has passed through the engine before anything is
 * read. PressRecorder counts what arrives at the button. States that later actions change are
 * copied into locals at once, and all assertions follow at the end.
 */
using System.Diagnostics;
using System.Numerics;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Tests.Native;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.UI;

namespace Vorlane.Engine.Raylib.Tests.Hosting;

/// <summary>
/// Real X input (sent with xdotool to the virtual display) must reach the engine: the left button
/// as the finger through the UI raycast, the wheel, keys; Esc must not close the window; F11 toggles fullscreen.
/// </summary>
[Collection(NativeCollection.Name)]
public sealed class DesktopInputTests
{
    /// <summary>
    /// Gives an action time to travel from the display server through the engine before its result
    /// is read.
    /// </summary>
    private const int FramesBetweenActions = 10;

    [SkippableFact]
    public void Mouse_wheel_and_keys_reach_the_engine_and_escape_leaves_the_window_open()
    {
        NativeEnvironment.RequireDisplay();
        // The display is probed before a host is opened, so a broken display is reported as such
        // and not as an input failure.
        if (DisplayProbe.FindProblem() is { } problem)
            NativeEnvironment.DisplayFailed(new DisplayUnavailableException(problem));
        if (NativeEnvironment.RunTool("xdotool", "version") is null)
            NativeEnvironment.ToolMissing("xdotool");

        var world = new World();
        EngineSetup.InstallStandard(world);
        var recorder = Button(world);
        using var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane input test", RequestedSize = new WindowSize(300, 300), VerticalSync = false },
            Audio = false,
            FixedStep = 1f / 60f,
        });
        Frames(host, FramesBetweenActions);
        var placement = host.Window.WindowedPlacement;
        // xdotool moves in screen coordinates, so half of the 300 by 300 window is added to its
        // position on the screen.
        var centre = new Vector2(placement.X + 150, placement.Y + 150);

        Send(host, $"mousemove {centre.X} {centre.Y}");
        Send(host, "mousedown 1");
        // Read before the button is released, to show that the press arrives on its own and not
        // together with the release.
        var downsWhileHeld = recorder.Downs;
        Send(host, "mouseup 1");
        // X reports the wheel as buttons, and button 4 is one notch up.
        Send(host, "click 4 click 4");
        Send(host, "key space");
        Send(host, "key Escape");
        // Kept now, so that only the events up to Escape can have caused it.
        var closedByEscape = host.Window.CloseRequested;
        Send(host, "key F11");
        var fullscreen = host.Window.IsBorderlessFullscreen;
        Send(host, "key F11");

        Assert.Equal(1, downsWhileHeld);
        Assert.Equal(1, recorder.Clicks);
        Assert.True(recorder.Scrolled > 0, $"the wheel moved the pointer's scroll by {recorder.Scrolled}");
        Assert.Equal(1, recorder.SpacePresses);
        Assert.False(closedByEscape, "Esc closed the window");
        Assert.True(fullscreen, "F11 did not switch to fullscreen");
        Assert.False(host.Window.IsBorderlessFullscreen, "the second F11 did not return to the window");
        Assert.Empty(world.CaughtExceptions);
    }

    /// <summary>
    /// Builds a canvas with one button stretched over all of it, so a click at the window's centre
    /// lands on the button whatever the layout does.
    /// </summary>
    private static PressRecorder Button(World world)
    {
        var canvas = new SceneObject(world, "Canvas");
        canvas.AddComponent<UiRect>().Stretch();
        canvas.AddComponent<Canvas>();
        var button = new SceneObject(world, "Button");
        button.Transform.SetParent(canvas.Transform, false);
        button.AddComponent<UiRect>().Stretch();
        button.AddComponent<Image>().Color = new Vector4(0.6f, 0.8f, 0.7f, 1f);
        return button.AddComponent<PressRecorder>();
    }

    /// <summary>Runs xdotool to its end while the window keeps running frames, then a few frames more.</summary>
    private static void Send(RaylibHost host, string actions)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", actions) { UseShellExecute = false })
            ?? throw new InvalidOperationException("xdotool did not start");
        // The result of Step is not looked at here; a window that has closed is caught by the
        // Frames call below.
        while (!tool.HasExited)
            host.Step();
        Assert.Equal(0, tool.ExitCode);
        Frames(host, FramesBetweenActions);
    }

    private static void Frames(RaylibHost host, int count)
    {
        for (var i = 0; i < count; i++)
            Assert.True(host.Step(), "the window closed");
    }
}
