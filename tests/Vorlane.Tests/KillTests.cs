/*
 * Plays the headless demo in a separate process and checks what its data folder holds once the
 * process is stopped from outside. The test waits for a number of finished levels, sends the
 * signal, waits for the exit and then compares the last reported level and cash with the stored
 * profile. The other test keeps one game running while a second one is started on the same folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

/// <summary>
/// The headless demo stopped right after it reports a finished level: whatever the way it is stopped, the profile
/// already holds the next level and at least the cash the line showed. A second game on the same folder is refused.
/// </summary>
public sealed partial class KillTests
{
    private const string Finished = "demo: finished level";

    [Theory]
    [InlineData("KILL", 1)]
    [InlineData("KILL", 2)]
    [InlineData("KILL", 4)]
    [InlineData("TERM", 2)]
    [InlineData("HUP", 1)]
    [InlineData("INT", 1)]
    public void A_game_stopped_after_a_finished_level_has_saved_that_level_and_its_cash(string signal, int levels)
    {
        var data = Directory.CreateTempSubdirectory("vorlane-kill-").FullName;
        using var game = new GameProcess("--headless", "--no-audio", "--demo", "--data-dir", data);
        game.WaitForLines(Finished, levels);
        Send(game, signal);
        var code = game.WaitForExit();

        // The game plays on between the wait and the signal, so it may have reported more levels
        // than were waited for; the last line is the one the profile must cover.
        var last = FinishedLine().Match(game.Lines.Last(line => line.StartsWith(Finished, StringComparison.Ordinal)));
        var shown = int.Parse(last.Groups["level"].Value, CultureInfo.InvariantCulture);
        var cash = int.Parse(last.Groups["cash"].Value, CultureInfo.InvariantCulture);
        var store = PersistentStore.Open(data);
        // Strictly greater: after "finished level 2" the profile must hold level 3 or a later one.
        Assert.True(store.GetInt("Vorlane_PlayerLevel") > shown, $"saved level {store.GetInt("Vorlane_PlayerLevel")} after \"{last.Value}\"");
        Assert.True(store.GetInt("Vorlane_PlayerCash") >= cash, $"saved cash {store.GetInt("Vorlane_PlayerCash")} after \"{last.Value}\"");
        Assert.Empty(Directory.GetFiles(data, "profile.json.corrupt-*"));
        // A process cannot catch SIGKILL, so only the other signals can leave a log line and an
        // exit code of the game's own choosing.
        if (signal != "KILL")
        {
            // The codes are 128 plus the signal's number: 15 for TERM, 1 for HUP and 2 for INT.
            Assert.Equal(signal switch { "TERM" => 143, "HUP" => 129, _ => 130 }, code);
            Assert.Contains(game.Lines, line => line.Contains($"stopping on SIG{signal}", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_exits()
    {
        var data = Directory.CreateTempSubdirectory("vorlane-lock-").FullName;
        using var first = new GameProcess("--headless", "--no-audio", "--demo", "--data-dir", data);
        // A finished level proves that the first game is up and using the folder before the second
        // one starts.
        first.WaitForLines(Finished, 1);

        var (code, lines) = GameProcess.Run("--headless", "--no-audio", "--frames", "10", "--data-dir", data);

        Assert.Equal(2, code);
        Assert.Contains(lines, line => line.Contains("another game is using the data folder", StringComparison.Ordinal));
        first.Kill();
    }

    private static void Send(GameProcess game, string signal)
    {
        if (signal == "KILL")
        {
            game.Kill();
            return;
        }

        // Process.Kill cannot send a chosen signal, so the system's kill command does it, as in
        // "kill -TERM 1234".
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    [GeneratedRegex(@"^demo: finished level (?<level>\d+) .*cash=(?<cash>\d+)")]
    private static partial Regex FinishedLine();
}
