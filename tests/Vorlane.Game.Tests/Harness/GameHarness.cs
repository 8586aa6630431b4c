using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Game.Base;

namespace Vorlane.Game.Tests.Harness;

/// <summary>
/// A fresh headless host and world per test, with the game's statics reset before and after, and
/// the log captured (the interim engine logger writes to the console: errors to the error stream).
/// </summary>
public sealed class GameHarness : IDisposable
{
    private readonly TextWriter originalOut;
    private readonly TextWriter originalError;
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public GameHarness(float step = HeadlessHost.DefaultStep)
    {
        BaseStatics.ResetAll();
        originalOut = Console.Out;
        originalError = Console.Error;
        Console.SetOut(output);
        Console.SetError(errors);
        World = new World { RethrowExceptions = true };
        Host = new HeadlessHost(World, step);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>Debug, info and warning lines.</summary>
    public string Output => output.ToString();

    /// <summary>Error lines.</summary>
    public string Errors => errors.ToString();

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
        try
        {
            World.RethrowExceptions = false;
            World.Shutdown();
        }
        finally
        {
            Console.SetOut(originalOut);
            Console.SetError(originalError);
            BaseStatics.ResetAll();
        }
    }
}
