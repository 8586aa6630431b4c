/*
 * Runs LevelChecker.CheckFile on a small level that passes, then on copies of it with one piece of
 * text replaced. Check writes the JSON to a temporary folder and hands the checker tables built in
 * memory, so no shipped content is involved. The level text, the template names, the wardrobe rows
 * and the item sizes have to agree with each other: TheSoundLevelHasNoProblems holds that
 * baseline, and only while it passes can a reported problem be put down to the replacement.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>A small sound level, and what the checker says about each way of breaking it.</summary>
public sealed class LevelCheckerTests : IDisposable
{
    /// <summary>
    /// The part before the first dot is also the stem of the wardrobe keys: wardrobe 1 is looked up
    /// as check7_1, so a new name needs new keys in Rows and in the expected messages.
    /// </summary>
    private const string FileName = "check7.level.json";

    /// <summary>
    /// Breakages finds its fragments in this text letter by letter, spaces included. Replace
    /// changes each occurrence, so a fragment meant for one place must stay unique: "related": []
    /// stands only in the first wardrobe, and the second leaves the property out.
    /// </summary>
    private const string Sound = """
        {
          "overview": { "position": [0, 5, -30], "focal": 32 },
          "furniture": [ { "name": "Body", "piece": "Prefabs/Furniture/Cabinet_4x1x4" } ],
          "wardrobes": [
            { "kind": "arrayed", "piece": "Prefabs/Furniture/Rail_4x1x3", "accepts": ["Dress"], "related": [], "hide": [] },
            { "kind": "stacked", "piece": "Prefabs/Furniture/Shelf_4x1x1", "accepts": ["Socks"] }
          ],
          "baskets": [
            { "kind": "Dress", "objects": ["1", "2"] },
            { "kind": "Socks", "objects": ["1"] }
          ]
        }
        """;

    /// <summary>
    /// Rail_4x1x2 is listed although the sound level does not use it, so that swapping it in is
    /// reported as a size mismatch and not as a missing piece.
    /// </summary>
    private static readonly HashSet<string> Templates =
    [
        "Prefabs/Furniture/Cabinet_4x1x4", "Prefabs/Furniture/Rail_4x1x3", "Prefabs/Furniture/Rail_4x1x2", "Prefabs/Furniture/Shelf_4x1x1",
        "Prefabs/BasketItems/Dress/1", "Prefabs/BasketItems/Dress/2", "Prefabs/BasketItems/Socks/1",
    ];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not share a folder
    /// although they write the same file name.
    /// </summary>
    private readonly TempFolder folder = new();

    public static TheoryData<string, string, string> Breakages => new()
    {
        { "\"objects\": [\"1\", \"2\"] },", "\"objects\": [\"1\", \"2\"] }", "line 10" },
        { "\"related\": []", "\"relatd\": []", "relatd" },
        { "[0, 5, -30]", "[0, 5]", "three numbers" },
        { "\"Prefabs/Furniture/Shelf_4x1x1\", \"accepts\": [\"Socks\"] }", "\"Prefabs/Furniture/Shelf_4x1x1\", \"accepts\": [\"Socks\"] }, { \"kind\": \"stacked\", \"piece\": \"Prefabs/Furniture/Shelf_4x1x1\", \"accepts\": [\"Socks\"] }", "wardrobe 3: no row \"check7_3\" in WardrobeTemplateData (wardrobe key check7_3)" },
        { "\"related\": []", "\"related\": [5]", "wardrobe 1: related wardrobe 5 does not exist (the level has 2)" },
        { "\"related\": []", "\"related\": [1]", "wardrobe 1 lists itself as related" },
        { "\"accepts\": [\"Dress\"]", "\"accepts\": [\"Dres\"]", "wardrobe 1: \"Dres\" is not an item kind" },
        { "\"accepts\": [\"Dress\"]", "\"accepts\": [\"0\"]", "wardrobe 1: \"0\" is not an item kind" },
        { "{ \"kind\": \"Socks\", \"objects\"", "{ \"kind\": \"Sox\", \"objects\"", "basket 2: \"Sox\" is not an item kind" },
        { "{ \"kind\": \"Socks\", \"objects\"", "{ \"kind\": \"Towel\", \"objects\"", "basket 2: no wardrobe accepts Towel" },
        { "\"kind\": \"stacked\"", "\"kind\": \"drawer\"", "wardrobe 2: kind \"drawer\" is not arrayed, celled or stacked" },
        { "\"hide\": []", "\"hide\": [\"Furniture/Door\"]", "wardrobe 1: hidden object \"Furniture/Door\" does not exist" },
        { "Rail_4x1x3", "Rail_4x1x2", "wardrobe 1: piece Rail_4x1x2 is 4×1×2 but row check7_1 says 4×1×3" },
        { "Cabinet_4x1x4", "Cabinet_4x1x9", "Furniture/Body: piece \"Prefabs/Furniture/Cabinet_4x1x9\" does not exist" },
        { "[\"1\", \"2\"]", "[\"1\", \"7\"]", "basket 1 (Dress): object \"7\" has no template Prefabs/BasketItems/Dress/7" },
        { "\"accepts\": [\"Socks\"]", "\"accepts\": [\"Socks\", \"Towel\"]", "wardrobe 2 accepts Towel (2×2×1), which does not fit it" },
        { "\"objects\": [\"1\"] }", "\"objects\": [\"1\"], \"trialSkin\": 4 }", "basket 2: trial skin 4 has no row Socks_4 in SkinItemTemplateData" },
        { "\"overview\"", "\"princess\": true, \"overview\"", "a princess level needs its decoration \"Princess_huapai\"" },
        { "\"overview\"", "\"princess\": true, \"special\": true, \"overview\"", "a level cannot be both a princess and a special level" },
        { "\"focal\": 32", "\"focal\": 0", "the overview camera has a focal length of 0; it must be above 0" },
        { "\"baskets\": [", "\"showcase\": { \"kind\": \"Socks\", \"skin\": 9 }, \"baskets\": [", "the showcase: skin Socks_9 has no row in SkinItemTemplateData" },
        { "\"baskets\": [", "\"showcase\": { \"kind\": \"Sockz\" }, \"baskets\": [", "the showcase: \"Sockz\" is not an item kind" },
        { "\"piece\": \"Prefabs/Furniture/Cabinet_4x1x4\"", "\"shape\": \"star\", \"size\": [1]", "Furniture/Body: shape \"star\" is not one of" },
        { "\"piece\": \"Prefabs/Furniture/Cabinet_4x1x4\"", "\"shape\": \"box\", \"size\": [1, 2, 3]", "Furniture/Body: a shape needs a material or a colour" },
        { "\"piece\": \"Prefabs/Furniture/Rail_4x1x3\",", "\"piece\": \"Prefabs/Furniture/Rail_4x1x3\", \"position\": [-2147483648, 0, 0],", "wardrobes[0].position: [-2.1474836E+09, 0, 0] is not within 1000 units" },
        { "[\"1\", \"2\"]", "[" + string.Join(", ", Enumerable.Repeat("\"1\", \"2\"", 2000)) + "]", "baskets[0].objects: 4000 entries, at most 64" },
        { "\"baskets\": [", "\"baskets\": [" + string.Concat(Enumerable.Repeat("{ \"kind\": \"Socks\", \"objects\": [\"1\"] }, ", 2000)), "baskets: 2002 entries, at most 256" },
    };

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheSoundLevelHasNoProblems() => Assert.Empty(Check(Sound));

    [Theory]
    [MemberData(nameof(Breakages))]
    public void EachBreakageIsReportedWithTheFileAndWhatIsWrong(string find, string replace, string expected)
    {
        // Without this, a fragment that no longer occurs would leave the level unbroken, and the
        // failure would seem to be the checker's.
        Assert.Contains(find, Sound, StringComparison.Ordinal);
        var problems = Check(Sound.Replace(find, replace, StringComparison.Ordinal));

        // One matching problem is enough, since a single breakage may cause several reports, but
        // the next assertion holds each of them to naming the file first.
        Assert.Contains(problems, problem => problem.File == FileName && problem.Message.Contains(expected, StringComparison.Ordinal));
        Assert.All(problems, problem => Assert.StartsWith(FileName + ": ", problem.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void AreasMustRunFromOneAndASharedAreaBelongsToAGroup()
    {
        // Both wardrobes get area 1, which only a related pair may share. Naming wardrobe 2 in the
        // first one's list is enough to lift the complaint; the second need not name the first.
        var rows = Rows(("check7_1", 1), ("check7_2", 1));
        Assert.Contains(Check(Sound, rows), p => p.Message == "wardrobes 1 and 2 share area 1 but are not related");
        Assert.DoesNotContain(Check(Sound.Replace("\"related\": []", "\"related\": [2]", StringComparison.Ordinal), rows), p => p.Message.Contains("share area", StringComparison.Ordinal));
        // Areas 1 and 3 leave out 2, which is reported for the level as a whole and not for one
        // wardrobe.
        Assert.Contains(Check(Sound, Rows(("check7_1", 1), ("check7_2", 3))), p => p.Message == "the wardrobes' areas are 1, 3; they must run 1, 2, 3, ... without gaps");
    }

    /// <summary>
    /// Without rows of its own a test gets areas 1 and 2, which suit the two wardrobes of the sound
    /// level.
    /// </summary>
    private List<LevelProblem> Check(string json, Dictionary<string, WardrobeTemplate>? rows = null) =>
        LevelChecker.CheckFile(folder.Write(FileName, json), Tables(rows ?? Rows(("check7_1", 1), ("check7_2", 2))));

    private static Dictionary<string, WardrobeTemplate> Rows(params (string Key, int Index)[] keys)
    {
        var rows = new Dictionary<string, WardrobeTemplate>();
        foreach (var (key, index) in keys)
        {
            // The row sizes must equal those in the piece names: 4×1×3 for the rail under the key
            // ending in _1, 4×1×1 for the shelf. The rail also ignores width and height.
            var rail = key.EndsWith("_1", StringComparison.Ordinal);
            rows[key] = new WardrobeTemplate { key = key, Index = index, Length = 4, Width = 1, Height = rail ? 3 : 1, IgnoreWidth = rail, IgnoreHeight = rail };
        }

        return rows;
    }

    /// <summary>
    /// What is absent here matters as much as what is present. Socks_1 is the only skin, so skins 4
    /// and 9 have no row, and the Towel is 2 wide, so it does not fit the shelf's width of 1.
    /// </summary>
    private static LevelTables Tables(Dictionary<string, WardrobeTemplate> rows) => new()
    {
        Normal = rows,
        Princess = new Dictionary<string, WardrobeTemplate>(),
        Special = new Dictionary<string, WardrobeTemplate>(),
        Items = new Dictionary<string, ItemsTemplate>
        {
            ["Dress"] = new() { key = "Dress", Length = 1, Width = 1, Height = 3, Weight = 1f },
            ["Socks"] = new() { key = "Socks", Length = 1, Width = 1, Height = 1, Weight = 0.5f },
            ["Towel"] = new() { key = "Towel", Length = 2, Width = 2, Height = 1, Weight = 1f },
        },
        Skins = new Dictionary<string, SkinItemTemplate> { ["Socks_1"] = new() { key = "Socks_1", index = 1 } },
        TemplateExists = Templates.Contains,
        AssetExists = _ => false,
    };
}
