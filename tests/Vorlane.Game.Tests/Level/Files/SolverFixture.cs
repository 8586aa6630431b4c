/*
 * Builds small levels in memory from two short strings, so that solver tests need no content
 * folder. Level writes the strings out as level JSON, parses it with the ordinary LevelFile parser
 * and pairs it with tables holding one matching wardrobe row. Rail and Tables serve tests that put
 * together their own rows.
 */
using Vorlane.Game.Level.Files;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Tests.Level.Files;

/// <summary>Tiny levels for the solver and the tightness measure: one wardrobe, a few baskets, a handful of item kinds.</summary>
public static class SolverFixture
{
    public static readonly Dictionary<string, ItemsTemplate> Items = new()
    {
        ["Dress"] = new() { key = "Dress", Length = 1, Width = 1, Height = 3 },
        ["Shirt"] = new() { key = "Shirt", Length = 1, Width = 1, Height = 2 },
        ["Socks"] = new() { key = "Socks", Length = 1, Width = 1, Height = 1 },
        ["Scarf"] = new() { key = "Scarf", Length = 2, Width = 1, Height = 1 },
        ["Box"] = new() { key = "Box", Length = 2, Width = 2, Height = 2 },
        ["Towel"] = new() { key = "Towel", Length = 2, Width = 2, Height = 1 },
    };

    // "kind LxWxH name" and "Kind:count,..." make a level of one wardrobe.
    public static (LevelFile Level, LevelTables Tables) Level(string wardrobe, string baskets)
    {
        var parts = wardrobe.Split(' ');
        // The numbers are length, width and height in that order: "4x1x3" is 4 long, 1 wide and 3
        // high.
        var size = parts[1].Split('x').Select(int.Parse).ToArray();
        var arrayed = parts[0] == LevelWardrobe.Arrayed;
        // An arrayed wardrobe ignores width and height, a celled one only height, and any other
        // kind neither.
        var row = new WardrobeTemplate { key = "solve1_1", Index = 1, Length = size[0], Width = size[1], Height = size[2], IgnoreWidth = arrayed, IgnoreHeight = arrayed || parts[0] == LevelWardrobe.Celled };
        var basketList = baskets.Split(',').Select(b => b.Split(':')).ToList();
        var accepts = string.Join(", ", basketList.Select(b => $"\"{b[0]}\""));
        // The count becomes that many identical entries: "Socks:3" gives a basket of kind Socks
        // with the object "1" three times.
        var objects = string.Join(", ", basketList.Select(b => $"{{ \"kind\": \"{b[0]}\", \"objects\": [{string.Join(", ", Enumerable.Repeat("\"1\"", int.Parse(b[1])))}] }}"));
        var json = $$"""{ "wardrobes": [ { "kind": "{{parts[0]}}", "piece": "p", "accepts": [{{accepts}}] } ], "baskets": [{{objects}}] }""";
        // The table key must match the row's own key, and its first part is the level's name in
        // the file name.
        return (LevelFile.Parse(json, "solve1.level.json"), Tables(new() { ["solve1_1"] = row }));
    }

    /// <summary>
    /// Sets no key, so the row is known only by the key the caller files it under.
    /// </summary>
    public static WardrobeTemplate Rail(int index, int length, int height) =>
        new() { Index = index, Length = length, Width = 1, Height = height, IgnoreWidth = true, IgnoreHeight = true };

    /// <summary>
    /// The same rows stand in all three tables, so a lookup gives the same row for any sort of
    /// level. Every template and asset is reported as present.
    /// </summary>
    public static LevelTables Tables(Dictionary<string, WardrobeTemplate> rows) => new()
    {
        Normal = rows,
        Princess = rows,
        Special = rows,
        Items = Items,
        Skins = new Dictionary<string, SkinItemTemplate>(),
        TemplateExists = _ => true,
        AssetExists = _ => true,
    };
}
