using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;
using Vorlane.Game.Base;
using Vorlane.Game.Base.Files;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Shell;

/// <summary>A headless world with the shell installed, the shipped content (or a copy of it), a log kept in memory and fresh statics.</summary>
internal sealed class ShellWorld
{
    public ShellWorld(PersistentStore? store = null, string? contentRoot = null, Action<TestDeviceServices>? device = null)
    {
        BaseStatics.ResetAll();
        ShellStatics.ResetAll();
        VeskSound2D.ResetProcessState();
        SoundTemplateData.ResetInstance();
        GameSound.ResetProcessState();
        Common.ResetSoundState();
        SoundLanguage.Reset();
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
