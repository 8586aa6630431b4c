using System.Diagnostics;
using System.Globalization;
using Vorlane.Engine.Raylib.Rendering;

namespace Vorlane.Bench;

/// <summary>
/// One level's frame in the game's window against a bare raylib loop replaying exactly what that frame
/// drew (same meshes, materials, transforms, shader inputs, render targets, UI, window size and
/// multisampling), so the ratio is what our renderer and engine cost on that content. Also prints the
/// level build: the frame that loaded the level's scene, from the load request to its first picture.
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- window-level 36 [frames]
/// </summary>
internal static class WindowLevelBench
{
    public const string Command = "window-level";

    /// <summary>Frames after the level's scene loads before measuring: the fade and the level's entry are over.</summary>
    private const int SettleFrames = 240;

    /// <summary>Blocks of frames, ours then the replay's, measured in turn.</summary>
    private const int Pairs = 3;

    public static void Run(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 36;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200;
        var capture = new FrameCapture();
        using var game = GameInWindow.Open(level);
        using var recorder = Environment.GetEnvironmentVariable("VORLANE_BENCH_CSV") is { } csv ? Vorlane.Engine.Hosting.FrameRecorder.ToFile(csv, game.World) : null;
        game.Host.Recorder = recorder;
        var clock = new Stopwatch();
        var build = 0.0;
        for (var i = 0; i < 3000 && !game.InLevel; i++)
        {
            clock.Restart();
            game.Host.Step();
            build = clock.Elapsed.TotalMilliseconds;
        }
        if (!game.InLevel)
            throw new InvalidOperationException($"level {level} did not open");
        for (var i = 0; i < SettleFrames; i++)
            game.Host.Step();
        game.Host.CaptureDrawsOfNextFrame(capture);
        game.Host.Step();
        var entries = game.Host.DrawnEntries;
        var triangles = game.Host.DrawnTriangles;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {entries} entries, {triangles} triangles, {capture.Passes.Count} camera passes, {capture.UiCommands.Count} UI commands; {GameInWindow.Width}x{GameInWindow.Height}, 4x MSAA, no vsync"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level build, load request to first frame: {build:F1} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"of which the memory hand-back at the load: {Vorlane.Engine.Resources.MemoryHandBack.LastPause.TotalMilliseconds:F1} ms"));
        using var bare = new BareReplay(capture);
        bare.Frame();
        var ratios = new List<double>();
        for (var pair = 1; pair <= Pairs; pair++)
        {
            // Frames alternate, so a busy machine slows both alike. The game's clock is fixed and the level
            // waits for the player, so its frames stay the captured scene; replay frames do not tick the world.
            var (ours, replay) = AlternatingMedians(frames, () => game.Host.Step(), bare.Frame);
            ratios.Add(ours / replay);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pair {pair}: our frame {ours:F3} ms, bare raylib replay {replay:F3} ms (medians of {frames}), ratio {ours / replay:F2}"));
        }
        if (Environment.GetEnvironmentVariable("VORLANE_BENCH_PICTURES") is { } folder)
        {
            // Both pictures of the same frame, to see that the replay draws what the game draws.
            game.Host.CaptureNextFrame(Path.Combine(folder, $"level{level}-ours.png"));
            game.Host.Step();
            bare.PictureOfNextFrame = Path.Combine(folder, $"level{level}-replay.png");
            bare.Frame();
        }
        ratios.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio min/median/max: {ratios[0]:F2} / {ratios[Pairs / 2]:F2} / {ratios[^1]:F2}"));
    }

    /// <summary>Median frame times in milliseconds of two kinds of frame run in turn, <paramref name="frames"/> each.</summary>
    public static (double First, double Second) AlternatingMedians(int frames, Action first, Action second)
    {
        var a = new double[frames];
        var b = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            first();
            a[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            second();
            b[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(a);
        Array.Sort(b);
        return (a[frames / 2], b[frames / 2]);
    }

    /// <summary>The median frame time in milliseconds over <paramref name="frames"/> frames.</summary>
    public static double Median(int frames, Action frame)
    {
        var times = new double[frames];
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[frames / 2];
    }
}
