using System.Globalization;

namespace Vorlane.Chaos;

/// <summary>Plays a long headless demo and reports what the log and the analytics file (with their rotated copies) weigh.</summary>
internal static class FileSizes
{
    /// <param name="verbose">Log the debug lines too, as a tester hunting a fault would: the log grows about ten times faster.</param>
    public static int Run(string game, int levels, bool verbose)
    {
        var data = GamePaths.ScratchFolder("sizes");
        try
        {
            string[] arguments = ["--headless", "--no-audio", "--demo", "--demo-levels", levels.ToString(CultureInfo.InvariantCulture), "--data-dir", data];
            using var run = new GameProcess(game, verbose ? [.. arguments, "--verbose"] : arguments);
            run.WaitForExit(TimeSpan.FromHours(1));
            var finished = run.Lines.Count(line => line.StartsWith("demo: finished level", StringComparison.Ordinal));
            Console.WriteLine($"sizes: {finished} demo levels finished{(verbose ? " with --verbose" : string.Empty)}, exit {run.ExitCode}");
            foreach (var file in Directory.GetFiles(data).Order(StringComparer.Ordinal))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {Path.GetFileName(file),-22} {new FileInfo(file).Length / 1024.0 / 1024.0,8:0.00} MB"));
            }

            return run.ExitCode;
        }
        finally
        {
            GamePaths.TryDelete(data);
        }
    }
}
