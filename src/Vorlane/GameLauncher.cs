using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Vorlane.Engine;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Input;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Replays;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;
using Vorlane.Showcase;

namespace Vorlane;

/// <summary>Makes the world from the options, installs the game and runs the chosen host.</summary>
internal static class GameLauncher
{
    public static int Run(GameOptions options)
    {
        // The pictures the game paints need no world or window: a worker paints them while those are made.
        var windowOpen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ArtAhead.Start(options.Headless ? null : windowOpen.Task);
        try
        {
            using var start = LaunchStart.Begin(options, out var refused);
            if (start is null)
            {
                return refused;
            }

            // Opening the window is most of a cold start and needs nothing of the game: the profile, the world and
            // the recording are made, and the game installed, on a worker meanwhile.
            var making = start.Options.Headless ? null : Task.Factory.StartNew(
                () => MakeAndInstall(start),
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            using var window = making is null ? null : OpenWindowWhileMaking(start, making);
            windowOpen.TrySetResult();
            var (setup, installFailure) = making?.GetAwaiter().GetResult() ?? (Make(start), null);
            return Play(start, setup, installed: making is not null, installFailure, window);
        }
        finally
        {
            windowOpen.TrySetResult();
        }
    }

    /// <summary>
    /// A run in a window whose opening starts before the command line is read: the main thread opens it unseen
    /// while a worker parses the arguments, opens the log and installs the game; it is shown once the parsed
    /// options agree with <paramref name="guess"/>, and closed unseen if the run is refused or wants another window.
    /// </summary>
    public static int RunInEarlyWindow(string[] args, WindowGuess guess)
    {
        ArgumentNullException.ThrowIfNull(guess);
        var windowOpen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ArtAhead.Start(windowOpen.Task);
        var lateLog = new LateLog();
        var preparing = Task.Factory.StartNew(() => Prepare(args), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        HostWindow? window;
        try
        {
            // Discarded below when the run is refused or wants another window, otherwise disposed with the run.
#pragma warning disable CA2000
            window = WindowedRun.OpenUnseen(guess.Window, guess.DataFolder, lateLog.Warning);
#pragma warning restore CA2000
        }
        catch
        {
            // The worker may be writing the profile and the recording: let it finish before the failure ends the run.
            try
            {
                preparing.GetAwaiter().GetResult().Start?.Dispose();
            }
            catch (Exception)
            {
                // The window's failure is the one reported.
            }

            throw;
        }
        finally
        {
            windowOpen.TrySetResult();
        }

        Prepared prepared;
        try
        {
            prepared = preparing.GetAwaiter().GetResult();
        }
        catch
        {
            window?.Discard();
            throw;
        }

        if (prepared.Start is not { } start)
        {
            window?.Discard();
            return prepared.Refused;
        }

        using (start)
        {
            lateLog.Attach(start.Logger);
            if (window is not null && !guess.Matches(start.Options, start.DataFolder))
            {
                window.Discard();
                window = null;
            }

            // Without a window here (none guessed right, or no display) it is opened the usual way, which reports why not.
            using var shown = window ?? WindowedRun.OpenWindow(start.Options, start.DataFolder, start.Logger);
            shown?.Show();
            return Play(start, prepared.Setup!, installed: true, prepared.InstallFailure, shown);
        }
    }

    // The worker's half of a run in an early window: the command line, the log and the game.
    private static Prepared Prepare(string[] args)
    {
        GameOptions? parsed = null;
        var code = CommandLine.Build(options =>
        {
            parsed = options;
            return 0;
        }).Parse(args).Invoke();
        if (parsed is null)
        {
            // Help, or the parser's errors: already printed.
            return new Prepared(null, code, null, null);
        }

        var start = LaunchStart.Begin(parsed, out var refused);
        if (start is null)
        {
            return new Prepared(null, refused, null, null);
        }

        try
        {
            var (setup, installFailure) = MakeAndInstall(start);
            return new Prepared(start, 0, setup, installFailure);
        }
        catch
        {
            start.Dispose();
            throw;
        }
    }

    private static LaunchSetup Make(LaunchStart start) =>
        LaunchSetup.Make(start.Options, start.Replay, start.DataFolder, start.Logger, made => start.Clock = made);

    private static int Play(LaunchStart start, LaunchSetup setup, bool installed, ExceptionDispatchInfo? installFailure, HostWindow? window)
    {
        var drifted = new StrongBox<bool>();
        var code = Play(start, setup, installed, installFailure, window, drifted);
        return drifted.Value ? ReplayStart.Drifted : code;
    }

    private static int Play(LaunchStart start, LaunchSetup setup, bool installed, ExceptionDispatchInfo? installFailure, HostWindow? window, StrongBox<bool> drifted)
    {
        var options = start.Options;
        var replay = start.Replay;
        var logger = start.Logger;
        var signals = start.Signals;
        var dataFolder = start.DataFolder;
        if (setup.Refused is { } setupRefused)
        {
            return setupRefused;
        }

        var store = setup.Store!;
        var world = setup.World!;
        World.Current = world;
        using var recording = setup.Recording!;
        var playback = replay is null ? null : new ReplayPlayback(replay);
        try
        {
            if (!installed)
            {
                Install(world, options);
            }

            installFailure?.Throw();
            var scene = options.Scene ?? GameBootstrap.FirstScene;
            if (!world.Scenes.Exists(scene))
            {
                logger.Error($"no scene called '{scene}'; scenes: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))}");
                return 2;
            }

            var demo = options.Demo ? DemoPlayer.Install(world, options.DemoLevels, Console.Out.WriteLine, options.DemoStyle, options.DemoOffers) : null;
            using var recorder = OpenRecorder(options, world);
            if (options.PerfCsv is not null && recorder is null)
            {
                return 2;
            }

            var input = new RunInput(recording.Writer, playback);
            var code = options.Headless
                ? RunHeadless(world, options, scene, demo, () => signals.Requested, recorder, input)
                : WindowedRun.Run(world, options, scene, dataFolder, window, () => signals.Requested, () => demo is { Done: true } or { Failure: not null }, recorder, input);
            if (signals.Requested)
            {
                logger.Info($"stopping on {signals.Name}: the profile is saved and the files closed");
                return signals.ExitCode;
            }

            return demo?.Failure is { } failure ? DemoFailed(logger, failure) : code;
        }

        finally
        {
            world.Shutdown();
            if (!store.Flush())
            {
                logger.Error("the profile could not be saved on exit");
            }

            var ending = ReplayStart.Ending(store, recording.Writer.Frames);
            recording.Finish(ending);
            if (replay is not null)
            {
                drifted.Value = !ReplayEndsAsRecorded(logger, replay, playback!, ending);
            }

            AnalyticsSinks.Close(world);
            logger.Info("vorlane stopped");
        }
    }

    private static void Install(World world, GameOptions options)
    {
        world.Resources.DecodeOnLoad = !options.Headless;
        GameBootstrap.Install(world);
        LevelMemoryHandBack.Install(world);
        ShowcaseScene.Register(world);
    }

    // The worker has a thread of its own, whose current world ends with it; the world is only used by the
    // main thread again once the worker is done. A failed install is rethrown on the main thread, inside the
    // run, so the profile and the recording are still closed.
    private static (LaunchSetup Setup, ExceptionDispatchInfo? InstallFailure) MakeAndInstall(LaunchStart start)
    {
        var setup = Make(start);
        if (setup.World is not { } world)
        {
            return (setup, null);
        }

        World.Current = world;
        try
        {
            Install(world, start.Options);
            return (setup, null);
        }
        catch (Exception error)
        {
            return (setup, ExceptionDispatchInfo.Capture(error));
        }
    }

    private static HostWindow? OpenWindowWhileMaking(LaunchStart start, Task making)
    {
        try
        {
            return WindowedRun.OpenWindow(start.Options, start.DataFolder, start.Logger);
        }
        catch
        {
            // The worker may be writing the profile and the recording: let it finish before the failure ends the run.
            try
            {
                making.Wait();
            }
            catch (AggregateException)
            {
                // The window's failure is the one reported.
            }

            throw;
        }
    }

    // A replay that played all its frames must end where the recorded run did; one stopped early is only reported.
    private static bool ReplayEndsAsRecorded(Logger logger, ReplayRecording replay, ReplayPlayback playback, Dictionary<string, string> ending)
    {
        if (!playback.Ended)
        {
            logger.Info($"replay stopped after {playback.Played} of {replay.Frames.Count} frames");
            return true;
        }

        var differences = replay.Ending
            .Where(pair => !ending.TryGetValue(pair.Key, out var value) || value != pair.Value)
            .Select(pair => pair.Key)
            .ToList();
        if (differences.Count == 0)
        {
            logger.Info($"replay finished: {replay.Frames.Count} frames played, the profile ends as recorded");
            return true;
        }

        logger.Error($"replay drifted: {string.Join(", ", differences)} differ from the recorded run's end");
        Console.Error.WriteLine($"vorlane: the replay drifted from the recording ({string.Join(", ", differences)} differ)");
        return false;
    }

    private static int DemoFailed(Logger logger, string failure)
    {
        logger.Error("demo: " + failure);
        Console.Error.WriteLine("vorlane: the demo stopped: " + failure);
        return 3;
    }

    private static int RunHeadless(World world, GameOptions options, string scene, DemoPlayer? demo, Func<bool> stopRequested, FrameRecorder? recorder, RunInput input)
    {
        var host = new HeadlessHost(world, options.FixedStep) { Recorder = recorder, InputRecording = input.Recording, InputPlayback = input.Playback };
        world.Scenes.LoadNow(scene);
        var frames = 0;
        while (!stopRequested() && (options.Frames is null || frames < options.Frames) && demo is not ({ Done: true } or { Failure: not null }))
        {
            host.Step();
            if (host.PlaybackEnded)
            {
                break;
            }

            frames++;
        }

        world.Log.Info($"headless run finished after {frames} frames ({world.Clock.Time:0.00} s of game time)");
        return 0;
    }

    private static FrameRecorder? OpenRecorder(GameOptions options, World world)
    {
        if (options.PerfCsv is not { } path)
        {
            return null;
        }

        try
        {
            return FrameRecorder.ToFile(Path.GetFullPath(path), world);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            world.Log.Error($"cannot open the frame record {path}: {error.Message}");
            return null;
        }
    }

    // What the worker of an early window hands over: a run's start and its world, or the exit code of a refused one.
    private sealed record Prepared(LaunchStart? Start, int Refused, LaunchSetup? Setup, ExceptionDispatchInfo? InstallFailure);
}
