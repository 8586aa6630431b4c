/*
 * Starts the demo on a damaged profile and then checks what the run left behind: its log, its data
 * folder and the saved values. Two kinds of damage are covered. A profile whose text cannot be
 * read is set aside and the game starts afresh, while a readable one with numbers out of range
 * keeps its place and has those numbers corrected.
 */
using System.Text;
using Vorlane.Engine.Storage;

namespace Vorlane.Tests;

/// <summary>The whole game started on a damaged profile: it is set aside or corrected with a clear line, and play goes on.</summary>
public sealed class BadProfileTests
{
    /// <summary>
    /// Each row holds the reason, the profile's bytes and the text the error line must contain. The
    /// first two are valid UTF-8 with bad JSON escapes, so the error can point at an entry; the
    /// third breaks at byte level, as 28 cannot follow C3, and is just "unreadable".
    /// </summary>
    public static TheoryData<string, byte[], string> BadProfiles => new()
    {
        { "a lone surrogate in a text", Utf8("{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"Player_install_day\":\"\\ud800\"}}"), "\"strings\".\"Player_install_day\"" },
        { "a lone low surrogate in a key", Utf8("{\"version\":1,\"ints\":{\"\\udc00\":3}}"), "\"ints\" entry 1" },
        { "invalid UTF-8", [.. Utf8("{\"version\":1,\"strings\":{\"Player_install_day\":\""), 0xC3, 0x28, .. Utf8("\"}}")], "unreadable" },
    };

    [Theory]
    [MemberData(nameof(BadProfiles))]
    public void A_profile_with_bad_text_is_set_aside_with_an_error_and_the_game_starts_afresh(string why, byte[] profile, string record)
    {
        var run = GameRun.Demo(contentRoot: null, profile);

        Assert.Contains(run.Log, line => line.Contains(" ERROR] ", StringComparison.Ordinal) && line.Contains("profile.json", StringComparison.Ordinal) && line.Contains(record, StringComparison.Ordinal));
        // The set-aside copy must match byte for byte, so nothing the player had is lost.
        Assert.Equal(profile, File.ReadAllBytes(Path.Combine(run.DataFolder, "profile.json.corrupt-1")));
        run.AssertPlayedLevelOne(why);
    }

    /// <summary>
    /// Levels run from 1 to 36, and a saved value is moved to the nearer end: -5 becomes 1 and 37
    /// becomes 36. Finishing level 1 saves level 2 in loop 0; finishing level 36 moves on to loop 1
    /// and saves level 3.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, "demo: finished level 1 ", 0, 2)]
    [InlineData(0, 1, "demo: finished level 1 ", 0, 2)]
    [InlineData(37, 36, "demo: finished level 36 ", 1, 3)]
    [InlineData(int.MaxValue, 36, "demo: finished level 36 ", 1, 3)]
    public void A_saved_level_outside_the_pass_is_corrected_once_and_play_goes_on_from_there(int saved, int corrected, string finished, int loop, int next)
    {
        var run = GameRun.Demo(contentRoot: null, Utf8($"{{\"version\":1,\"ints\":{{\"Vorlane_PlayerLevel\":{saved},\"Vorlane_PlayerCash\":-40,\"Player_RevokeCount\":-1}}}}"));

        // Single fails on a second match as well as on none, so the correction may be logged only
        // once in the run.
        Assert.Single(run.Log, line => line.Contains($"\"Vorlane_PlayerLevel\" held {saved}", StringComparison.Ordinal) && line.Contains($"corrected to {corrected}", StringComparison.Ordinal));
        Assert.Single(run.Log, line => line.Contains("\"Vorlane_PlayerCash\" held -40", StringComparison.Ordinal) && line.Contains("corrected to 0", StringComparison.Ordinal));
        Assert.Single(run.Log, line => line.Contains("\"Player_RevokeCount\" held -1", StringComparison.Ordinal));
        Assert.True(run.Finished.Count() == 1 && run.Finished.Single().StartsWith(finished, StringComparison.Ordinal), string.Join('\n', run.Output));
        // Opened again from disk, so the check covers what was really saved.
        var store = PersistentStore.Open(run.DataFolder);
        Assert.Equal((loop, next), (store.GetInt("Vorlane_PlayerLoop"), store.GetInt("Vorlane_PlayerLevel")));
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
