/*
 * Kills or stops many demo runs at random moments and checks that what the game saved keeps up
 * with what it had printed. Run draws the delays, hands the runs to parallel workers and turns the
 * shared counters into a summary and an exit code. RunOnce gives each run its own data folder and
 * goes from start through signal, exit check and profile check, stopping early when a step leaves
 * nothing further to compare. TryReadProfile supplies the saved level, loop and cash for that
 * comparison.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlane.Chaos;

/// <summary>
/// Starts headless demos on fresh data folders, stops each with a signal after a random 0.05 to 4 s and checks that
/// its profile is readable and not behind the last "demo: finished level N … cash=C" line the game printed: the saved
/// level must be past N and the saved cash at least C. TERM and HUP must also end the game cleanly (exit 143 or 129).
/// </summary>
internal sealed partial class KillCampaign(string executable, string signalName, int runs, int parallel, int seed, double minSeconds, double maxSeconds)
{
    private const int LastLevel = 36;

    /// <summary>
    /// The workers share these counters and change them through Interlocked; Run reads them plainly
    /// only after Parallel.For has returned.
    /// </summary>
    private int unreadable;
    private int behind;
    private int withFinishedLevel;
    private int uncleanExits;
    private int hangs;
    private int finishedLevels;

    public int Run()
    {
        var signal = signalName.ToUpperInvariant() switch
        {
            "KILL" or "SIGKILL" => 9,
            "TERM" or "SIGTERM" => 15,
            "HUP" or "SIGHUP" => 1,
            _ => throw new ArgumentException($"unknown signal {signalName}"),
        };

        // Each run's delay is fixed by the seed and the run number, whatever order the workers take them in.
        var delays = new double[runs];
        // Random is not meant for use by several threads at once, so the numbers are drawn here
        // before the workers start.
        var random = new Random(seed);
        for (var i = 0; i < runs; i++)
        {
            // With limits of 0.05 and 4 s, a draw of 0.5 gives 0.05 + 0.5 × 3.95 = 2.025 s.
            delays[i] = minSeconds + (random.NextDouble() * (maxSeconds - minSeconds));
        }

        Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = parallel }, run => RunOnce(run, signal, delays[run]));

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kill SIG{signalName.ToUpperInvariant().Replace("SIG", "", StringComparison.Ordinal)}: {runs} runs ({parallel} in parallel, {minSeconds}-{maxSeconds} s, seed {seed}): " +
            $"{withFinishedLevel} had printed a finished level ({finishedLevels} lines in all); unreadable profiles {unreadable}; profiles behind the last line {behind}; " +
            $"unclean exits {uncleanExits}; hangs {hangs}"));
        // One run can add to both the unclean exits and one of the profile counters, so the sum
        // serves only as a test for zero.
        return unreadable + behind + uncleanExits + hangs == 0 ? 0 : 1;
    }

    private void RunOnce(int run, int signal, double delay)
    {
        var data = GamePaths.ScratchFolder("kill");
        try
        {
            using var game = new GameProcess(executable, ["--headless", "--no-audio", "--demo", "--data-dir", data]);
            Thread.Sleep(TimeSpan.FromSeconds(delay));
            game.Signal(signal);
            if (!game.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                // Returning disposes the game, which kills it, before the finally block deletes
                // the folder it was writing to.
                Interlocked.Increment(ref hangs);
                Report(run, $"still running 20 s after the signal");
                return;
            }

            var finished = game.Lines.Where(line => line.StartsWith("demo: finished level", StringComparison.Ordinal)).ToList();
            Interlocked.Add(ref finishedLevels, finished.Count);
            // KILL cannot be handled by the process, so its exit code is not judged. For the
            // others the usual code is 128 plus the signal, 143 for TERM and 129 for HUP; exit
            // code 0 also passes if the game printed its stop line.
            var exitedCleanly = signal == 9 || game.ExitCode == 128 + signal || (game.ExitCode == 0 && game.Lines.Any(line => line.Contains("vorlane stopped", StringComparison.Ordinal)));
            if (!exitedCleanly)
            {
                Interlocked.Increment(ref uncleanExits);
                Report(run, $"exit code {game.ExitCode} after SIG{signal}");
            }

            // An unclean exit does not end the check: the profile must be readable either way.
            if (!TryReadProfile(data, out var level, out var loop, out var cash, out var why))
            {
                Interlocked.Increment(ref unreadable);
                Report(run, "unreadable profile: " + why);
                return;
            }

            // Without a printed level there is nothing to hold the profile against, so being
            // readable is enough.
            if (finished.Count == 0)
            {
                return;
            }

            Interlocked.Increment(ref withFinishedLevel);
            var last = FinishedLine().Match(finished[^1]);
            var shown = int.Parse(last.Groups["level"].Value, CultureInfo.InvariantCulture);
            var shownCash = int.Parse(last.Groups["cash"].Value, CultureInfo.InvariantCulture);

            // The n-th finished level of a fresh profile is level n of the first pass; the pass wraps to 3 after 36.
            var expectedNext = shown == LastLevel ? (Loop: 1, Level: 3) : (Loop: 0, Level: shown + 1);
            // Tuples compare the loop first, then the level. After a printed level 5 the profile
            // needs at least (0, 6), so (0, 5) is behind while (1, 3) passes. After level 36 it
            // needs at least (1, 3).
            var savedAtLeast = (loop, level).CompareTo(expectedNext) >= 0;
            if (!savedAtLeast || cash < shownCash)
            {
                Interlocked.Increment(ref behind);
                Report(run, $"profile at level {level} loop {loop} cash {cash}, behind \"{finished[^1]}\"");
            }
        }
        finally
        {
            GamePaths.TryDelete(data);
        }
    }

    /// <summary>
    /// Starts from the values of a fresh profile: level 1, loop 0, no cash. A missing file keeps
    /// them and counts as readable, but RunOnce still finds it behind if a finished level had been
    /// printed.
    /// </summary>
    private static bool TryReadProfile(string data, out int level, out int loop, out int cash, out string why)
    {
        (level, loop, cash, why) = (1, 0, 0, string.Empty);
        // Checked first, so a profile set aside as corrupt fails the run even when a readable
        // profile.json lies beside it.
        if (Directory.EnumerateFiles(data, "profile.json.corrupt-*").Any())
        {
            why = "a profile was set aside as corrupt";
            return false;
        }

        var path = Path.Combine(data, "profile.json");
        if (!File.Exists(path))
        {
            return true;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var ints = document.RootElement.GetProperty("ints");
            level = Read(ints, "Vorlane_PlayerLevel", 1);
            loop = Read(ints, "Vorlane_PlayerLoop", 0);
            cash = Read(ints, "Vorlane_PlayerCash", 0);
            return true;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or IOException)
        {
            why = error.Message;
            return false;
        }
    }

    /// <summary>
    /// A missing key gives the fallback, while a value that is not a number throws and makes the
    /// profile unreadable.
    /// </summary>
    private static int Read(JsonElement ints, string key, int fallback) =>
        ints.TryGetProperty(key, out var value) ? value.GetInt32() : fallback;

    private static void Report(int run, string what) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run}: {what}"));

    [GeneratedRegex(@"^demo: finished level (?<level>-?\d+) .*cash=(?<cash>-?\d+)")]
    private static partial Regex FinishedLine();
}
