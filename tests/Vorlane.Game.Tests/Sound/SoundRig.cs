using Vorlane.Engine.Audio;
using Vorlane.Engine.Core;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Storage;
using Vorlane.Game.Shell;
using Vorlane.Game.Sound;

namespace Vorlane.Game.Tests.Sound;

/// <summary>A headless world with the sound engine on its boot object, as at start-up of a fresh process.</summary>
internal sealed class SoundRig : IDisposable
{
    public const float Step = 1f / 60f;
    public const int ClipRate = 1000;

    public SoundRig(PersistentStore? store = null, bool withContent = false, bool withEngine = true)
    {
        ResetProcess();
        Log = new MemoryLogSink();
        World = new World(new Logger(() => 0, LogLevel.Debug, Log), store);
        Host = new HeadlessHost(World, Step);
        EngineSetup.InstallStandard(World);
        SoundInstaller.Install(World);
        if (withContent)
        {
            World.Resources.ContentRoot = RepoPaths.Content;
        }

        Boot = new SceneObject(World, "Boot");
        if (withEngine)
        {
            AddEngine();
        }
    }

    public HeadlessHost Host { get; }

    public World World { get; }

    public MemoryLogSink Log { get; }

    public SceneObject Boot { get; }

    public VeskSound2D Engine { get; private set; } = null!;

    public AudioSystem Audio => AudioSystem.For(World);

    public double Now => World.Clock.RealTime;

    /// <summary>Adds the engine and runs its first frame, so it has started its housekeeping.</summary>
    public VeskSound2D AddEngine()
    {
        Engine = SoundInstaller.AddEngine(Boot);
        Host.Step();
        return Engine;
    }

    /// <summary>Registers a silent clip "Audio/{name}" of this length.</summary>
    public AudioClip AddClip(string name, float seconds, string folder = "Audio/")
    {
        var clip = new AudioClip(name, new float[(int)(seconds * ClipRate)], ClipRate, 1);
        World.Resources.Add(folder + name, clip);
        return clip;
    }

    /// <summary>Registers a full-scale tone "Audio/{name}", for measuring what is heard.</summary>
    public AudioClip AddTone(string name, float seconds, float hz = 200f)
    {
        const int rate = 8000;
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(2 * MathF.PI * hz * i / rate);
        }

        var clip = new AudioClip(name, samples, rate, 1);
        World.Resources.Add("Audio/" + name, clip);
        return clip;
    }

    /// <summary>The RMS level of a quarter second mixed by the device path.</summary>
    public float HeardLevel()
    {
        var buffer = new float[2 * 2000];
        Audio.Mix(buffer, 8000);
        double sum = 0;
        foreach (var s in buffer)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / buffer.Length);
    }

    public void RunFor(double seconds) => Host.RunFor(seconds);

    public bool Logged(LogLevel level, string text) => Log.Contains(level, text);

    public void Dispose()
    {
        World.Shutdown();
        ResetProcess();
    }

    private static void ResetProcess()
    {
    }
}
