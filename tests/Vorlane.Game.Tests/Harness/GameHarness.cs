using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Timing;
using Vorlane.Game.Base;

namespace Vorlane.Game.Tests.Harness;

/// <summary>
/// A fresh headless host and world per test (the world holds the game's run state and services, so
/// nothing needs resetting), with the world's log captured.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public GameHarness(float step = HeadlessHost.DefaultStep)
    {
        Clock? clock = null;
        var logger = new Logger(() => clock?.RealTime ?? 0, LogLevel.Debug, LogLines);
        World = new World(logger) { RethrowExceptions = true };
        clock = World.Clock;
        Host = new HeadlessHost(World, step);
        EngineSetup.InstallStandard(World);
        Vorlane.Game.Boot.NotBuiltYet.Mark(World);
        Finger = new HeadlessFinger(Host);
    }

    /// <summary>The mouse of the tests: presses, moves and releases go through the real raycasts.</summary>
    public HeadlessFinger Finger { get; }

    public MemoryLogSink LogLines { get; } = new();

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>Debug, info and warning lines.</summary>
    public string Output => string.Join('\n', LogLines.Entries.Where(e => e.Level < LogLevel.Error).Select(e => e.Line));

    /// <summary>Error lines.</summary>
    public string Errors => string.Join('\n', LogLines.LinesAt(LogLevel.Error));

    public int Frame => World.Clock.FrameCount;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Loads a scene that builds nothing, so that only survivors remain.</summary>
    public void LoadEmptyScene(string name = "Empty")
    {
        World.Scenes.Register(name, static _ => { });
        World.Scenes.LoadNow(name);
    }

    public void Dispose()
    {
        World.RethrowExceptions = false;
        World.Shutdown();
    }
}
