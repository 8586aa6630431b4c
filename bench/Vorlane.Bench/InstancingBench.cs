using System.Globalization;

namespace Vorlane.Bench;

/// <summary>
/// One level's frame in the game's window with runs of equal meshes drawn instanced against the same
/// frame drawn entry by entry, frames alternating in one process.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- window-instancing 36 [frames]
/// </summary>
internal static class InstancingBench
{
    public const string Command = "window-instancing";

    private const int SettleFrames = 240;
    private const int Pairs = 3;

    public static void Run(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 36;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        using var game = GameInWindow.Open(level);
        // VORLANE_BENCH_CSV=FILE records the frames, instanced and one by one in turn, with the scene's main-thread time.
        using var recorder = Environment.GetEnvironmentVariable("VORLANE_BENCH_CSV") is { } csv ? Vorlane.Engine.Hosting.FrameRecorder.ToFile(csv, game.World) : null;
        game.Host.Recorder = recorder;
        for (var i = 0; i < 3000 && !game.InLevel; i++)
            game.Host.Step();
        if (!game.InLevel)
            throw new InvalidOperationException($"level {level} did not open");
        for (var i = 0; i < SettleFrames; i++)
            game.Host.Step();
        var ratios = new List<double>();
        for (var pair = 1; pair <= Pairs; pair++)
        {
            var calls = (Instanced: 0, Single: 0);
            var (instanced, single) = WindowLevelBench.AlternatingMedians(
                frames,
                () =>
                {
                    game.Host.InstancedDrawing = true;
                    game.Host.Step();
                    calls.Instanced = game.Host.MeshDrawCalls;
                },
                () =>
                {
                    game.Host.InstancedDrawing = false;
                    game.Host.Step();
                    calls.Single = game.Host.MeshDrawCalls;
                });
            ratios.Add(instanced / single);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pair {pair}: instanced {instanced:F3} ms ({calls.Instanced} mesh draw calls), one by one {single:F3} ms ({calls.Single}), ratio {instanced / single:F2}"));
        }
        ratios.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio min/median/max: {ratios[0]:F2} / {ratios[Pairs / 2]:F2} / {ratios[^1]:F2}"));
    }
}
