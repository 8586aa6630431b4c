using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vorlane.Bench;

/// <summary>
/// Cold start to the first window frame: the game in a fresh process against a fresh process of this
/// bench opening a bare raylib window of the same size and drawing one frame, in turn. Both save their
/// first frame as a PNG file; the clock stops when the file appears, so shutting down is not counted.
/// Build the game first (dotnet build -c Release src/Vorlane).
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- cold-start [pairs]
/// </summary>
internal static class ColdStart
{
    public const string Command = "cold-start";
    public const string BareCommand = "bare-window";

    public static void Run(string[] args)
    {
        var pairs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var game = GameDll();
        var bench = typeof(ColdStart).Assembly.Location;
        var ratios = new List<double>();
        for (var pair = 1; pair <= pairs; pair++)
        {
            var folder = Directory.CreateTempSubdirectory("vorlane-bench-").FullName;
            var oursPicture = Path.Combine(folder, "ours.png");
            var barePicture = Path.Combine(folder, "bare.png");
            var ours = Time(game, $"--window {GameInWindow.Width}x{GameInWindow.Height} --frames 1 --screenshot-frame 1 --screenshot {oursPicture} --no-audio --data-dir {folder}", oursPicture);
            var bare = Time(bench, $"{BareCommand} {barePicture}", barePicture);
            Directory.Delete(folder, recursive: true);
            ratios.Add(ours / bare);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pair {pair}: game to its first frame {ours:F0} ms, bare raylib window {bare:F0} ms, ratio {ours / bare:F2}"));
        }
        ratios.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio min/median/max: {ratios[0]:F2} / {ratios[pairs / 2]:F2} / {ratios[^1]:F2}"));
    }

    /// <summary>The reference: a window of the game's size and multisampling, one cleared frame, closed.</summary>
    public static void RunBare(string picture)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(GameInWindow.Width, GameInWindow.Height, "Vorlane bench: bare window");
        BeginDrawing();
        ClearBackground(Color.Black);
        Vorlane.Engine.Raylib.Rendering.Screenshot.SavePng(picture);
        EndDrawing();
        CloseWindow();
    }

    internal static double Time(string dll, string arguments, string picture)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}") { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("dotnet could not be started");
        // Read as it comes, so a full pipe never holds the game back; the lines themselves are not needed.
        process.OutputDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        while (!File.Exists(picture) && !process.HasExited)
            Thread.Sleep(1);
        var elapsed = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {arguments} exited with {process.ExitCode}");
        return elapsed;
    }

    public static string GameDll()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var dll = Path.Combine(folder.FullName, "src", "Vorlane", "bin", "Release", "net10.0", "Vorlane.dll");
            if (File.Exists(dll))
                return dll;
        }
        throw new FileNotFoundException("build the game first: dotnet build -c Release src/Vorlane");
    }
}
