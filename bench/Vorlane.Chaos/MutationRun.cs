using System.Collections.Concurrent;
using System.Globalization;

namespace Vorlane.Chaos;

/// <summary>
/// Starts the game on thousands of damaged files, one damaged file a run, in copies of the game's folder (one per
/// worker, so the build itself is never touched): the profile, the nine tables, level 1's file, the settings and the
/// property list. Counts crashes (an unhandled exception or an unexpected exit code), hangs (no exit within the
/// limit) and the error lines that name the damaged file.
/// </summary>
internal sealed class MutationRun(string game, int files, int parallel, int seed, double timeoutSeconds)
{
    private const string ProfileTarget = "profile.json";

    private static readonly string SampleProfile = """
        {
          "version": 1,
          "ints": { "Player_FirstInstallation": 1, "Player_RevokeCount": 7, "Vorlane_PlayerCash": 300, "Vorlane_PlayerLevel": 1, "first_rate_show": 1 },
          "floats": {},
          "strings": { "Player_install_day": "2026-12-25" }
        }
        """;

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
        var targets = new List<string> { ProfileTarget };
        targets.AddRange(Directory.GetFiles(Path.Combine(gameFolder, "content", "Config"), "*.json").Order(StringComparer.Ordinal).Select(f => Path.GetRelativePath(gameFolder, f)));
        targets.Add(Path.Combine("content", "Prefabs", "LevelB", "level1_b.level.json"));
        targets.AddRange(Directory.GetFiles(Path.Combine(gameFolder, "content", "Settings"), "*.json").Order(StringComparer.Ordinal).Select(f => Path.GetRelativePath(gameFolder, f)));
        targets.Add(Path.Combine("content", "store", "remoteconfig.plist"));
        var originals = targets.ToDictionary(t => t, t => t == ProfileTarget ? System.Text.Encoding.UTF8.GetBytes(SampleProfile) : File.ReadAllBytes(Path.Combine(gameFolder, t)), StringComparer.Ordinal);

        Console.WriteLine($"mutate: {files} files over {targets.Count} targets, {parallel} workers, seed {seed}, hang limit {timeoutSeconds} s");
        var workers = Enumerable.Range(0, parallel).Select(_ => CopyGame(gameFolder)).ToArray();
        try
        {
            var next = -1;
            Parallel.For(0, parallel, new ParallelOptions { MaxDegreeOfParallelism = parallel }, worker =>
            {
                for (var i = Interlocked.Increment(ref next); i < files; i = Interlocked.Increment(ref next))
                {
                    var target = targets[i % targets.Count];
                    var (bytes, kind) = Mutator.Mutate(originals[target], new Random(unchecked((seed * 1_000_003) + i)));
                    RunOnce(workers[worker], target, originals[target], bytes, $"#{i} {target} ({kind})");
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
        return crashes + hangs == 0 ? 0 : 1;
    }

    private void RunOnce(string folder, string target, byte[] original, byte[] damaged, string label)
    {
        var data = GamePaths.ScratchFolder("data");
        var contentFile = target == ProfileTarget ? null : Path.Combine(folder, target);
        try
        {
            File.WriteAllBytes(contentFile ?? Path.Combine(data, ProfileTarget), damaged);
            using var run = new GameProcess(Path.Combine(folder, Path.GetFileName(game)),
                ["--headless", "--no-audio", "--demo", "--demo-levels", "1", "--frames", "4000", "--data-dir", data]);
            if (!run.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
            {
                Interlocked.Increment(ref hangs);
                problems.Add($"hang: {label}: {run.Lines.LastOrDefault()}");
                return;
            }

            var lines = run.Lines;
            exitCodes.AddOrUpdate(run.ExitCode.ToString(CultureInfo.InvariantCulture), 1, (_, n) => n + 1);
            if (run.ExitCode is not (0 or 3) || lines.Any(line => line.Contains("Unhandled exception", StringComparison.Ordinal)))
            {
                Interlocked.Increment(ref crashes);
                problems.Add($"crash: {label}: exit {run.ExitCode}: {string.Join(" | ", lines.Where(l => !l.StartsWith('[')).Take(3))}");
            }

            var errors = lines.Where(line => line.Contains(" ERROR] ", StringComparison.Ordinal)).ToList();
            Interlocked.Add(ref errorLines, errors.Count);
            var name = Path.GetFileNameWithoutExtension(target).Replace(".level", "", StringComparison.Ordinal);
            if (errors.Any(line => line.Contains(name, StringComparison.Ordinal)))
            {
                Interlocked.Increment(ref runsWithNamedError);
            }

            foreach (var error in errors.Take(3))
            {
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
            if (contentFile is not null)
            {
                File.WriteAllBytes(contentFile, original);
            }

            GamePaths.TryDelete(data);
        }
    }

    private static string CopyGame(string gameFolder)
    {
        var copy = GamePaths.ScratchFolder("game");
        foreach (var file in Directory.EnumerateFiles(gameFolder, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(copy, Path.GetRelativePath(gameFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        if (!OperatingSystem.IsWindows())
        {
            var executable = Path.Combine(copy, "Vorlane");
            File.SetUnixFileMode(executable, File.GetUnixFileMode(Path.Combine(gameFolder, "Vorlane")));
        }

        return copy;
    }
}
