/*
 * Covers the configuration tables: loading the shipped ones, looking rows up with Tem and Lis,
 * switching source with Reload, and reporting malformed files. A table type exposes its current
 * data through a static Instance, and Reload points it at another resource path. Lookup tests use
 * Register to place a small in-memory table in the world's resources before reloading from it. The
 * malformed-file test instead breaks a disposable copy of the content folder and boots the whole
 * game from it.
 */
using Vorlane.Engine.Logging;
using Vorlane.Game.Shell;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Shell;

public sealed class ConfigTableTests
{
    [Fact]
    public void EveryShippedTableLoadsFromItsResourcePathWithRealRows()
    {
        var shell = new ShellWorld();

        Assert.NotEmpty(WardrobeTemplateData.Instance!.data);
        Assert.NotEmpty(PrincessWardrobeTemplateData.Instance!.data);
        Assert.NotEmpty(SpecialWardrobeTemplateData.Instance!.data);
        Assert.NotEmpty(BasketTemplateData.Instance!.data);
        Assert.NotEmpty(ItemsStoreTemplateData.Instance!.data);
        Assert.NotEmpty(SkinItemTemplateData.Instance!.data);
        Assert.NotEmpty(SpecialTemplate1Data.Instance!.data);

        // Comparing whole rows shows that the fields were really mapped, which a non-empty array
        // alone would not.
        var dress = ItemsTemplateData.Instance!.Tem("Dress")!;
        Assert.Equal(("Prefabs/Items/", 1, 1, 3), (dress.ItemPath, dress.Length, dress.Width, dress.Height));
        var wardrobe = WardrobeTemplateData.Instance!.Tem("level7_1")!;
        Assert.True(wardrobe.Task);
        Assert.Equal(40, wardrobe.TaskTime);

        // Instance and a direct resource load must be the same object, so a table is not parsed
        // into two separate copies.
        Assert.Same(WardrobeTemplateData.Instance, shell.World.Resources.Load<WardrobeTemplateData>("Config/WardrobeTemplateData"));
        Assert.Empty(shell.Errors);
    }

    /// <summary>
    /// Parts are joined with a colon, so "level1" and "b" search for "level1:b". A row matches when
    /// its key equals that text or continues it with another colon, which is why "level1" finds
    /// "level1:b:c" but neither "level10" nor "level1_2". Matches keep table order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "level1" }, new[] { "level1", "level1:a", "level1:b:c" })]
    [InlineData(new[] { "level1", "b" }, new[] { "level1:b:c" })]
    [InlineData(new[] { "level10" }, new[] { "level10" })]
    [InlineData(new[] { "level" }, new string[0])]
    public void LisFindsTheKeyAndItsColonContinuationsOnly(string[] parts, string[] expected)
    {
        var shell = new ShellWorld();
        // The table must be registered before Reload, which looks it up by this path.
        Register(shell, "Test/Baskets", "level1", "level10", "level1_2", "level1:a", "level1:b:c", "level2");
        BasketTemplateData.Reload("Test/Baskets");

        Assert.Equal(expected, BasketTemplateData.Instance!.Lis(parts).Select(record => record.key));
    }

    [Fact]
    public void TemJoinsItsPartsAndFallsBackToEnglishWhateverTheLanguageOrCustomKey()
    {
        var shell = new ShellWorld();
        Register(shell, "Test/Baskets", "a:b", "level3");
        BasketTemplateData.Reload("Test/Baskets");
        var table = BasketTemplateData.Instance!;

        SettingReader.Setting.Language = UiLanguage.German;
        ConfigConstants.customKey = "no-such-language";
        Assert.Equal("a:b", table.Tem("a", "b")!.key);
        Assert.Equal("level3", table.Tem("level3")!.key);
        // Unlike Lis, Tem needs the complete key: "a" alone does not find "a:b".
        Assert.Null(table.Tem("a"));
        // Neither the German setting nor the unknown custom key adds a dictionary; the rows stay
        // under "english".
        Assert.Equal(["english"], table.msData.Keys);
        Assert.Single(table.Lis("level3"));
    }

    [Fact]
    public void ReloadingFromAnotherPathDiscardsTheOldDictionary()
    {
        var shell = new ShellWorld();
        Register(shell, "Test/First", "shared", "only-first");
        Register(shell, "Test/Second", "shared");
        BasketTemplateData.Reload("Test/First");
        var first = BasketTemplateData.Instance!;
        Assert.NotNull(first.Tem("only-first"));

        BasketTemplateData.Reload("Test/Second");
        Assert.NotSame(first, BasketTemplateData.Instance);
        // The second table lacks this key, so finding it would mean rows of the first table had
        // survived the reload.
        Assert.Null(BasketTemplateData.Instance!.Tem("only-first"));
        Assert.NotNull(BasketTemplateData.Instance.Tem("shared"));
    }

    [Fact]
    public void ReloadWithoutAPathOrFromAMissingOneIsLoggedAndNeverThrows()
    {
        var shell = new ShellWorld();
        // Touching Instance first makes sure a loaded table exists for the reloads to act on.
        Assert.NotNull(ItemsTemplateData.Instance);

        ItemsTemplateData.Reload("");
        Assert.NotNull(ItemsTemplateData.Instance);
        Assert.True(shell.Sink.Contains(LogLevel.Error, "Error Empty Path"));

        ItemsTemplateData.Reload("Config/AdItemData");
        Assert.True(shell.Sink.Contains(LogLevel.Error, "Config/AdItemData format not RIGHT or not EXIST!"));

        // The instance was cleared, so the next use loads the default table again.
        Assert.NotNull(ItemsTemplateData.Instance!.Tem("Dress"));
    }

    /// <summary>
    /// Each entry pairs a file's text with a fragment its error must contain. Records are counted
    /// from 1, and the key is quoted where there is one. The last entry fails on range, since
    /// 3000000000 exceeds the 32-bit maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, string> MalformedTables => new()
    {
        { """{"data": [{"key": "level5", "TaskTime": 30}, {"key": "level6", "TaskTime": "soon"}]}""", "record 2 (key \"level6\"): field \"TaskTime\" must be a 32-bit whole number, not \"soon\"" },
        { """{"data": [{"key": "level5"}]}""", "record 1 (key \"level5\"): missing field \"TaskTime\"" },
        { """{"data": [{"key": "level5", "TaskTime": 30, "TaskTme": 30}]}""", "record 1 (key \"level5\"): unknown field \"TaskTme\"" },
        { """{"data": [{"key": "level5", "TaskTime": 30}, {"key": "level5", "TaskTime": 35}]}""", "record 2 (key \"level5\"): the key repeats record 1" },
        { """{"data": [{"key": "", "TaskTime": 30}]}""", "record 1: the key is empty" },
        { """{"data": [{"key": "level5", "TaskTime": 30},, ]}""", "not valid JSON at line 1" },
        { """[{"key": "level5", "TaskTime": 30}]""", "must hold an object with a \"data\" array" },
        { """{"data": [{"key": "level5", "TaskTime": 3000000000}]}""", "record 1 (key \"level5\"): field \"TaskTime\" must be a 32-bit whole number" },
    };

    [Theory]
    [MemberData(nameof(MalformedTables))]
    public void AMalformedTableFileGivesOneErrorNamingTheFileAndTheRecordAndTheGameRunsOn(string text, string problem)
    {
        // The file is overwritten in a temporary copy, so the shipped content stays intact for
        // other tests, and before the ShellWorld that reads it is built.
        using var content = ContentFolder.Copy();
        var file = content.File("Config/BasketTemplateData.json");
        File.WriteAllText(file, text);
        var shell = new ShellWorld(contentRoot: content.Path);

        shell.Launch();
        // The result is not checked here; the scene assertion below fails if the limit of 600
        // frames runs out first.
        shell.Host.RunUntil(() => shell.World.Scenes.ActiveScene == "GameScene", maxFrames: 600);

        var error = Assert.Single(shell.Errors);
        Assert.Contains(file, error, StringComparison.Ordinal);
        Assert.Contains(problem, error, StringComparison.Ordinal);
        Assert.Equal("GameScene", shell.World.Scenes.ActiveScene);
        // Only the broken table is missing; the others still load and the level opens.
        Assert.Null(BasketTemplateData.Instance);
        Assert.NotNull(WardrobeTemplateData.Instance);
        Assert.Empty(shell.World.CaughtExceptions);
    }

    /// <summary>
    /// Builds a table with one row per key and files it under the path. The TaskTime of 30 is
    /// filler, as the lookup tests compare keys only.
    /// </summary>
    private static void Register(ShellWorld shell, string path, params string[] keys) =>
        shell.World.Resources.Add(path, new BasketTemplateData { data = keys.Select(key => new BasketTemplate { key = key, TaskTime = 30 }).ToArray() });
}
