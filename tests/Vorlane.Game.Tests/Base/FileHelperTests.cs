/*
 * Checks how FileHelper turns content paths and addresses into text, and what it does when a read
 * cannot succeed. The constructor points the static ContentRoot at a content folder inside a
 * temporary folder and puts a secret file beside it, so a path that escapes would find something
 * real. Failures are expected to come back as empty text plus a message in the harness's error
 * log, not as exceptions. Tests that need other behaviour reassign FileHelper's static settings
 * before reading.
 */
using System.Text;
using Vorlane.Game.Base.Files;
using Vorlane.Game.Base.Web;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class FileHelperTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly TempFolder folder = new();
    private readonly string content;

    public FileHelperTests()
    {
        // Only the path is set here. The folder itself is created by the test that needs a file in
        // it.
        content = Path.Combine(folder.Path, "content");
        FileHelper.ContentRoot = content;
        folder.Write("secret.txt", "not for the game");
    }

    public void Dispose()
    {
        folder.Dispose();
        game.Dispose();
    }

    [Fact]
    public void The_shipped_data_folder_is_content_beside_the_executable_by_default()
    {
        // Assigning null makes the property answer with its default again, replacing the value the
        // constructor set.
        FileHelper.ContentRoot = null;

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), FileHelper.ContentRoot);
    }

    [Fact]
    public void A_shipped_file_is_read_as_UTF8_text_without_its_byte_order_mark()
    {
        var file = Path.Combine(content, "store", "remoteconfig.plist");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The accented letter takes two bytes in UTF-8, so a wrong decoding would show, and a mark
        // left in the text would break the equality.
        File.WriteAllText(file, "<plist>é</plist>", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("<plist>é</plist>", FileHelper.ReadStreamingAssetsFileAllText("store/remoteconfig.plist"));
        Assert.Equal("<plist>é</plist>", FileHelper.ReadFileAllText(new Uri(file).AbsoluteUri));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_missing_file_logs_its_full_path_and_reads_as_empty_text()
    {
        var expected = Path.Combine(content, "store", "missing.plist");

        Assert.Equal(string.Empty, FileHelper.ReadStreamingAssetsFileAllText("store/missing.plist"));
        Assert.Contains("File not exist at: " + expected, game.Errors);
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("store/../../secret.txt")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void A_relative_path_never_leaves_the_content_folder(string path)
    {
        // "store/../../secret.txt" goes down one folder and up two, which lands on the secret
        // beside content. The log check below separates a refusal from a file that is merely
        // missing.
        Assert.Equal(string.Empty, FileHelper.ReadStreamingAssetsFileAllText(path));
        Assert.Contains("path leaves the content folder: " + path, game.Errors);
    }

    [Fact]
    public void An_absolute_path_is_not_taken_as_a_content_path()
    {
        // This file exists, so empty text can only mean that the path was refused.
        var secret = Path.Combine(folder.Path, "secret.txt");

        Assert.Null(FileHelper.ResolveContentPath(secret));
        Assert.Equal(string.Empty, FileHelper.ReadStreamingAssetsFileAllText(secret));
    }

    [Fact]
    public void Inside_paths_resolve_under_the_content_folder_also_when_it_is_an_address()
    {
        // Worked through: a, then "." stays, x goes in, ".." takes x out again, and b.txt is
        // added, giving a/b.txt.
        Assert.Equal(Path.Combine(content, "a", "b.txt"), FileHelper.ResolveContentPath("a/./x/../b.txt"));

        // This root is an address, so the result must be joined with slashes and keep its prefix
        // unchanged.
        FileHelper.ContentRoot = "jar:file:///game.apk!/assets/";
        Assert.Equal("jar:file:///game.apk!/assets/a/b.txt", FileHelper.ResolveContentPath("a/./x/../b.txt"));
        // The first ".." cancels a and the second climbs above the root, so there is no valid
        // result.
        Assert.Null(FileHelper.ResolveContentPath("a/../../b.txt"));
    }

    [Fact]
    public void An_address_read_that_does_not_finish_in_time_yields_empty_text()
    {
        // This task is never completed. With a zero timeout the read has to give up without a real
        // wait.
        var neverAnswers = new TaskCompletionSource<byte[]>();
        FileHelper.OpenRequest = url => UrlRequest.FromTask(url, neverAnswers.Task);
        FileHelper.PackedReadTimeout = TimeSpan.Zero;

        Assert.Equal(string.Empty, FileHelper.ReadFileAllText("https://example.invalid/remoteconfig.plist"));
        Assert.Contains("File read timed out at: https://example.invalid/remoteconfig.plist", game.Errors);
    }

    [Fact]
    public void An_address_read_that_fails_yields_empty_text_and_reports_why()
    {
        // The task has already failed when the request gets it, so the error path runs without any
        // network access.
        FileHelper.OpenRequest = url => UrlRequest.FromTask(url, Task.FromException<byte[]>(new HttpRequestException("refused")));

        Assert.Equal(string.Empty, FileHelper.ReadFileAllText("https://example.invalid/remoteconfig.plist"));
        Assert.Contains("request failed: https://example.invalid/remoteconfig.plist: refused", game.Errors);
    }
}
