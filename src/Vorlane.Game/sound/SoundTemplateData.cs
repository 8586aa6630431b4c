using System.Text.Json;
using Vorlane.Engine.Core;

namespace Vorlane.Game.Sound;

/// <summary>
/// The sound table "Config/SoundTemplateData": one row per sound key, read from a JSON array of rows.
/// Shaped like the other configuration tables (instance, reload, Tem, Lis) so it can join their loader.
/// </summary>
public sealed class SoundTemplateData
{
    public const string DefaultPath = "Config/SoundTemplateData";

    // Rows are filed under a language key; only English rows are authored.
    private const string EnglishKey = "english";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static SoundTemplateData? _instance
    {
        get => Run._instance;
        set => Run._instance = value;
    }

    private Dictionary<string, Dictionary<string, SoundTemplate>>? _dataDic;

    /// <summary>The rows as authored, in authored order.</summary>
    public SoundTemplate[] data = [];

    /// <summary>The loaded table; loads the default one on first use.</summary>
    public static SoundTemplateData? Instance
    {
        get
        {
            if (_instance is null)
            {
                Reload(DefaultPath);
            }

            return _instance;
        }
    }

    /// <summary>Rows by language key, then by row key; built on first use.</summary>
    public Dictionary<string, Dictionary<string, SoundTemplate>> msData
    {
        get
        {
            if (_dataDic is null)
            {
                var rows = new Dictionary<string, SoundTemplate>(StringComparer.Ordinal);
                foreach (var row in data)
                {
                    rows[row.key] = row;
                }

                _dataDic = new Dictionary<string, Dictionary<string, SoundTemplate>>(StringComparer.Ordinal) { [EnglishKey] = rows };
            }

            return _dataDic;
        }
    }

    /// <summary>Loads the table at a resource path and makes it the instance.</summary>
    public static void Reload(string? path)
    {
        var world = World.Current;
        if (string.IsNullOrEmpty(path))
        {
            world.Log.Error("Error Empty Path");
            return;
        }

        if (!world.Resources.TryLoad<SoundTemplateData>(path, out var loaded) || loaded is null)
        {
            _instance = null;
            world.Log.Error(path + " format not RIGHT or not EXIST!");
            return;
        }

        _instance = loaded;
    }

    /// <summary>Reads the JSON array of rows; a row that is null, or a text that is null or holds a NUL, is a <see cref="FormatException"/> naming the record.</summary>
    public static SoundTemplateData FromJson(string json)
    {
        var rows = JsonSerializer.Deserialize<SoundTemplate[]>(json, JsonOptions) ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row)
            {
                throw new FormatException($"record {i + 1} is null");
            }

            foreach (var (name, text) in new[] { ("key", row.key), ("remark", row.remark), ("MutexSoundID", row.MutexSoundID), ("MutexAndStopSoundID", row.MutexAndStopSoundID), ("Name", row.Name) })
            {
                // A clip name becomes a file path, which can hold no NUL.
                if (text is null || text.Contains('\0', StringComparison.Ordinal))
                {
                    var record = row.key is { } key && !key.Contains('\0', StringComparison.Ordinal) ? $" (key \"{key}\")" : string.Empty;
                    throw new FormatException($"record {i + 1}{record}: field \"{name}\" {(text is null ? "is null" : "holds a NUL character")}");
                }
            }
        }

        return new SoundTemplateData { data = rows };
    }

    public static SoundTemplateData ReadFile(string file) => FromJson(File.ReadAllText(file));

    // Declared after JsonOptions, which it copies.
    private static readonly JsonSerializerOptions IndentedJsonOptions = new(JsonOptions) { WriteIndented = true };

    public string ToJson() => JsonSerializer.Serialize(data, IndentedJsonOptions);

    /// <summary>The row whose key is the parts joined by ':', or null.</summary>
    public SoundTemplate? Tem(params string[] keys)
    {
        var key = string.Join(':', keys);
        return Rows().TryGetValue(key, out var row) ? row : null;
    }

    /// <summary>The rows whose key is the parts or continues them with ':', in table order.</summary>
    public List<SoundTemplate> Lis(params string[] keys)
    {
        var prefix = string.Concat(keys.Select(static part => part + ":"));
        return Rows().Values.Where(row => (row.key + ":").StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    private Dictionary<string, SoundTemplate> Rows() =>
        msData.TryGetValue(SoundLanguage.TableKey, out var language) ? language : msData[EnglishKey];

    /// <summary>One sound key: its clips, exclusion rules, delay, loop and volume.</summary>
    public sealed class SoundTemplate
    {
        public string key = "";

        /// <summary>A note for authors.</summary>
        public string remark = "";
        public string MutexSoundID = "";
        public string MutexAndStopSoundID = "";

        /// <summary>Clip names under "Audio/", separated by ':'.</summary>
        public string Name = "";
        public float Delay;
        public bool IsLoop;
        public float Volume = 1f;
    }

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public SoundTemplateData? _instance;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
