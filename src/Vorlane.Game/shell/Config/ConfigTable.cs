using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;
using Vorlane.Engine.Resources;

namespace Vorlane.Game.Shell.Config;

/// <summary>
/// A configuration asset: authored records with a text key, loaded by resource path. The record
/// dictionary is built on first lookup and lives as long as this asset object; reloading the table
/// replaces the asset and with it the dictionary.
/// </summary>
public abstract class ConfigTable<TTable, TRecord>
    where TTable : ConfigTable<TTable, TRecord>, IConfigTableAsset, new()
    where TRecord : class, IConfigRecord, new()
{
    private static TTable? instance
    {
        get => Run.instance;
        set => Run.instance = value;
    }

    /// <summary>The records as authored, in authored order.</summary>
    public TRecord[] data = [];

    private Dictionary<string, OrderedDictionary<string, TRecord>>? dataDic;

    /// <summary>The loaded table; loaded from its default path on first use. Null when it could not be loaded.</summary>
    public static TTable? Instance
    {
        get
        {
            if (instance is null)
            {
                Reload(TTable.DefaultPath);
            }

            return instance;
        }
    }

    /// <summary>Language key to record key to record; only "english" is filled.</summary>
    public Dictionary<string, OrderedDictionary<string, TRecord>> msData => dataDic ??= BuildDictionary();

    /// <summary>Loads the table at <paramref name="path"/> and makes it the instance.</summary>
    public static void Reload(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            World.Current.Log.For("shell").Error("Error Empty Path");
            return;
        }

        var resources = World.Current.Resources;
        if (resources.TryLoad<TTable>(path, out var loaded) && loaded is not null)
        {
            instance = loaded;
            return;
        }

        instance = null;
        var file = resources.ContentFile(path + ".json");
        var line = path + " format not RIGHT or not EXIST!";
        if (file is not null && File.Exists(file))
        {
            // The reader has already logged what is wrong in the file; this only says the table is off.
            World.Current.Log.For("shell").Warning(line);
        }
        else
        {
            World.Current.Log.For("shell").Error(line);
        }
    }

    /// <summary>The record whose key is the parts joined by ":", or null.</summary>
    public TRecord? Tem(params string[] keys) => TableLanguage.Find(msData, TableLanguage.Join(keys));

    /// <summary>The records whose key continues the parts with ":" (level3 finds level3 and level3:x, not level30), in table order.</summary>
    public List<TRecord> Lis(params string[] keys) => TableLanguage.StartingWith(TableLanguage.Choose(msData), keys);

    /// <summary>Lets the resource store read this table from "PATH.json" under the content folder.</summary>
    internal static void RegisterLoader(ResourceStore resources) => resources.RegisterFileLoader<TTable>(".json", ConfigTableFile.Read<TTable, TRecord>);

    private Dictionary<string, OrderedDictionary<string, TRecord>> BuildDictionary()
    {
        var rows = new OrderedDictionary<string, TRecord>(data.Length, StringComparer.Ordinal);
        foreach (var record in data)
        {
            rows.TryAdd(record.Key, record);
        }

        return new Dictionary<string, OrderedDictionary<string, TRecord>>(StringComparer.Ordinal) { [UiLanguages.EnglishKey] = rows };
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public TTable? instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
