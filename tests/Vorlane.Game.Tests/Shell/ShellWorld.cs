using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;
using Vorlane.Game.Base.Files;
using Vorlane.Game.Services.Ads;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Shell;

/// <summary>A headless world with the shell installed, the shipped content (or a copy of it), a log kept in memory and a fresh run state.</summary>
internal sealed class ShellWorld
{
    public ShellWorld(PersistentStore? store = null, string? contentRoot = null, Action<TestDeviceServices>? device = null)
    {
        Sink = new MemoryLogSink();
        Device = new TestDeviceServices();
        device?.Invoke(Device);
        Clock? clock = null;
        var log = new Logger(() => clock?.RealTime ?? 0, LogLevel.Debug, Sink);
        World = new World(log, store ?? PersistentStore.InMemory(), Device);
        clock = World.Clock;
        World.Current = World;
        World.Resources.ContentRoot = contentRoot ?? ContentFolder.Shipped;
        FileHelper.ContentRoot = World.Resources.ContentRoot;
        EngineSetup.InstallStandard(World);
        Vorlane.Game.Boot.NotBuiltYet.Mark(World);

        // The shell alone: the service layers and the level flow are left out unless a test installs them.
        World.Services.MarkNotBuilt<IServiceLayers>("the service layers (not in a shell-only world)");
        World.Services.MarkNotBuilt<ISpecialLevelSource>("the level flow (not in a shell-only world)");
        World.Services.Register<IAdsSdk>(new ReadyAdsSdk());
        SoundInstaller.Install(World);
        ShellInstaller.Install(World);
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Sink { get; }

    public TestDeviceServices Device { get; }

    public IReadOnlyList<string> Errors => Sink.LinesAt(LogLevel.Error);

    /// <summary>Opens the start scene as the executable does.</summary>
    public void Launch() => World.Scenes.LoadNow(SceneNames.Start);
}
