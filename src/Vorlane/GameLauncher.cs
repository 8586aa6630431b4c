using System.Globalization;
using Vorlane.Engine;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Services;
using Vorlane.Game.Shell;
using Vorlane.Showcase;

namespace Vorlane;

/// <summary>Makes the world from the options, installs the game and runs the chosen host.</summary>
internal static class GameLauncher
{
    public static int Run(GameOptions options)
    {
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

        Clock? clock = null;
        using var fileSink = OpenLogFile(options, dataFolder);
        if (fileSink is null)
        {
            return 2;
        }

        var logger = new Logger(() => clock?.RealTime ?? 0, options.Verbose ? LogLevel.Debug : LogLevel.Info, new ConsoleLogSink(), fileSink);
        Log.Current = logger;
        logger.Debug(string.Create(CultureInfo.InvariantCulture, $"data folder {dataFolder}, seed {options.Seed}"));
        var store = PersistentStore.Open(dataFolder, logger);
        var device = new DesktopDeviceServices(dataFolder, log: logger);
        var world = new World(logger, store, device, new GameRandom(options.Seed));
        clock = world.Clock;
        world.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        EngineSetup.InstallStandard(world);
        logger.Info($"vorlane starting: data folder {dataFolder}, seed {options.Seed}");
        if (options.Level is { } level)
        {
            if (!LevelJump.TryApply(store, level))
            {
                logger.Error(LevelJump.Refusal(level)!);
                return 2;
            }

            logger.Info($"saved level set to {level}");
        }

        ServicesInstaller.AdsMode = options.Ads;
        AnalyticsSinks.DataFolder = dataFolder;
        try
        {
            GameBootstrap.Install(world);
            ShowcaseScene.Register(world);
            var scene = options.Scene ?? GameBootstrap.FirstScene;
            if (!world.Scenes.Exists(scene))
            {
                logger.Error($"no scene called '{scene}'; scenes: {string.Join(", ", world.Scenes.Names.Order(StringComparer.Ordinal))}");
                return 2;
            }

            var demo = options.Demo ? DemoPlayer.Install(world, options.DemoLevels, Console.Out.WriteLine, options.DemoStyle) : null;
            var code = options.Headless
                ? RunHeadless(world, options, scene, demo)
                : WindowedRun.Run(world, options, scene, dataFolder, () => demo is { Done: true } or { Failure: not null });
            return demo?.Failure is { } failure ? DemoFailed(logger, failure) : code;
        }
        finally
        {
            world.Shutdown();
            if (!store.Flush())
            {
                logger.Error("the profile could not be saved on exit");
            }

            logger.Info("vorlane stopped");
        }
    }

    private static int DemoFailed(Logger logger, string failure)
    {
        logger.Error("demo: " + failure);
        Console.Error.WriteLine("vorlane: the demo stopped: " + failure);
        return 3;
    }

    private static int RunHeadless(World world, GameOptions options, string scene, DemoPlayer? demo)
    {
        var host = new HeadlessHost(world, options.FixedStep);
        var quit = false;
        Console.CancelKeyPress += (_, args) =>
        {
            args.Cancel = true;
            quit = true;
        };
        world.Scenes.LoadNow(scene);
        var frames = 0;
        while (!quit && (options.Frames is null || frames < options.Frames) && demo is not ({ Done: true } or { Failure: not null }))
        {
            host.Step();
            frames++;
        }

        world.Log.Info($"headless run finished after {frames} frames ({world.Clock.Time:0.00} s of game time)");
        return 0;
    }

    private static FileLogSink? OpenLogFile(GameOptions options, string dataFolder)
    {
        try
        {
            return options.LogFile is null ? FileLogSink.InDataFolder(dataFolder) : new FileLogSink(Path.GetFullPath(options.LogFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"vorlane: cannot open the log file: {error.Message}");
            return null;
        }
    }
}
