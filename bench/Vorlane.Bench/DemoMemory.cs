using System.Diagnostics;
using System.Globalization;
using Vorlane.Engine.Hosting;
using Vorlane.Engine.Resources;
using Vorlane.Game.Boot;
using Vorlane.Game.Flow.Demo;
using Vorlane.Game.Shell;

namespace Vorlane.Bench;

/// <summary>
/// The headless demo over many levels, with the live heap after a full collection and the process's
/// resident memory at every level scene load (split by mapping, with the collector's and the C heap's own
/// figures), the pause of the game's memory hand-back at that load, and the demo's speed against real time.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- demo-memory [levels]
/// <c>VORLANE_BENCH_GCDUMP=DIR</c> also writes a heap snapshot at every load into DIR (needs the
/// dotnet-gcdump tool on PATH or in ~/.dotnet/tools); <c>dotnet-gcdump report</c> lists it by type.
/// <c>VORLANE_BENCH_CACHE=1</c> prints what the resource store keeps at every load.
/// </summary>
internal static class DemoMemory
{
    public const string Command = "demo-memory";

    public static void Run(string[] args)
    {
        var levels = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 80;
        var world = HeadlessDemoWorld.Create();
        var finished = 0;
        var demo = DemoPlayer.Install(world, levels, _ => finished++);
        var host = new HeadlessHost(world);
        var loads = 0;
        var dumps = Environment.GetEnvironmentVariable("VORLANE_BENCH_GCDUMP");
        var measuring = Stopwatch.StartNew();
        var outside = TimeSpan.Zero;
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene is SceneNames.Start or SceneNames.Application)
                return;
            var pause = Stopwatch.StartNew();
            loads++;
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            var info = GC.GetGCMemoryInfo();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"load {loads,3} (after {finished} levels) {scene,-14} live heap {heap / 1048576.0,7:F2} MB  rss {process.WorkingSet64 / 1048576.0,7:F1} MB  gc committed {info.TotalCommittedBytes / 1048576.0,7:F1} MB  hand-back {MemoryHandBack.LastPause.TotalMilliseconds:F0} ms"));
            Console.WriteLine(ResidentMemory.Report());
            if (Environment.GetEnvironmentVariable("VORLANE_BENCH_CACHE") is not null)
                Console.WriteLine("  cache: " + CacheReport.Of(world));
            if (!string.IsNullOrEmpty(dumps))
                HeapSnapshot.Write(Path.Combine(dumps, string.Create(CultureInfo.InvariantCulture, $"load{loads:D3}.gcdump")));
            outside += pause.Elapsed;
        };
        world.Scenes.LoadNow(GameBootstrap.FirstScene);
        while (!demo.Done && demo.Failure is null)
            host.Step();
        var wall = measuring.Elapsed - outside;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{finished} levels, {world.Clock.Time:F0} s of game time in {wall.TotalSeconds:F1} s (collections excluded): {world.Clock.Time / wall.TotalSeconds:F0}x real time{(demo.Failure is { } failure ? "; failed: " + failure : "")}"));
        world.Shutdown();
    }
}
