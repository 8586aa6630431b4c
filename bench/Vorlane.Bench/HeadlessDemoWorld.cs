using Vorlane.Engine;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow;
using Vorlane.Game.Services;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Services.Analytics;
using Vorlane.Game.Shell;

namespace Vorlane.Bench;

/// <summary>The installed game in a fresh temporary data folder, as the headless demo benches run it.</summary>
internal static class HeadlessDemoWorld
{
    /// <param name="startLevel">A level to jump the fresh profile to before the game is installed, or none.</param>
    public static World Create(int? startLevel = null)
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-bench-").FullName;
        var logger = new Logger(() => 0, LogLevel.Warning, new MemoryLogSink());
        Log.Current = logger;
        var store = PersistentStore.Open(folder, logger);
        var world = new World(logger, store, new DesktopDeviceServices(folder, log: logger), new GameRandom(20261222));
        world.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        EngineSetup.InstallStandard(world);
        if (startLevel is { } level)
        {
            LevelJump.TryApply(store, level);
        }

        ServicesInstaller.AdsMode = AdsMode.Ready;
        AnalyticsSinks.DataFolder = folder;
        GameBootstrap.Install(world);
        LevelMemoryHandBack.Install(world);
        return world;
    }
}
