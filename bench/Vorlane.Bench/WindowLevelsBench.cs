/*
 * Compares the frame times of two levels by measuring them in turn inside one game window and
 * printing the ratio for each pair. Run steps the game until the first level is running, then
 * calls Measure for both levels in each pair. Measure goes through Open when the game holds
 * another level, lets the scene settle, then times it and prints its draw counts. The static
 * GameManager.level ties these together: Open sets it and Measure reads it to decide whether a
 * switch is needed.
 */
using System.Globalization;
using Vorlane.Engine.Raylib.Rendering;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;

namespace Vorlane.Bench;

/// <summary>
/// Two levels' frames in the game's window, both ours, in one process: the level is switched back and
/// forth as the debug panel jumps levels, so a busy machine weighs on both alike.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- window-levels 36 1 [frames] [pairs]
/// </summary>
internal static class WindowLevelsBench
{
    public const string Command = "window-levels";

    private const int SettleFrames = 240;

    public static void Run(string[] args)
    {
        var first = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 36;
        var second = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 200;
        // More, shorter pairs follow a busy machine's swings more closely.
        var pairs = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 3;
        using var game = GameInWindow.Open(first);
        // VORLANE_BENCH_ONE_BY_ONE=1 measures the renderer without instanced runs.
        game.Host.InstancedDrawing = Environment.GetEnvironmentVariable("VORLANE_BENCH_ONE_BY_ONE") is null;
        // The cap of 3000 steps turns a level that never opens into the exception below instead of
        // an endless loop.
        for (var i = 0; i < 3000 && !game.InLevel; i++)
            game.Host.Step();
        if (!game.InLevel)
            throw new InvalidOperationException($"level {first} did not open");
        var ratios = new List<double>();
        for (var pair = 1; pair <= pairs; pair++)
        {
            var a = Measure(game, first, frames);
            var b = Measure(game, second, frames);
            // Above 1 means the first level is slower: 6 ms against 4 ms gives 1.50.
            ratios.Add(a / b);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pair {pair}: level {first} {a:F3} ms, level {second} {b:F3} ms (medians of {frames}), ratio {a / b:F2}"));
        }
        // Once sorted, the ends are the minimum and maximum; the median is index 1 of 3 pairs, or
        // the upper middle one, index 2, of 4. This needs at least one pair.
        ratios.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio min/median/max: {ratios[0]:F2} / {ratios[pairs / 2]:F2} / {ratios[^1]:F2}"));
    }

    private static double Measure(GameInWindow game, int level, int frames)
    {
        if (GameManager.level != level)
            Open(game, level);
        // These untimed frames also run when no switch was needed, so both levels are measured
        // after the same wait.
        for (var i = 0; i < SettleFrames; i++)
            game.Host.Step();
        var median = WindowLevelBench.Median(frames, () => game.Host.Step());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {game.Host.DrawnEntries} entries, {game.Host.DrawnTriangles} triangles, {game.Host.MeshDrawCalls} mesh draw calls"));
        // Comes after the timing, so the cost of capturing and printing stays out of the median.
        if (Environment.GetEnvironmentVariable("VORLANE_BENCH_MESHES") is not null)
            PrintHeaviestMeshes(game);
        return median;
    }

    /// <summary>Which meshes carry the triangles of the next frame, heaviest first.</summary>
    private static void PrintHeaviestMeshes(GameInWindow game)
    {
        var capture = new FrameCapture();
        game.Host.CaptureDrawsOfNextFrame(capture);
        game.Host.Step();
        foreach (var pass in capture.Passes)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  pass {pass.Width}x{pass.Height} into {(pass.Target is null ? "the screen" : "a picture")}{(pass.Reused ? ", reused" : "")}: {pass.Draws.Count} draws"));
        }
        // Passes marked reused are listed above but left out of these sums. A mesh counts once per
        // draw: 200 triangles drawn 5 times make 1000. Meshes sharing a name share a row.
        var rows = capture.Passes.Where(pass => !pass.Reused).SelectMany(pass => pass.Draws)
            .Where(draw => draw.Mesh is not null)
            .GroupBy(draw => draw.Mesh!.Name)
            .Select(group => (Name: group.Key, Count: group.Count(), Triangles: group.Sum(draw => draw.Mesh!.TriangleCount)))
            .OrderByDescending(row => row.Triangles)
            .Take(40);
        foreach (var (name, count, triangles) in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {triangles,8} triangles  {count,4} x {name}"));
    }

    private static void Open(GameInWindow game, int level)
    {
        GameManager.level = level;
        LevelJump.TryApply(game.World.Store, level);
        game.World.Scenes.LoadNow(SceneNames.IsPrincessLevel(level) ? SceneNames.Princess : SceneNames.Game);
        for (var i = 0; i < 3000 && !game.InLevel; i++)
            game.Host.Step();
    }
}
