using System.Diagnostics;
using System.Globalization;
using Vorlane.Game.Flow;
using Vorlane.Game.Shell;

namespace Vorlane.Bench;

/// <summary>
/// A fresh game process to its start screen taking the tap (the log line the start screen writes once the
/// fade has cleared), less the waits the loading screen and the fade make on purpose. Build the game first
/// (dotnet build -c Release src/Vorlane).
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- start-interactive [runs]
/// </summary>
internal static class StartInteractive
{
    public const string Command = "start-interactive";

    public static void Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var fixedWaits = (Loading.FixedWaitSeconds + (2 * ScreenFade.time)) * 1000.0;
        var game = ColdStart.GameDll();
        var extras = new List<double>();
        for (var run = 1; run <= runs; run++)
        {
            var folder = Directory.CreateTempSubdirectory("vorlane-bench-").FullName;
            var elapsed = TimeToTap(game, $"--window {GameInWindow.Width}x{GameInWindow.Height} --no-audio --data-dir {folder}");
            Directory.Delete(folder, recursive: true);
            extras.Add(elapsed - fixedWaits);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: start screen taking the tap after {elapsed:F0} ms; less the fixed waits ({fixedWaits:F0} ms): {elapsed - fixedWaits:F0} ms"));
        }
        extras.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"less the fixed waits, min/median/max: {extras[0]:F0} / {extras[runs / 2]:F0} / {extras[^1]:F0} ms"));
    }

    private static double TimeToTap(string dll, string arguments)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}") { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("dotnet could not be started");
        double? reached = null;
        string? line;
        while ((line = process.StandardOutput.ReadLine()) is not null)
        {
            if (line.Contains(StartScreenLog.WaitingLine, StringComparison.Ordinal))
            {
                reached = clock.Elapsed.TotalMilliseconds;
                break;
            }
        }
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return reached ?? throw new InvalidOperationException("the game ended before its start screen took the tap");
    }
}
