/*
 * Feeds the game one damaged file per run and tallies how it copes. Run gathers the target files,
 * reads their intact bytes once and builds a folder of links for each worker; the workers then
 * draw run numbers from a shared counter until all files are used. RunOnce puts the damaged file
 * in place, plays a short demo, classifies the exit and the log lines, and puts the link back so
 * the next run on that folder starts intact. Results gather in concurrent collections and
 * interlocked counters, which Run prints once the workers are done.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vorlane.Chaos;

/// <summary>
/// Starts the game on thousands of damaged files, one damaged file a run (the profile, the nine tables, level 1's file,
/// the settings and the property list). Content files are damaged in a folder of links to the shipped content, one
/// per worker, that the game reads through --content, so the build itself is never touched. Counts crashes (an unhandled exception or an unexpected exit code), hangs (no exit within the
/// limit) and the error lines that name the damaged file.
/// </summary>
internal sealed class MutationRun(string game, int files, int parallel, int seed, double timeoutSeconds)
{
    private const string ProfileTarget = "profile.json";

    /// <summary>
    /// The intact profile that the damaged ones are made from; unlike the other targets it does not
    /// come from the game's folder.
    /// </summary>
    private static readonly string SampleProfile = """
        {
          "version": 1,
          "ints": { "Player_FirstInstallation": 1, "Player_RevokeCount": 7, "Vorlane_PlayerCash": 300, "Vorlane_PlayerLevel": 1, "first_rate_show": 1 },
          "floats": {},
          "strings": { "Player_install_day": "2026-12-25" }
        }
        """;

    /// <summary>
    /// Counts runs by exit code. Hung runs are missing here, because RunOnce returns before it
    /// records a code.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> exitCodes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> sampleErrors = new(StringComparer.Ordinal);
    private readonly ConcurrentBag<string> problems = new();
    private int crashes;
    private int hangs;
    private int errorLines;
    private int runsWithNamedError;
    private int demoFinished;
    private int demoGaveUp;

    public int Run()
    {
        var gameFolder = Path.GetDirectoryName(Path.GetFullPath(game))!;
        // The order of this list decides which target a run number gets, so the folder listings
        // are sorted to keep it the same from one campaign to the next.
        var targets = new List<string> { ProfileTarget };
        targets.AddRange(Directory.GetFiles(Path.Combine(gameFolder, "content", "Config"), "*.json").Order(StringComparer.Ordinal).Select(f => Path.GetRelativePath(gameFolder, f)));
        targets.Add(Path.Combine("content", "Prefabs", "LevelB", "level1_b.level.json"));
        targets.AddRange(Directory.GetFiles(Path.Combine(gameFolder, "content", "Settings"), "*.json").Order(StringComparer.Ordinal).Select(f => Path.GetRelativePath(gameFolder, f)));
        targets.Add(Path.Combine("content", "store", "remoteconfig.plist"));
        var originals = targets.ToDictionary(t => t, t => t == ProfileTarget ? System.Text.Encoding.UTF8.GetBytes(SampleProfile) : File.ReadAllBytes(Path.Combine(gameFolder, t)), StringComparer.Ordinal);

        Console.WriteLine($"mutate: {files} files over {targets.Count} targets, {parallel} workers, seed {seed}, hang limit {timeoutSeconds} s");
        var content = Path.Combine(gameFolder, "content");
        // ToArray builds the folders once, here; a lazy sequence would create new ones each time
        // it was enumerated.
        var workers = Enumerable.Range(0, parallel).Select(_ => LinkContent(content)).ToArray();
        try
        {
            // Starts at -1 because Interlocked.Increment returns the new value, which makes the
            // first run number 0.
            var next = -1;
            Parallel.For(0, parallel, new ParallelOptions { MaxDegreeOfParallelism = parallel }, worker =>
            {
                for (var i = Interlocked.Increment(ref next); i < files; i = Interlocked.Increment(ref next))
                {
                    // Goes round the targets in turn: with 12 targets, runs 0, 12 and 24 damage
                    // the first one.
                    var target = targets[i % targets.Count];
                    // The random source depends only on the seed and the run number, not on the
                    // worker, so a run can be repeated: seed 1 and run 5 give 1,000,008. Overflow
                    // wraps instead of throwing.
                    var (bytes, kind) = Mutator.Mutate(originals[target], new Random(unchecked((seed * 1_000_003) + i)));
                    RunOnce(workers[worker], content, target, bytes, $"#{i} {target} ({kind})");
                }
            });
        }
        finally
        {
            foreach (var folder in workers)
            {
                GamePaths.TryDelete(folder);
            }
        }

        // Workers finish in no fixed order; sorting groups crashes before hangs and keeps the
        // report comparable.
        foreach (var problem in problems.Order(StringComparer.Ordinal))
        {
            Console.WriteLine(problem);
        }

        Console.WriteLine("most frequent error lines:");
        foreach (var (line, count) in sampleErrors.OrderByDescending(p => p.Value).Take(15))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,5} × {line}"));
        }

        Console.WriteLine("exit codes: " + string.Join(", ", exitCodes.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}: {p.Value}")));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mutate: {files} files: crashes {crashes}, hangs over {timeoutSeconds} s {hangs}; {errorLines} error lines, " +
            $"{runsWithNamedError} runs with an error line naming the damaged file; the demo finished level 1 in {demoFinished} runs and gave up in {demoGaveUp}"));
        // Only crashes and hangs fail the campaign; error lines and demos given up are just
        // reported.
        return crashes + hangs == 0 ? 0 : 1;
    }

    /// <summary>
    /// Needs an overlay that no other run is using at the same time, since it swaps a file inside
    /// it. Run ensures this by giving each worker index its own folder.
    /// </summary>
    private void RunOnce(string overlay, string content, string target, byte[] damaged, string label)
    {
        var data = GamePaths.ScratchFolder("data");
        // Drops the leading content folder, so content/Config/a.json becomes Config/a.json inside
        // the overlay. Null means the profile, which goes into the data folder instead.
        var relative = target == ProfileTarget ? null : Path.GetRelativePath("content", target);
        var contentFile = relative is null ? null : Path.Combine(overlay, relative);
        try
        {
            if (contentFile is not null)
            {
                // The link must go first: writing through it would overwrite the shipped file it
                // points to.
                File.Delete(contentFile);
            }

            File.WriteAllBytes(contentFile ?? Path.Combine(data, ProfileTarget), damaged);
            using var run = new GameProcess(game,
                ["--headless", "--no-audio", "--demo", "--demo-levels", "1", "--frames", "4000", "--data-dir", data, "--content", overlay]);
            if (!run.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
            {
                Interlocked.Increment(ref hangs);
                problems.Add($"hang: {label}: {(run.Lines is [.., var last] ? last : "")}");
                return;
            }

            var lines = run.Lines;
            exitCodes.AddOrUpdate(run.ExitCode.ToString(CultureInfo.InvariantCulture), 1, (_, n) => n + 1);
            // Exit codes 0 and 3 are the accepted ones. The text check also catches an unhandled
            // exception that was logged by a run ending with either code.
            if (run.ExitCode is not (0 or 3) || lines.Any(line => line.Contains("Unhandled exception", StringComparison.Ordinal)))
            {
                Interlocked.Increment(ref crashes);
                problems.Add($"crash: {label}: exit {run.ExitCode}: {string.Join(" | ", lines.Where(l => !l.StartsWith('[')).Take(3))}");
            }

            var errors = lines.Where(line => line.Contains(" ERROR] ", StringComparison.Ordinal)).ToList();
            Interlocked.Add(ref errorLines, errors.Count);
            // Two steps strip the double extension: level1_b.level.json becomes level1_b.level,
            // then level1_b, the text looked for in the error lines.
            var name = Path.GetFileNameWithoutExtension(target).Replace(".level", "", StringComparison.Ordinal);
            if (errors.Any(line => line.Contains(name, StringComparison.Ordinal)))
            {
                Interlocked.Increment(ref runsWithNamedError);
            }

            // At most three lines a run, so that one noisy run does not crowd out the rest of the
            // frequency list.
            foreach (var error in errors.Take(3))
            {
                // Cuts the prefix up to the first closing bracket and the character after it, so
                // equal messages with different prefixes count together. The filter above
                // guarantees a bracket with a space behind it.
                var shortened = error[(error.IndexOf(']', StringComparison.Ordinal) + 2)..];
                sampleErrors.AddOrUpdate(shortened.Length > 150 ? shortened[..150] : shortened, 1, (_, n) => n + 1);
            }

            if (lines.Any(line => line.StartsWith("demo: finished level", StringComparison.Ordinal)))
            {
                Interlocked.Increment(ref demoFinished);
            }

            if (lines.Any(line => line.StartsWith("demo: gave up level", StringComparison.Ordinal)))
            {
                Interlocked.Increment(ref demoGaveUp);
            }
        }
        finally
        {
            // Runs after a hang or an exception too. The game has already been disposed by then,
            // so it no longer reads the file being swapped back.
            if (contentFile is not null)
            {
                File.Delete(contentFile);
                File.CreateSymbolicLink(contentFile, Path.Combine(content, relative!));
            }

            GamePaths.TryDelete(data);
        }
    }

    /// <summary>
    /// Makes real folders and links only the files, so replacing one entry changes neither the
    /// shipped content nor another worker's overlay.
    /// </summary>
    private static string LinkContent(string content)
    {
        var overlay = GamePaths.ScratchFolder("content");
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            var link = Path.Combine(overlay, Path.GetRelativePath(content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }

        return overlay;
    }
}
