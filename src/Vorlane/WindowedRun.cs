using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane;

/// <summary>Runs the game in the desktop window until it is closed or the frame budget is spent.</summary>
internal static class WindowedRun
{
    /// <param name="stopRequested">True once a signal asked the game to stop; the loop then ends like the close button.</param>
    public static int Run(World world, GameOptions options, string scene, string dataFolder, Func<bool> stopRequested, Func<bool>? finished = null, FrameRecorder? recorder = null, RunInput? input = null)
    {
        WindowSize? size = WindowSize.TryParse(options.Window, out var parsed) ? parsed : null;
        var hostOptions = new RaylibHostOptions
        {
            Window = new WindowOptions { RequestedSize = size, DataFolder = dataFolder },
            Audio = !options.NoAudio,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            ScreenshotFrame = options.ScreenshotFrame ?? options.Frames ?? 60,
            FixedStep = options.FixedStepGiven ? options.FixedStep : null,
            ReadInput = !options.Demo && input?.Playback is null,
        };
        RaylibHost host;
        try
        {
            // The using block below disposes it; the analyzer does not follow a using on an existing local.
#pragma warning disable CA2000
            host = RaylibHost.Open(world, hostOptions);
#pragma warning restore CA2000
        }
        catch (DisplayUnavailableException error)
        {
            world.Log.Error($"{error.Message}; run with --headless on a machine without a display");
            return 2;
        }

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
}
