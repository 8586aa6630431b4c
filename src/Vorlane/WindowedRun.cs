using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane;

/// <summary>Runs the game in the desktop window until it is closed or the frame budget is spent.</summary>
internal static class WindowedRun
{
    /// <summary>
    /// Opens the window and its font, which needs no world yet (the game installs on a worker meanwhile);
    /// null, with the reason logged, when no window can be opened.
    /// </summary>
    public static HostWindow? OpenWindow(GameOptions options, string dataFolder, Logger log)
    {
        try
        {
            return HostWindow.Open(HostOptions(options, dataFolder, input: null), log.Warning);
        }
        catch (DisplayUnavailableException error)
        {
            log.Error($"{error.Message}; run with --headless on a machine without a display");
            return null;
        }
    }

    /// <summary>
    /// Opens the window of <paramref name="windowSize"/> (the --window text) unseen, before the command line is
    /// parsed; null when no window can be opened, which the usual opening then reports.
    /// </summary>
    public static HostWindow? OpenUnseen(string? windowSize, string dataFolder, Action<string> log)
    {
        try
        {
            return HostWindow.Open(HostOptions(new GameOptions { Window = windowSize }, dataFolder, input: null), log, showNow: false);
        }
        catch (DisplayUnavailableException)
        {
            return null;
        }
    }

    /// <param name="opened">The window from <see cref="OpenWindow"/>; null (none could be opened) ends the run with code 2.</param>
    /// <param name="stopRequested">True once a signal asked the game to stop; the loop then ends like the close button.</param>
    public static int Run(World world, GameOptions options, string scene, string dataFolder, HostWindow? opened, Func<bool> stopRequested, Func<bool>? finished = null, FrameRecorder? recorder = null, RunInput? input = null)
    {
        if (opened is null)
        {
            return 2;
        }

        var hostOptions = HostOptions(options, dataFolder, input);
        // The using block below disposes it; the analyzer does not follow a using on an existing local.
#pragma warning disable CA2000
        var host = RaylibHost.Attach(world, hostOptions, opened);
#pragma warning restore CA2000
        using (host)
        {
            host.Recorder = recorder;
            host.InputRecording = input?.Recording;
            host.InputPlayback = input?.Playback;
            world.Scenes.LoadNow(scene);
            var frames = host.Run(() => stopRequested() || (finished?.Invoke() ?? false));
            var reason = host.PlaybackEnded ? "the replay ended" : host.Window.CloseRequested ? "the window was closed" : stopRequested() ? "stopped by a signal" : finished?.Invoke() ?? false ? "the demo ended" : "the frame budget was spent";
            world.Log.Info($"windowed run finished after {frames} frames ({world.Clock.Time:0.00} s of game time): {reason}");
            if (hostOptions.ScreenshotPath is { } path && !File.Exists(path))
            {
                world.Log.Error($"no screenshot was taken: the run ended before frame {hostOptions.ScreenshotFrame}");
                return 1;
            }
        }

        return 0;
    }

    private static RaylibHostOptions HostOptions(GameOptions options, string dataFolder, RunInput? input)
    {
        WindowSize? size = WindowSize.TryParse(options.Window, out var parsed) ? parsed : null;
        return new RaylibHostOptions
        {
            Window = new WindowOptions { RequestedSize = size, DataFolder = dataFolder },
            Audio = !options.NoAudio,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            ScreenshotFrame = options.ScreenshotFrame ?? options.Frames ?? 60,
            FixedStep = options.FixedStepGiven ? options.FixedStep : null,
            ReadInput = !options.Demo && input?.Playback is null,
        };
    }
}
