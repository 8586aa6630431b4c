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

    public static void Run(string[] args)
    {
        var level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 36;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        var capture = new FrameCapture();
        double ours;
        double build;
        int entries;
        int triangles;
        using (var game = GameInWindow.Open(level))
        using (var recorder = Environment.GetEnvironmentVariable("VORLANE_BENCH_CSV") is { } csv ? Vorlane.Engine.Hosting.FrameRecorder.ToFile(csv, game.World) : null)
        {
            game.Host.Recorder = recorder;
            var clock = new Stopwatch();
            build = 0;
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
            ours = Median(frames, () => game.Host.Step());
            game.Host.CaptureDrawsOfNextFrame(capture);
            game.Host.Step();
            entries = game.Host.DrawnEntries;
            triangles = game.Host.DrawnTriangles;
        }

        var bare = BareReplay.Measure(capture, frames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {entries} entries, {triangles} triangles, {capture.Passes.Count} camera passes, {capture.UiCommands.Count} UI commands; {GameInWindow.Width}x{GameInWindow.Height}, 4x MSAA, no vsync"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level build, load request to first frame: {build:F1} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"our frame (median of {frames}): {ours:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib replay (median of {frames}): {bare:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio: {ours / bare:F2}"));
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
