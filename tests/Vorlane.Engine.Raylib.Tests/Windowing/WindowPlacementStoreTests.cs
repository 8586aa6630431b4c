/*
 * Checks how a window placement is written to and read from its JSON file, including files edited
 * by hand and files that cannot be read. Separate stores on the same folder stand for separate
 * runs of the program. A missing file gives null silently, while a damaged one gives null and a
 * logged message.
 */
using Vorlane.Engine.Raylib.Windowing;

namespace Vorlane.Engine.Raylib.Tests.Windowing;

public sealed class WindowPlacementStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorlane-window-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = [];

    [Fact]
    public void Placement_survives_a_restart_and_leaves_no_temporary_file()
    {
        var placement = new WindowPlacement(120, 80, 540, 1080, BorderlessFullscreen: true);

        Assert.Null(new WindowPlacementStore(folder, logged.Add).Load());
        // The nested folder does not exist yet, nor does its parent, so Save has to create both.
        Assert.True(new WindowPlacementStore(Path.Combine(folder, "nested"), logged.Add).Save(placement));

        Assert.Equal(placement, new WindowPlacementStore(Path.Combine(folder, "nested"), logged.Add).Load());
        // Exactly one file may remain, so a temporary file left behind by Save would fail this.
        Assert.Equal([WindowPlacementStore.FileName], Directory.GetFiles(Path.Combine(folder, "nested")).Select(Path.GetFileName));
        Assert.Empty(logged);
    }

    /// <summary>The file exactly as earlier builds wrote it, so saved placements carry over.</summary>
    [Fact]
    public void The_file_keeps_its_format()
    {
        var store = new WindowPlacementStore(folder, logged.Add);
        Assert.True(store.Save(new WindowPlacement(370, 60, 540, 1080)));
        var nl = Environment.NewLine;
        // Doubled braces stand for single ones in an interpolated string. The expected text has
        // camel-case names, a two-space indent, the platform's line breaks and none after the last
        // brace.
        Assert.Equal($"{{{nl}  \"x\": 370,{nl}  \"y\": 60,{nl}  \"width\": 540,{nl}  \"height\": 1080,{nl}  \"borderlessFullscreen\": false{nl}}}", File.ReadAllText(store.FilePath));
    }

    /// <summary>
    /// Missing members become 0 or false, and unknown ones are skipped even when a nested string
    /// holds a brace. Names are case-sensitive, so "X" leaves x at 0, and the last of two equal
    /// names wins, giving a width of 310.
    /// </summary>
    [Theory]
    [InlineData("{\"x\":-5,\"y\":0,\"width\":300,\"height\":500,\"borderlessFullscreen\":true}", -5, 0, 300, 500, true)]
    [InlineData("{ \"width\": 300, \"height\": 500 }", 0, 0, 300, 500, false)]
    [InlineData("{\"x\": 1, \"note\": {\"a\": [1, \"}\"]}, \"width\": 300, \"height\": 500}", 1, 0, 300, 500, false)]
    [InlineData("{\"X\": 9, \"width\": 300, \"height\": 500, \"width\": 310}", 0, 0, 310, 500, false)]
    public void Files_edited_by_hand_read_as_json(string content, int x, int y, int width, int height, bool borderless)
    {
        Directory.CreateDirectory(folder);
        var store = new WindowPlacementStore(folder, logged.Add);
        File.WriteAllText(store.FilePath, content);

        Assert.Equal(new WindowPlacement(x, y, width, height, borderless), store.Load());
        Assert.Empty(logged);
    }

    /// <summary>
    /// One bad member spoils the whole file: a fraction, a number with leading zeros or a number in
    /// place of a boolean. So do an empty file, a root that is not an object and text after the
    /// closing brace.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"x\": \"left\"}")]
    [InlineData("")]
    [InlineData("{\"x\": 1.5}")]
    [InlineData("{\"x\": 007}")]
    [InlineData("{\"x\": 1} {}")]
    [InlineData("{\"x\": 1, \"borderlessFullscreen\": 1}")]
    public void Unreadable_file_is_reported_and_the_default_used(string content)
    {
        Directory.CreateDirectory(folder);
        var store = new WindowPlacementStore(folder, logged.Add);
        File.WriteAllText(store.FilePath, content);

        Assert.Null(store.Load());
        // The message must name the full path, so that a reader of the log can find the file.
        Assert.Contains(logged, line => line.Contains(store.FilePath, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
