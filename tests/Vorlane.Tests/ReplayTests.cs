/*
 * Checks that a recorded run can be played again with the same result, and that an unusable
 * recording is turned down before a profile is written. The tests start the launcher in this
 * process through Launch, which captures the console and gives back the exit code. Results are
 * compared with the fixture files next to the tests or with a run recorded just before. The
 * damaged recordings are made from one good fixture, by changing its bytes or by writing its
 * frames again through Rewritten.
 */
using Vorlane.Engine.Replays;
using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

/// <summary>
/// Launch redirects the console of the whole process, so these tests must not run beside others
/// that use the launcher; a shared collection keeps them one after another.
/// </summary>
[Collection("launcher")]
public sealed class ReplayTests
{
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Replays", name);

    [Theory]
    [InlineData("level1-guided-undo")]
    [InlineData("level3-restart-video")]
    [InlineData("bonus3-demo")]
    public void ARecordedRunReplaysHeadlessToTheSameProfileAnalyticsAndDemoLines(string name)
    {
        var folder = FreshFolder();
        var (code, output, error) = Launch(["--headless", "--replay", Fixture(name + ".vrec"), "--data-dir", folder]);

        Assert.True(code == 0, $"exit {code}: {error}");
        var analytics = Path.Combine(folder, "analytics.jsonl");
        var expected = Fixture(name + ".analytics.jsonl");
        // A missing file counts as no lines on either side, so a fixture without expected
        // analytics demands that the replay records none.
        Assert.Equal(File.Exists(expected) ? File.ReadAllLines(expected) : [], File.Exists(analytics) ? File.ReadAllLines(analytics) : []);
        var demo = Fixture(name + ".demo.txt");
        // The log shares the output with the demo, so only the demo's own lines are kept; trimming
        // also drops a carriage return.
        var demoLines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(line => line.StartsWith("demo: ", StringComparison.Ordinal));
        Assert.Equal(File.Exists(demo) ? File.ReadAllLines(demo) : [], demoLines);
        // A replay is itself no run to keep.
        Assert.False(Directory.Exists(Path.Combine(folder, ReplayShelf.FolderName)));
    }

    [Fact]
    public void ARecordedHeadlessDemoReplaysToTheSameEndAndTheRunIsAlsoKeptInTheDataFolder()
    {
        var recorded = FreshFolder();
        var file = Path.Combine(recorded, "run.vrec");
        var (code, output, _) = Launch(["--headless", "--demo", "--demo-levels", "1", "--seed", "5", "--data-dir", recorded, "--record", file]);
        Assert.Equal(0, code);
        var kept = Assert.Single(new ReplayShelf(recorded).Runs());
        // The run is written twice, to the file given with --record and to the shelf in the data
        // folder, and both must be the same byte for byte.
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(kept.FullName));

        // The replay gets its own folder, because one that already holds a profile is refused.
        var replayed = FreshFolder();
        var (again, replayOutput, error) = Launch(["--headless", "--replay", file, "--data-dir", replayed]);
        Assert.True(again == 0, error);
        Assert.Equal(DemoLines(output), DemoLines(replayOutput));
        // The profile is compared as bytes, so even a different order or format of the saved
        // values would fail here.
        Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, PersistentStore.FileName)), File.ReadAllBytes(Path.Combine(replayed, PersistentStore.FileName)));
        Assert.Equal(File.ReadAllLines(Path.Combine(recorded, "analytics.jsonl")), File.ReadAllLines(Path.Combine(replayed, "analytics.jsonl")));
    }

    [Theory]
    [InlineData("killed", "without its end mark")]
    [InlineData("cut in the end mark", "cut short")]
    [InlineData("cut inside a chunk", "cut short")]
    [InlineData("flipped byte", "damaged")]
    [InlineData("not a recording", "not a Vorlane recording")]
    [InlineData("empty", "not a Vorlane recording")]
    [InlineData("other version", "recorded by Vorlane 0.0.1-other")]
    [InlineData("missing", "cannot read")]
    public void ARecordingThatCannotBePlayedIsRefusedWithOneLineAndExitCodeFour(string damage, string message)
    {
        var bytes = File.ReadAllBytes(Fixture("bonus3-demo.vrec"));
        var file = Path.Combine(FreshFolder(), "bad.vrec");
        switch (damage)
        {
            case "killed":
                // The version stays the current one, so the missing end is the only thing wrong
                // with it.
                bytes = Rewritten(bytes, GameVersion.Current, finish: false);
                break;
            case "cut in the end mark":
                // Drops the last ten bytes, leaving the frames before the end mark whole.
                bytes = bytes[..^10];
                break;
            case "cut inside a chunk":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "flipped byte":
                // XOR with a value other than zero changes the byte whatever it was, while the
                // length stays the same.
                bytes[^40] ^= 0x55;
                break;
            case "not a recording":
                bytes = "{\"version\": 1}"u8.ToArray();
                break;
            case "empty":
                bytes = [];
                break;
            case "other version":
                // Finished properly, so that the version is the only reason to refuse it.
                bytes = Rewritten(bytes, "0.0.1-other", finish: true);
                break;
        }

        // For "missing" nothing is written and the path leads to no file.
        if (damage != "missing")
        {
            File.WriteAllBytes(file, bytes);
        }

        var folder = FreshFolder();
        var (code, _, error) = Launch(["--headless", "--replay", file, "--data-dir", folder]);

        Assert.Equal(4, code);
        // Single fails on a second line too, so a stack trace after the message would be caught.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vorlane: cannot replay ", line, StringComparison.Ordinal);
        Assert.Contains(message, line, StringComparison.Ordinal);
        // The refusal must come before the game saves anything.
        Assert.False(File.Exists(Path.Combine(folder, PersistentStore.FileName)));
    }

    [Fact]
    public void AReplayNeverPlaysOverAProfileAndTakesItsSettingsOnlyFromTheRecording()
    {
        var folder = FreshFolder();
        // Even an empty JSON object counts as a profile, and it must come through unchanged.
        File.WriteAllText(Path.Combine(folder, PersistentStore.FileName), "{}");
        var (code, _, error) = Launch(["--headless", "--replay", Fixture("bonus3-demo.vrec"), "--data-dir", folder]);
        Assert.Equal(2, code);
        Assert.Contains("already holds a profile", error, StringComparison.Ordinal);
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, PersistentStore.FileName)));

        // Each set is added to an otherwise valid replay command, and its first element is the
        // option the error must name, as in "--seed cannot be given with it".
        foreach (var given in new[] { new[] { "--seed", "3" }, ["--level", "4"], ["--demo"], ["--record", "x.vrec"] })
        {
            using var parseError = new StringWriter();
            // The handler would answer 0, so an exit code of 1 shows that the command line itself
            // refused; "a.vrec" need not exist.
            var refused = CommandLine.Build(_ => 0).Parse(["--headless", "--replay", "a.vrec", .. given])
                .Invoke(new System.CommandLine.InvocationConfiguration { Error = parseError, Output = TextWriter.Null });
            Assert.Equal(1, refused);
            Assert.Contains($"{given[0]} cannot be given with it", parseError.ToString(), StringComparison.Ordinal);
        }
    }

    // The same run written again under a version; unfinished, it is what a run killed mid-way leaves.
    private static byte[] Rewritten(byte[] bytes, string version, bool finish)
    {
        // Parsing first makes the copy hold the same header, frames and ending as the source,
        // apart from the version and, when unfinished, the ending.
        var recording = ReplayRecording.Parse(bytes);
        // The writer closes its stream; a closed memory stream still gives its bytes.
        var stream = new MemoryStream();
        using var writer = new ReplayWriter(recording.Header with { Version = version }, [("memory", stream)], _ => { });
        foreach (var frame in recording.Frames)
        {
            writer.Write(frame);
        }

        if (finish)
        {
            writer.Finish(recording.Ending);
        }

        // The array is taken before the using declaration disposes the writer, so nothing done on
        // disposal can reach the result.
        return stream.ToArray();
    }

    /// <summary>
    /// Narrower than the "demo: " filter of the fixture test: only the finished levels are
    /// compared.
    /// </summary>
    private static IEnumerable<string> DemoLines(string output) =>
        output.Split('\n', StringSplitOptions.TrimEntries).Where(line => line.StartsWith("demo: finished", StringComparison.Ordinal));

    private static string FreshFolder() => Directory.CreateTempSubdirectory("vorlane-replay-test-").FullName;

    private static (int Code, string Output, string Error) Launch(string[] arguments)
    {
        // The console writers belong to the whole process; they are kept here and put back in the
        // finally block, or later tests would write into disposed writers.
        var (original, originalError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        try
        {
            Console.SetOut(output);
            Console.SetError(error);
            var code = CommandLine.Build(GameLauncher.Run).Parse(arguments).Invoke();
            return (code, output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(original);
            Console.SetError(originalError);
        }
    }
}
