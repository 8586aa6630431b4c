/*
 * Plays the mannequin level through a restart and an early finish, then checks what the recorded
 * service events say about it. One play feeds two reports, the publisher's level events and the
 * progression events, which are filtered from the same list and compared in order.
 */
using Vorlane.Game.Tests.Services;

namespace Vorlane.Game.Tests.Modes;

/// <summary>The mannequin level reports as level 3001: its start, a restart, and its completion.</summary>
public sealed class MannequinAnalyticsTests : IDisposable
{
    private readonly ServicesGame services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void StartRestartAndCompleteAreReportedAsLevel3001()
    {
        services.Boot(waitForAd: false);
        using var level = new MannequinLevel(services.Game);
        level.Open();
        level.TapButton(level.Hud.restart!);
        // The restart brings the scene back with its start screen up, so the play has to wait for
        // the reload and tap to start again.
        level.RunFor(3);
        level.TapToStart();
        level.TapBasket("Underwear_A");
        foreach (var form in new[] { 0, 1, 2 })
        {
            level.TapMannequin(form);
        }

        level.TapBasket("Underpants_A");
        foreach (var form in new[] { 0, 1 })
        {
            level.TapMannequin(form);
        }

        level.RunFor(0.5);
        // Three tops and two bottoms make five pieces of eight, enough for the next button to
        // finish the level early.
        level.TapButton(level.Hud.next!);
        level.RunFor(4);

        var publisher = services.Events
            .Where(e => (string?)e["service"] == "publisher" && ((string?)e["event"])!.StartsWith("level_", StringComparison.Ordinal))
            .Select(e => $"{(string)e["event"]!} {(int)e["fields"]!["level"]!}");
        Assert.Equal(["level_start 3001", "level_restart 3001", "level_complete 3001"], publisher);
        var progression = services.Events
            .Where(e => (string?)e["service"] == "events" && (string?)e["event"] == "progression")
            .Select(e => $"{(string)e["fields"]!["status"]!} {(string)e["fields"]!["stage"]!}");
        // Progression counts the restart as a second start, where the publisher gets an event of
        // its own for it.
        Assert.Equal(["started 3001", "started 3001", "completed 3001"], progression);
    }
}
