using Vorlane.Engine.Core;
using Vorlane.Game.Shell.Config;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// What checking and solving a level needs besides its file: the wardrobe, item and skin table rows and a way to
/// ask whether a template path exists. Read straight from the content folder, or from a world's loaded tables.
/// </summary>
public sealed class LevelTables
{
    public const string ItemTableName = "ItemsTemplateData";
    public const string SkinTableName = "SkinItemTemplateData";

    public required IReadOnlyDictionary<string, WardrobeTemplate> Normal { get; init; }

    public required IReadOnlyDictionary<string, WardrobeTemplate> Princess { get; init; }

    public required IReadOnlyDictionary<string, WardrobeTemplate> Special { get; init; }

    public required IReadOnlyDictionary<string, ItemsTemplate> Items { get; init; }

    public required IReadOnlyDictionary<string, SkinItemTemplate> Skins { get; init; }

    /// <summary>Whether a template (scene object) exists at a resource path.</summary>
    public required Func<string, bool> TemplateExists { get; init; }

    /// <summary>Whether any other resource (material, texture) exists at a path.</summary>
    public required Func<string, bool> AssetExists { get; init; }

    /// <summary>The tables as shipped under <paramref name="contentRoot"/>, with templates looked for as files.</summary>
    public static LevelTables FromContent(string contentRoot)
    {
        string File(string resourcePath) => Path.Combine(contentRoot, resourcePath + ".json");
        bool Exists(string path, params string[] extensions) =>
            !Path.IsPathRooted(path) && !path.Contains("..", StringComparison.Ordinal)
            && extensions.Any(extension => System.IO.File.Exists(Path.Combine(contentRoot, path + extension)));

        return new LevelTables
        {
            Normal = Rows(ConfigTableFile.Read<WardrobeTemplateData, WardrobeTemplate>(File(WardrobeTemplateData.ResourcePath)).data),
            Princess = Rows(ConfigTableFile.Read<PrincessWardrobeTemplateData, PrincessWardrobeTemplate>(File(PrincessWardrobeTemplateData.ResourcePath)).data),
            Special = Rows(ConfigTableFile.Read<SpecialWardrobeTemplateData, SpecialWardrobeTemplate>(File(SpecialWardrobeTemplateData.ResourcePath)).data),
            Items = ConfigTableFile.Read<ItemsTemplateData, ItemsTemplate>(File(ItemsTemplateData.ResourcePath)).data.ToDictionary(row => row.key, StringComparer.Ordinal),
            Skins = ConfigTableFile.Read<SkinItemTemplateData, SkinItemTemplate>(File(SkinItemTemplateData.ResourcePath)).data.ToDictionary(row => row.key, StringComparer.Ordinal),
            TemplateExists = path => Exists(path, ".prefab.json", LevelFile.Extension),
            AssetExists = path => Exists(path, ".mat.json", ".png", ".mesh.json", ".sprite.json"),
        };
    }

    /// <summary>The tables a world has loaded, with templates and assets asked of its resource store.</summary>
    public static LevelTables FromWorld(World world) => new()
    {
        Normal = Rows(WardrobeTemplateData.Instance?.data ?? []),
        Princess = Rows(PrincessWardrobeTemplateData.Instance?.data ?? []),
        Special = Rows(SpecialWardrobeTemplateData.Instance?.data ?? []),
        Items = (ItemsTemplateData.Instance?.data ?? []).ToDictionary(row => row.key, StringComparer.Ordinal),
        Skins = (SkinItemTemplateData.Instance?.data ?? []).ToDictionary(row => row.key, StringComparer.Ordinal),
        TemplateExists = path => world.Resources.Exists<SceneObject>(path),
        AssetExists = path => world.Resources.Exists<Vorlane.Engine.Rendering.Material>(path) || world.Resources.Exists<Vorlane.Engine.Rendering.Texture>(path),
    };

    public IReadOnlyDictionary<string, WardrobeTemplate> WardrobeTable(LevelFile level) =>
        level.Princess ? Princess : level.Special ? Special : Normal;

    /// <summary>The row the wardrobe with 1-based <paramref name="number"/> reads, or null.</summary>
    public WardrobeTemplate? Row(LevelFile level, int number) =>
        WardrobeTable(level).GetValueOrDefault(WardrobeKeys.TableKey(level.Name, number, level.Princess, level.Special));

    private static Dictionary<string, WardrobeTemplate> Rows(IEnumerable<WardrobeTemplate> rows)
    {
        var byKey = new Dictionary<string, WardrobeTemplate>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            byKey.TryAdd(row.key, row);
        }

        return byKey;
    }
}
