using System.Globalization;

namespace Vorlane.Bench;

/// <summary>
/// One level's frame in the game's window with a renderer choice on against the same frame with it off,
/// frames alternating in one process: instanced runs of equal meshes (window-instancing), opaque
/// groups drawn nearest first (window-near-first), or small meshes drawn with their lighter cuts
/// (window-light-cuts).
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- window-instancing 36 [frames]
/// </summary>
internal static class RendererSwitchBench
{
    public const string InstancingCommand = "window-instancing";
    public const string NearFirstCommand = "window-near-first";
    public const string LightCutsCommand = "window-light-cuts";

    private const int SettleFrames = 240;
    private const int Pairs = 3;

    public static void Run(string command, string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 36;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        using var game = GameInWindow.Open(level);
        // VORLANE_BENCH_CSV=FILE records the frames, the choice on and off in turn, with the scene's main-thread time.
        using var recorder = Environment.GetEnvironmentVariable("VORLANE_BENCH_CSV") is { } csv ? Vorlane.Engine.Hosting.FrameRecorder.ToFile(csv, game.World) : null;
        game.Host.Recorder = recorder;
        for (var i = 0; i < 3000 && !game.InLevel; i++)
            game.Host.Step();
        if (!game.InLevel)
            throw new InvalidOperationException($"level {level} did not open");
        for (var i = 0; i < SettleFrames; i++)
            game.Host.Step();
        Action<bool> choose = command switch
        {
            InstancingCommand => on => game.Host.InstancedDrawing = on,
            LightCutsCommand => on => game.Host.LightCuts = on,
            _ => on => game.Host.NearGroupsFirst = on,
        };
        var ratios = new List<double>();
        for (var pair = 1; pair <= Pairs; pair++)
        {
            var calls = (On: 0, Off: 0);
            var triangles = (On: 0, Off: 0);
            var (on, off) = WindowLevelBench.AlternatingMedians(
                frames,
                () =>
                {
                    choose(true);
                    game.Host.Step();
                    calls.On = game.Host.MeshDrawCalls;
                    triangles.On = game.Host.DrawnTriangles;
                },
                () =>
                {
                    choose(false);
                    game.Host.Step();
                    calls.Off = game.Host.MeshDrawCalls;
                    triangles.Off = game.Host.DrawnTriangles;
                });
            ratios.Add(on / off);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pair {pair}: {command} on {on:F3} ms ({calls.On} mesh draw calls, {triangles.On} triangles), off {off:F3} ms ({calls.Off}, {triangles.Off}), ratio {on / off:F2}"));
        }
        choose(true);
        ratios.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio min/median/max: {ratios[0]:F2} / {ratios[Pairs / 2]:F2} / {ratios[^1]:F2}"));
    }
}
