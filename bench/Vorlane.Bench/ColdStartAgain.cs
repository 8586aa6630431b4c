using System.Globalization;

namespace Vorlane.Bench;

/// <summary>
/// Cold start as a player meets it from the second start on: the data folder already holds the profile, the
/// log and the window's placement from a first run, which is not timed. Paired with the bare raylib window
/// like <c>cold-start</c>. Build the game first (dotnet build -c Release src/Vorlane).
/// Run: dotnet run -c Release --project bench/Vorlane.Bench -- cold-start-again [pairs]
/// </summary>
internal static class ColdStartAgain
{
    public const string Command = "cold-start-again";

    public static void Run(string[] args)
    {
        var pairs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3;
        var game = ColdStart.GameDll();
        var bench = typeof(ColdStartAgain).Assembly.Location;
        var ratios = new List<double>();
        for (var pair = 1; pair <= pairs; pair++)
        {
            var folder = Directory.CreateTempSubdirectory("vorlane-bench-").FullName;
            var oursPicture = Path.Combine(folder, "ours.png");
            var barePicture = Path.Combine(folder, "bare.png");
            var gameArguments = $"--window {GameInWindow.Width}x{GameInWindow.Height} --frames 1 --screenshot-frame 1 --screenshot {oursPicture} --no-audio --data-dir {folder}";
            ColdStart.Time(game, gameArguments, oursPicture);
            File.Delete(oursPicture);
            var ours = ColdStart.Time(game, gameArguments, oursPicture);
            var bare = ColdStart.Time(bench, $"{ColdStart.BareCommand} {barePicture}", barePicture);
            Directory.Delete(folder, recursive: true);
            ratios.Add(ours / bare);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pair {pair}: game's second start to its first frame {ours:F0} ms, bare raylib window {bare:F0} ms, ratio {ours / bare:F2}"));
        }
        ratios.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio min/median/max: {ratios[0]:F2} / {ratios[pairs / 2]:F2} / {ratios[^1]:F2}"));
    }
}
