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
        ArtAhead.Start();
        var drifted = new StrongBox<bool>();
        var code = Run(options, drifted);
        return drifted.Value ? ReplayStart.Drifted : code;
    }

    private static int Run(GameOptions options, StrongBox<bool> drifted)
    {
        ReplayRecording? replay = null;
        if (options.Replay is { } replayPath)
        {
            (options, replay, var refused) = ReplayStart.Prepare(options, replayPath);
            if (replay is null)
            {
                return refused;
            }
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir, HostEnvironment.Current);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"vorlane: cannot use the data folder: {error.Message}");
            return 2;
        }

        // Taken before the log opens, so a second game neither writes into nor rotates the first one's files.
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"vorlane: {lockProblem}; close the other game or give another folder with --data-dir");
            return 2;
        }

        using var signals = new ShutdownSignals();
        Clock? clock = null;
        using var fileSink = OpenLogFile(options, dataFolder, out var logProblem);
        if (fileSink is null && options.LogFile is not null)
        {
            Console.Error.WriteLine($"vorlane: cannot open the log file: {logProblem}");
            return 2;
        }

        ILogSink[] sinks = fileSink is null ? [new ConsoleLogSink()] : [new ConsoleLogSink(), fileSink];
        var logger = new Logger(() => clock?.RealTime ?? 0, options.Verbose ? LogLevel.Debug : LogLevel.Info, sinks);
        Log.Current = logger;
        if (logProblem is not null)
        {
            logger.Warning($"the log stays on the console only: {logProblem}");
        }

        if (lockProblem is not null)
        {
            logger.Warning($"the data folder is not locked against a second game: {lockProblem}");
        }

        // Opening the window is most of a cold start and needs nothing of the game: the profile, the world and
        // the recording are made, and the game installed, on a worker meanwhile.
        var making = options.Headless ? null : Task.Factory.StartNew(
            () => MakeAndInstall(options, replay, dataFolder, logger, made => clock = made),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        using var window = making is null ? null : OpenWindowWhileMaking(options, dataFolder, logger, making);
        var (setup, installFailure) = making?.GetAwaiter().GetResult() ?? (LaunchSetup.Make(options, replay, dataFolder, logger, made => clock = made), null);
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
            if (making is null)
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
    private static (LaunchSetup Setup, ExceptionDispatchInfo? InstallFailure) MakeAndInstall(GameOptions options, ReplayRecording? replay, string dataFolder, Logger logger, Action<Clock> clockMade)
    {
        var setup = LaunchSetup.Make(options, replay, dataFolder, logger, clockMade);
        if (setup.World is not { } world)
        {
            return (setup, null);
        }

        World.Current = world;
        try
        {
            Install(world, options);
            return (setup, null);
        }
        catch (Exception error)
        {
            return (setup, ExceptionDispatchInfo.Capture(error));
        }
    }

    private static HostWindow? OpenWindowWhileMaking(GameOptions options, string dataFolder, Logger logger, Task making)
    {
        try
        {
            return WindowedRun.OpenWindow(options, dataFolder, logger);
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

    // The log in the data folder is optional (a read-only folder runs on the console); one asked for with --log is not.
    private static FileLogSink? OpenLogFile(GameOptions options, string dataFolder, out string? problem)
    {
        problem = null;
        try
        {
            return options.LogFile is null ? FileLogSink.InDataFolder(dataFolder) : new FileLogSink(Path.GetFullPath(options.LogFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = error.Message;
            return null;
        }
    }
}
