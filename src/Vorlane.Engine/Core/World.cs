using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Resources;
using Vorlane.Engine.Routines;
using Vorlane.Engine.Scenes;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;

namespace Vorlane.Engine.Core;

/// <summary>Everything one running game owns: clock, objects, routines, scenes, resources and services.</summary>
public sealed class World
{
    [ThreadStatic]
    private static World? current;

    private readonly List<IFrameSystem> systems = new();
    /// <summary>How many caught errors <see cref="CaughtExceptions"/> keeps; a fault that repeats every frame must not fill the memory.</summary>
    public const int KeptCaughtExceptions = 100;

    private readonly List<string> exceptions = new();
    private float fixedAccumulator;

    /// <summary>Makes a world; what is not given is the test kind: a console log, a store in memory, settable device services, seed 1.</summary>
    public World(Logger? log = null, PersistentStore? store = null, IDeviceServices? device = null, GameRandom? random = null)
    {
        Clock = new Clock();
        Log = log ?? new Logger(() => Clock.RealTime, LogLevel.Info, new ConsoleLogSink());
        Store = store ?? PersistentStore.InMemory();
        Device = device ?? new TestDeviceServices(Log);
        Random = random ?? new GameRandom(1);
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceStore(this);
        Services = new ServiceRegistry(Log);
        RunState = new RunState();
        current = this;
    }

    /// <summary>The world that code without an explicit one (such as <c>new SceneObject()</c>) works in.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("no world is current on this thread");
        set => current = value;
    }

    public static bool HasCurrent => current is not null;

    public Logger Log { get; }

    public Clock Clock { get; }

    /// <summary>The player's profile: named values that survive restarts.</summary>
    public PersistentStore Store { get; }

    public IDeviceServices Device { get; }

    /// <summary>The one seeded source of randomness.</summary>
    public GameRandom Random { get; }

    public ObjectRegistry Objects { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    /// <summary>What the subsystems offer each other, registered by their installers.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>The values that last for this running game (levels, switches, the current handlers).</summary>
    public RunState RunState { get; }

    /// <summary>The latest errors thrown by game code and caught by the engine (at most <see cref="KeptCaughtExceptions"/>), newest last; the game runs on after each.</summary>
    public IReadOnlyList<string> CaughtExceptions => exceptions;

    /// <summary>Every error caught since the world was made, including those no longer in <see cref="CaughtExceptions"/>.</summary>
    public long CaughtExceptionCount { get; private set; }

    /// <summary>Set by tests to let errors in callbacks surface instead of being logged.</summary>
    public bool RethrowExceptions { get; set; }

    public void AddSystem(IFrameSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Runs one frame: input, first runs, fixed steps, updates, routines, tweens, destroys, scene loads.</summary>
    public void Tick(float realSeconds)
    {
        current = this;
        Clock.Advance(realSeconds);
        RunSystems(FramePhase.Input);
        Lifecycle.RunStarts();
        fixedAccumulator += Clock.DeltaTime;
        while (fixedAccumulator >= Clock.FixedDeltaTime - 1e-6f)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            Clock.FixedTime += Clock.FixedDeltaTime;
            Lifecycle.RunFixedUpdates();
        }

        Lifecycle.RunUpdates();
        Routines.ResumeDue();
        Lifecycle.RunLateUpdates();
        RunSystems(FramePhase.AfterRoutines);
        Lifecycle.FlushDestroys();
        Scenes.ProcessPendingLoad();
        RunSystems(FramePhase.EndOfFrame);
    }

    /// <summary>Destroys every object, survivors included, with their callbacks.</summary>
    public void Shutdown()
    {
        for (var i = Objects.Roots.Count - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(Objects.Roots[i]);
        }

        Lifecycle.FlushDestroys();
    }

    internal void ReportException(Exception error, string where)
    {
        if (RethrowExceptions)
        {
            throw new InvalidOperationException($"error in {where}", error);
        }

        var line = $"error in {where}: {error}";
        CaughtExceptionCount++;
        if (exceptions.Count == KeptCaughtExceptions)
        {
            exceptions.RemoveAt(0);
        }

        exceptions.Add(line);
        Log.Error(line);
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].Phase == phase)
            {
                systems[i].RunFrame(this);
            }
        }
    }
}
