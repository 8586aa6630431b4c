using System.Globalization;
using Vorlane.Engine;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Replays;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane;

/// <summary>
/// The profile, the world and the run's recording, made from the options. None of it needs the window, so in a
/// window it is made on a worker while the main thread opens the window.
/// </summary>
internal sealed class LaunchSetup
{
    private LaunchSetup(int refused) => Refused = refused;

    private LaunchSetup(PersistentStore store, World world, RunRecording recording)
    {
        Store = store;
        World = world;
        Recording = recording;
    }

    /// <summary>The exit code when the run cannot start; nothing else is set then.</summary>
    public int? Refused { get; }

    public PersistentStore? Store { get; }

    public World? World { get; }

    public RunRecording? Recording { get; }

    /// <param name="clockMade">Told the world's clock as soon as there is one, for the log's times.</param>
    public static LaunchSetup Make(GameOptions options, ReplayRecording? replay, string dataFolder, Logger logger, Action<Clock> clockMade)
    {
        logger.Debug(string.Create(CultureInfo.InvariantCulture, $"data folder {dataFolder}, seed {options.Seed}"));
        var store = PersistentStore.Open(dataFolder, logger);
        var device = new DesktopDeviceServices(dataFolder, log: logger);
        var world = new World(logger, store, device, new GameRandom(options.Seed));
        clockMade(world.Clock);
        // The calendar counts on from the run's start with its own frames, so a replay sees the same days.
        var started = replay?.Header.StartedUtc ?? device.UtcNow;
        device.Calendar = () => started.AddSeconds(world.Clock.RealTime);
        world.Resources.ContentRoot = options.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content");
        Vorlane.Game.Base.Files.FileHelper.ContentRoot = options.ContentRoot;
        EngineSetup.InstallStandard(world);
        logger.Info($"vorlane starting: data folder {dataFolder}, seed {options.Seed}");
        if (options.Level is { } level)
        {
            if (!LevelJump.TryApply(store, level))
            {
                logger.Error(LevelJump.Refusal(level)!);
                return new LaunchSetup(2);
            }

            logger.Info($"saved level set to {level}");
        }

        if (replay is not null)
        {
            logger.Info($"replaying {options.Replay} ({replay.Frames.Count} frames, seed {options.Seed}) on the data folder {dataFolder}");
            if (replay.Header.Build != GameVersion.Build)
            {
                logger.Warning($"the recording was made by another build of Vorlane {GameVersion.Current}; if that build played differently the replay may drift");
            }
        }

        var header = new ReplayHeader
        {
            Version = GameVersion.Current,
            Build = GameVersion.Build,
            Seed = options.Seed,
            StartedUtc = started,
            DeviceId = device.UniqueIdentifier,
            Profile = store.Snapshot(),
            Settings = RunSettings.Of(options),
        };
        // The caller owns the recording from here and disposes it with the run.
#pragma warning disable CA2000
        var recording = RunRecording.Open(options, dataFolder, header, logger);
#pragma warning restore CA2000
        if (recording is null)
        {
            return new LaunchSetup(2);
        }

        // Settings of the world's run, read by the installers.
        World.Current = world;
        ServicesInstaller.AdsMode = options.Ads;
        Vorlane.Game.Services.Consent.ConsentInstaller.Region = options.ConsentRegion;
        AnalyticsSinks.DataFolder = dataFolder;
        return new LaunchSetup(store, world, recording);
    }
}
