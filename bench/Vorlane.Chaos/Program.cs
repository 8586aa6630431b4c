/*
 * Command-line entry that checks the arguments, finds the game executable and starts one of three
 * runs, whose result becomes the exit code. Main parses everything after the command word into
 * name and value pairs, which the typed getters convert only when the chosen run is built. Bad
 * usage or a missing game prints to standard error and returns 2.
 */
using System.Globalization;

namespace Vorlane.Chaos;

/// <summary>
/// Reliability runs against the real game process, for maintainers (minutes long, not part of the test suite):
/// "kill" stops headless demos at random moments and checks their profiles, "mutate" starts the game on damaged
/// files, "sizes" plays a long demo and reports the size of the log and analytics files.
/// </summary>
internal static class Program
{
    private const string Usage = """
        usage: Vorlane.Chaos kill   [--signal KILL|TERM|HUP] [--runs 300] [--parallel 6] [--seed 1] [--min 0.05] [--max 4]
               Vorlane.Chaos mutate [--files 3000] [--parallel 6] [--seed 1] [--timeout 20]
               Vorlane.Chaos sizes  [--levels 200] [--verbose true]
        common: [--game PATH-TO-Vorlane-EXECUTABLE] (default: the Release build of src/Vorlane)
        """;

    private static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var options = Options.Parse(args.Skip(1));
        if (options is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var game = options.Text("game") ?? GamePaths.DefaultExecutable();
        // Checked before the command word is, so an unknown command reaches Fail only when the
        // game exists.
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"chaos: no game at {game}; build it with: dotnet build src/Vorlane -c Release");
            return 2;
        }

        return args[0] switch
        {
            "kill" => new KillCampaign(game, options.Text("signal") ?? "KILL", options.Int("runs", 300), options.Int("parallel", 6),
                options.Int("seed", 1), options.Seconds("min", 0.05), options.Seconds("max", 4)).Run(),
            "mutate" => new MutationRun(game, options.Int("files", 3000), options.Int("parallel", 6), options.Int("seed", 1),
                options.Seconds("timeout", 20)).Run(),
            "sizes" => FileSizes.Run(game, options.Int("levels", 200), options.Text("verbose") is "true" or "yes"),
            _ => Fail(),
        };
    }

    private static int Fail()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private sealed class Options
    {
        /// <summary>
        /// Names are case-sensitive: --Runs is stored but never read as runs, and the default
        /// applies.
        /// </summary>
        private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

        public static Options? Parse(IEnumerable<string> args)
        {
            var options = new Options();
            using var walk = args.GetEnumerator();
            while (walk.MoveNext())
            {
                var name = walk.Current;
                // The second MoveNext steps onto the value, so a flag without one, such as a
                // trailing --verbose, rejects the whole line.
                if (!name.StartsWith("--", StringComparison.Ordinal) || !walk.MoveNext())
                {
                    return null;
                }

                // The indexer overwrites, so a repeated option keeps its last value.
                options.values[name[2..]] = walk.Current;
            }

            return options;
        }

        public string? Text(string name) => values.GetValueOrDefault(name);

        /// <summary>
        /// The fallback covers only an absent option; malformed text throws from Parse, and Main
        /// does not catch it.
        /// </summary>
        public int Int(string name, int fallback) =>
            values.TryGetValue(name, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

        /// <summary>
        /// The invariant culture keeps 0.05 meaning the same on systems that write decimals with a
        /// comma.
        /// </summary>
        public double Seconds(string name, double fallback) =>
            values.TryGetValue(name, out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : fallback;
    }
}
