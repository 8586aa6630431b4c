/*
 * Plays two demo levels through the launcher, then reads analytics.jsonl from the data folder, one
 * JSON object to a line. The lines are split by their "service" field, and each service must
 * report the start and completion of both levels in the order they were written.
 */
using System.Text.Json.Nodes;

namespace Vorlane.Tests;

/// <summary>
/// Shares the launcher collection because it replaces Console.Out for the whole process.
/// </summary>
[Collection("launcher")]
public sealed class DemoAnalyticsTests
{
    [Fact]
    public void TheHeadlessDemoReportsTheStartAndCompletionOfEachLevelInOrderToBothAnalyticsServices()
    {
        var folder = Directory.CreateTempSubdirectory("vorlane-demo-analytics-").FullName;
        var original = Console.Out;
        using var output = new StringWriter();
        try
        {
            Console.SetOut(output);
            var code = CommandLine.Build(GameLauncher.Run).Parse(["--headless", "--demo", "--demo-levels", "2", "--data-dir", folder]).Invoke();
            Console.SetOut(original);

            Assert.Equal(0, code);
            var events = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")).Select(line => JsonNode.Parse(line)!.AsObject()).ToList();

            // The demo stops as the third level opens, so its start may follow.
            var publisher = events
                .Where(e => (string?)e["service"] == "publisher" && (string?)e["event"] is "level_start" or "level_complete")
                .Select(e => $"{(string)e["event"]!} {(int)e["fields"]!["level"]!}")
                .Take(4);
            // Two levels with two events each make four entries, compared in order, so a missing,
            // doubled or swapped event fails.
            Assert.Equal(["level_start 1", "level_complete 1", "level_start 2", "level_complete 2"], publisher);

            // This service has one event name, "progression", and tells the moments apart by
            // status; its stage is text, where the publisher's level is a number.
            var progression = events
                .Where(e => (string?)e["service"] == "events" && (string?)e["event"] == "progression")
                .Select(e => $"{(string)e["fields"]!["status"]!} {(string)e["fields"]!["stage"]!}")
                .Take(4);
            Assert.Equal(["started 1", "completed 1", "started 2", "completed 2"], progression);
        }
        finally
        {
            Console.SetOut(original);
            Directory.Delete(folder, recursive: true);
        }
    }
}
