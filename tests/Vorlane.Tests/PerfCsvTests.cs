/*
 * Runs the launcher inside the test process with a frame record asked for, and checks the CSV it
 * leaves or the error it logs. One test goes through the command line and reads the finished file
 * back; the other hands the options straight to the launcher with a path that cannot be opened.
 * Each works in its own temporary folder and deletes it at the end, even after a failed assertion.
 */
namespace Vorlane.Tests;

/// <summary>
/// Test classes of one collection do not run in parallel. This one shares it with the replay tests,
/// which swap the console of the whole process.
/// </summary>
[Collection("launcher")]
public sealed class PerfCsvTests
{
    [Fact]
    public void A_headless_run_writes_one_line_per_frame_naming_the_scenes_it_loaded()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-cli-").FullName;
        try
        {
            var csv = Path.Combine(folder, "frames.csv");
            var parsed = CommandLine.Build(o => GameLauncher.Run(o)).Parse(["--headless", "--frames", "40", "--data-dir", folder, "--perf-csv", csv]);
            Assert.Equal(0, parsed.Invoke());

            var lines = File.ReadAllLines(csv);
            // One header line and 40 frames.
            Assert.Equal(41, lines.Length);
            var columns = lines[0].Split(',').Length;
            Assert.All(lines.Skip(1), line => Assert.Equal(columns, line.Split(',').Length));
            // The first column numbers the frames from 1 without a gap or a repeat.
            Assert.Equal(Enumerable.Range(1, 40).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), lines.Skip(1).Select(line => line.Split(',')[0]));
            // The start scene opens the application scene in the first frame; no frame is drawn without a window.
            Assert.Contains(lines.Skip(1), line => line.EndsWith(",1,ApplicationScene", StringComparison.Ordinal));
            Assert.All(lines.Skip(1), line => Assert.Equal("0", line.Split(',')[10]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_frame_record_that_cannot_be_opened_stops_the_run_with_a_clear_error()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-cli-").FullName;
        try
        {
            // The folder "missing" is never created, so the file inside it cannot be opened.
            var code = GameLauncher.Run(new GameOptions { Headless = true, Frames = 1, DataDir = folder, PerfCsv = Path.Combine(folder, "missing", "frames.csv") });
            Assert.Equal(2, code);
            Assert.Contains("cannot open the frame record", File.ReadAllText(Path.Combine(folder, "vorlane.log")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
