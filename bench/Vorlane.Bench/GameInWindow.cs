using Vorlane.Engine;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Raylib.Hosting;
using Vorlane.Engine.Raylib.Windowing;
using Vorlane.Engine.Storage;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Bench;

/// <summary>
/// The game set up as the executable sets it up, at a chosen saved level, in an unthrottled window with
/// the game's own window settings (multisampling on), a fixed clock step and no sound.
/// </summary>
internal sealed class GameInWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 1080;

    private readonly string dataFolder;
    private bool disposed;

    private GameInWindow(string folder, World world, RaylibHost host)
    {
        dataFolder = folder;
        World = world;
        Host = host;
    }

    public World World { get; }

    public RaylibHost Host { get; }

    public static GameInWindow Open(int level)
    {
        // As the executable does: the painted pictures are painted on a worker from the start.
        ArtAhead.Start();
        var folder = Directory.CreateTempSubdirectory("vorlane-bench-").FullName;
        var logger = new Logger(() => 0, LogLevel.Warning, new MemoryLogSink());
        Log.Current = logger;
        var store = PersistentStore.Open(folder, logger);
        var world = new World(logger, store, new DesktopDeviceServices(folder, log: logger), new GameRandom(20261222));
        world.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        world.Resources.DecodeOnLoad = true;
        EngineSetup.InstallStandard(world);
        if (!LevelJump.TryApply(store, level))
            throw new ArgumentOutOfRangeException(nameof(level), LevelJump.Refusal(level));
        ServicesInstaller.AdsMode = AdsMode.Ready;
        AnalyticsSinks.DataFolder = folder;
        GameBootstrap.Install(world);
        LevelMemoryHandBack.Install(world);
        var host = RaylibHost.Open(world, new RaylibHostOptions
        {
            Window = new WindowOptions { Title = "Vorlane bench: game", RequestedSize = new WindowSize(Width, Height), VerticalSync = false },
            Audio = false,
            TargetFramesPerSecond = 0,
            FixedStep = 1f / 60f,
            ReadInput = false,
        });
        world.Scenes.LoadNow(GameBootstrap.FirstScene);
        return new GameInWindow(folder, world, host);
    }

    /// <summary>True once the saved level's scene is up (past the start and application scenes).</summary>
    public bool InLevel => World.Scenes.ActiveScene is not (SceneNames.Start or SceneNames.Application or "");

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        World.Shutdown();
        Host.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open in the folder only leaves a temporary folder behind.
        }
    }
}
