/*
 * Checks the key-value store that keeps a player's profile as one JSON file. Setters change values
 * in memory and mark the store dirty; Flush writes a temporary file and renames it over the
 * profile. Most tests flush and then call Open again on the same folder, which stands for a
 * restart of the game. The rest damage the file or block the rename, and check that the old data
 * is kept, the trouble is logged and the store can still save afterwards.
 */
using Vorlane.Engine.Logging;
using Vorlane.Engine.Storage;

namespace Vorlane.Engine.Tests.Storage;

public sealed class PersistentStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly MemoryLogSink logSink = new();
    private readonly Logger logger;

    public PersistentStoreTests()
    {
        logger = new Logger(() => 0, LogLevel.Debug, logSink);
    }

    private string ProfilePath => folder.File(PersistentStore.FileName);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the folder afresh on each call, so a second store sees only what reached the disk.
    /// </summary>
    private PersistentStore Open() => PersistentStore.Open(folder.Path, logger);

    [Fact]
    public void Values_survive_a_flush_and_reopen_in_a_readable_file()
    {
        var store = Open();
        store.SetInt("level", 3);
        store.SetFloat("volume", 0.8f);
        // The quotes need escaping in JSON, while the other characters must appear in the file as
        // they are.
        store.SetString("name", "Änne 花子 \"quoted\"");
        Assert.True(store.IsDirty);

        Assert.True(store.Flush());

        Assert.False(store.IsDirty);
        var reopened = Open();
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal(0.8f, reopened.GetFloat("volume"));
        Assert.Equal("Änne 花子 \"quoted\"", reopened.GetString("name"));
        var text = File.ReadAllText(ProfilePath);
        Assert.Contains("\"level\": 3", text);
        Assert.Contains("花子", text);
        // An ordinary save and reopen must leave no log entry, not even at debug level.
        Assert.Empty(logSink.Entries);
    }

    /// <summary>
    /// These are values that short decimal text easily spoils: extremes, negative zero, and NaN and
    /// the infinities, which JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, 1.17549435E-38f, -0f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Flush();

        // The default of 42 is not among the tested values, so a lost entry cannot pass for a
        // stored one.
        var read = Open().GetFloat("f", 42f);

        // Bits are compared because -0 and 0 are equal as floats, and a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Fact]
    public void A_key_holds_one_type_and_reading_another_gives_the_default()
    {
        var store = PersistentStore.InMemory();
        store.SetInt("k", 5);
        // The last write decides the type: the string replaces the integer, and GetInt then
        // returns the caller's default, or 0 if none is given.
        store.SetString("k", "five");

        Assert.Equal("five", store.GetString("k"));
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal(2.5f, store.GetFloat("k", 2.5f));
        Assert.Equal(0, store.GetInt("k"));

        store.SetFloat("k", 1.5f);
        Assert.Equal("dflt", store.GetString("k", "dflt"));
        Assert.Equal(1.5f, store.GetFloat("k"));

        Assert.True(store.HasKey("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        Assert.Equal(9, store.GetInt("missing", 9));

        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.DeleteAll();
        Assert.False(store.HasKey("a") || store.HasKey("b"));
        // A store opened without a folder still answers a flush with success and clears its dirty
        // flag.
        Assert.True(store.Flush());
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Replaced_types_and_deletions_persist()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetInt("gone", 1);
        // The first flush puts the integer and the doomed key on disk, so the second one has to
        // remove them from the file and not just from memory.
        store.Flush();
        store.SetString("k", "five");
        store.DeleteKey("gone");
        store.Flush();

        var reopened = Open();

        Assert.Equal("five", reopened.GetString("k"));
        Assert.Equal(-1, reopened.GetInt("k", -1));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_rename_keeps_the_old_profile()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Flush();
        store.SetInt("coins", 250);
        // The hook runs when the temporary file is complete but has not yet replaced the profile.
        store.AfterTemporaryWritten = () => throw new SimulatedCrash();

        // The exception passes through Flush, leaving the temporary file behind and the change
        // still pending.
        Assert.Throws<SimulatedCrash>(() => store.Flush());
        var temporary = store.TemporaryPath!;
        Assert.True(File.Exists(temporary));
        Assert.True(store.IsDirty);

        // Opening reads the untouched profile with 100 coins, deletes the leftover and warns about
        // it by name.
        var afterRestart = Open();

        Assert.Equal(100, afterRestart.GetInt("coins"));
        Assert.False(File.Exists(temporary));
        Assert.False(afterRestart.IsDirty);
        Assert.True(logSink.Contains(LogLevel.Warning, temporary));

        // The process that "crashed" still saves once the fault is gone.
        store.AfterTemporaryWritten = null;
        // The 250 was still held in memory, and the flush writes a new temporary file in place of
        // the deleted one.
        Assert.True(store.Flush());
        Assert.Equal(250, Open().GetInt("coins"));
    }

    /// <summary>
    /// Apart from broken JSON, well-formed text with the wrong shape counts as corrupt too: an
    /// array as the root or a section, text for a number, 3000000000 above the int limit of
    /// 2147483647, or 1e39 above the largest float of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"coins\": 5")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"coins\": \"five\"}}")]
    [InlineData("{\"ints\": {\"coins\": 3000000000}}")]
    [InlineData("{\"floats\": {\"volume\": 1e39}}")]
    [InlineData("{\"strings\": []}")]
    public void A_corrupt_profile_is_set_aside_reported_and_replaced_by_an_empty_one(string content)
    {
        File.WriteAllText(ProfilePath, content);

        var store = Open();

        var aside = ProfilePath + ".corrupt-1";
        Assert.False(store.HasKey("coins") || store.HasKey("volume"));
        Assert.False(store.IsDirty);
        // The damaged file is moved and not copied, which leaves the profile's name free for the
        // next save.
        Assert.False(File.Exists(ProfilePath));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(logSink.Contains(LogLevel.Error, ProfilePath, aside));

        store.SetInt("coins", 1);
        Assert.True(store.Flush());
        Assert.Equal(1, Open().GetInt("coins"));
        // Saving a new profile must leave the set-aside content untouched, since it may be the
        // player's only copy.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_corruption_is_set_aside_under_a_new_name()
    {
        File.WriteAllText(ProfilePath, "first garbage");
        Open();
        File.WriteAllText(ProfilePath, "second garbage");

        Open();

        Assert.Equal("first garbage", File.ReadAllText(ProfilePath + ".corrupt-1"));
        // The number goes up when a name is taken, so the first damaged file is not overwritten.
        Assert.Equal("second garbage", File.ReadAllText(ProfilePath + ".corrupt-2"));
        Assert.True(logSink.Contains(LogLevel.Error, ProfilePath + ".corrupt-2"));
    }

    [Fact]
    public void A_failed_save_is_reported_and_the_changes_stay_pending()
    {
        // A folder where the profile should be makes the rename fail.
        Directory.CreateDirectory(ProfilePath);
        // A folder in the profile's place does not stop the store from opening; the trouble shows
        // at the first save.
        var store = Open();
        store.SetInt("coins", 1);

        Assert.False(store.Flush());

        Assert.True(store.IsDirty);
        Assert.True(logSink.Contains(LogLevel.Error, ProfilePath));
        // Unlike after a crash, a failed rename is handled inside Flush, which removes its
        // temporary file.
        Assert.False(File.Exists(store.TemporaryPath));
    }

    /// <summary>
    /// The last column is text the log must contain. A bad value is named by section and key. A key
    /// that cannot be decoded is named by its position counted from 1: after "ok", the broken key
    /// is entry 2. Raw bytes are spliced in because encoding a string would not produce invalid
    /// UTF-8.
    /// </summary>
    public static TheoryData<string, byte[], string> BadText => new()
    {
        { "a lone high surrogate in a value", Utf8("{\"version\":1,\"ints\":{},\"floats\":{},\"strings\":{\"Player_install_day\":\"\\ud800\"}}"), "\"strings\".\"Player_install_day\"" },
        { "a lone low surrogate in a key", Utf8("{\"ints\":{\"ok\":1,\"\\udc00x\":2}}"), "\"ints\" entry 2" },
        { "invalid UTF-8 in a value", [.. Utf8("{\"strings\":{\"name\":\""), 0xC3, 0x28, .. Utf8("\"}}")], "name" },
        { "invalid UTF-8 in a key", [.. Utf8("{\"ints\":{\""), 0xFF, 0xFE, .. Utf8("\":1}}")], "" },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public void A_profile_with_text_that_cannot_be_decoded_is_set_aside_like_any_corrupt_one(string why, byte[] content, string record)
    {
        File.WriteAllBytes(ProfilePath, content);

        var store = Open();

        // In the second case "ok" comes before the bad key and is valid, yet no part of a damaged
        // profile is taken over.
        Assert.False(store.HasKey("ok"), why);
        // Compared as bytes, because reading the file as text would replace the very sequences
        // under test.
        Assert.Equal(content, File.ReadAllBytes(ProfilePath + ".corrupt-1"));
        Assert.True(logSink.Contains(LogLevel.Error, ProfilePath, "unreadable", record), why);
        store.SetInt("level", 2);
        Assert.True(store.Flush());
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_stored_repaired_so_the_profile_still_saves()
    {
        var store = Open();
        // A lone surrogate has no UTF-8 form, so the key and the value are both stored with U+FFFD
        // in its place, and the key is then found under its repaired name.
        store.SetString("name\ud800", "a\udc00b");

        Assert.True(store.Flush());

        Assert.Equal("a\ufffdb", Open().GetString("name\ufffd"));
    }

    [Fact]
    public void Temporary_files_are_per_process_and_leftovers_of_any_process_are_removed()
    {
        var store = Open();
        Assert.EndsWith($".{Environment.ProcessId}.tmp", store.TemporaryPath, StringComparison.Ordinal);
        File.WriteAllText(ProfilePath, "{\"ints\":{\"coins\":7}}");
        File.WriteAllText(ProfilePath + ".tmp", "older build");
        File.WriteAllText(ProfilePath + ".4242.tmp", "another process");
        // Leftovers are recognised by a plain .tmp or a number before it. Any other word there
        // marks a file that must stay.
        File.WriteAllText(ProfilePath + ".notes.tmp", "not ours");

        Assert.Equal(7, Open().GetInt("coins"));

        Assert.False(File.Exists(ProfilePath + ".tmp"));
        Assert.False(File.Exists(ProfilePath + ".4242.tmp"));
        Assert.True(File.Exists(ProfilePath + ".notes.tmp"));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_reported_once_until_it_works_again()
    {
        Directory.CreateDirectory(ProfilePath);
        var store = Open();
        store.SetInt("coins", 1);

        Assert.False(store.Flush());
        Assert.False(store.Flush());
        // Both flushes failed, but the second adds no error, so a save retried again and again
        // does not flood the log.
        Assert.Single(logSink.LinesAt(LogLevel.Error));

        // With the folder gone the rename works, and the recovery is logged once at info level.
        Directory.Delete(ProfilePath);
        Assert.True(store.Flush());
        Assert.True(logSink.Contains(LogLevel.Info, "saved again"));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private sealed class SimulatedCrash : Exception;
}
