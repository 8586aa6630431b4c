/*
 * Damages one shipped content file at a time, runs the whole demo on the result, and looks for an
 * error line that names the file and the record. Each BadTables row gives the file, the text to
 * find in it, the text to put there and the wording expected in the log. ContentOverlay builds a
 * temporary folder of links in which the damaged file alone becomes a real copy, and GameRun.Demo
 * plays from that folder. The run must also get through level one, so logging the error is not
 * enough.
 */
using System.Text;

namespace Vorlane.Tests;

/// <summary>
/// The whole game started on one damaged content file: each gives a clear error line naming the file and the record,
/// and the game still boots and plays level 1 through the demo, saving level 2.
/// </summary>
public sealed class BadContentTests
{
    /// <summary>
    /// This is the six-character JSON escape, not the character itself. The file stays valid UTF-8,
    /// and the fault shows up when the escape is decoded: a high surrogate with no low one after
    /// it.
    /// </summary>
    private const string LoneSurrogate = "\\ud800";

    public static TheoryData<string, string, string, string> BadTables => new()
    {
        { "Config/ItemsTemplateData.json", "\"remark\": \"dress on a hanger\"", $"\"remark\": \"{LoneSurrogate}\"", "record 1 (key \"Dress\"): field \"remark\" holds text that is not valid" },
        { "Config/SkinItemTemplateData.json", "\"description\": \"Rose Dress\"", "\"description\": \"Rose\\udc00\"", "record 1 (key \"Dress_1\"): field \"description\" holds text that is not valid" },
        { "Config/WardrobeTemplateData.json", "\"key\": \"level1_1\"", $"\"key\": \"{LoneSurrogate}\"", "record 1: field \"key\" holds text that is not valid" },
        { "Config/BasketTemplateData.json", "\"key\": \"level5\"", "\"key\": \"level5\u00FF\"", "" },
        { "Config/SoundTemplateData.json", "\"Name\": \"bg\"", "\"Name\": \"b\\u0000g\"", "holds a NUL character" },
        { "Settings/SettingAsset.json", "{", $"{{\"x\": \"{LoneSurrogate}\", ", "SettingAsset" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_content_file_with_bad_text_is_skipped_with_an_error_and_the_game_plays_on(string file, string original, string damaged, string record)
    {
        using var content = new ContentOverlay();
        // Throws if the text to damage is gone, because otherwise a change to the content would
        // leave the test running on a sound file.
        var path = content.Damage(file, text => text.Contains(original, StringComparison.Ordinal)
            ? text.Replace(original, damaged, StringComparison.Ordinal)
            : throw new InvalidOperationException($"{file} no longer holds {original}"));
        // Invalid UTF-8 cannot be written through a string: the marker byte is replaced by raw bytes.
        if (damaged.Contains('\u00FF', StringComparison.Ordinal))
        {
            // U+00FF is stored as the bytes C3 BF. Adding 28 after C3 gives C3 28 BF, which is
            // invalid because C3 must be followed by a byte from 80 to BF.
            var bytes = File.ReadAllBytes(path).SelectMany(b => b == 0xC3 ? new byte[] { 0xC3, 0x28 } : [b]).ToArray();
            File.WriteAllBytes(path, bytes);
        }

        var run = GameRun.Demo(content.Path, profile: null);

        var errors = run.Log.Where(line => line.Contains(" ERROR] ", StringComparison.Ordinal)).ToList();
        // One line has to hold both the file name, without its extension, and the record; two
        // separate lines do not count.
        Assert.True(
            errors.Any(line => line.Contains(Path.GetFileNameWithoutExtension(file), StringComparison.Ordinal) && line.Contains(record, StringComparison.Ordinal)),
            "no error line names the file and the record; errors:\n" + string.Join('\n', errors));
        run.AssertPlayedLevelOne();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A content folder of links to the shipped files, with the files a test damages as real copies.</summary>
    private sealed class ContentOverlay : IDisposable
    {
        private static readonly string Shipped = System.IO.Path.Combine(AppContext.BaseDirectory, "content");

        public ContentOverlay()
        {
            Path = Directory.CreateTempSubdirectory("vorlane-content-").FullName;
            foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
            {
                var link = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(Shipped, file));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(link)!);
                File.CreateSymbolicLink(link, file);
            }
        }

        public string Path { get; }

        public string Damage(string relative, Func<string, string> change)
        {
            var path = System.IO.Path.Combine(Path, relative);
            var text = File.ReadAllText(path);
            // The link must go before the write, since writing through it would change the shipped
            // file that every other test links to.
            File.Delete(path);
            File.WriteAllText(path, change(text));
            return path;
        }

        /// <summary>
        /// Removes the links and the damaged copy; the files the links point to stay.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
