using Vorlane.Engine.Logging;

namespace Vorlane.Engine.Storage;

/// <summary>Named ints, floats and texts kept in "profile.json" in the data folder; a key holds one kind at a time.</summary>
public sealed partial class PersistentStore
{
    public const string FileName = "profile.json";

    private readonly Dictionary<string, StoredValue> values;
    private readonly Logger? log;

    // Set when an unreadable profile could not be moved aside: saving would destroy it.
    private bool savingBlocked;

    // The reason the last save failed, so a folder that stays unwritable is reported once, not every save.
    private string? lastSaveFailure;

    private PersistentStore(string? filePath, Dictionary<string, StoredValue> values, Logger? log)
    {
        FilePath = filePath;
        this.values = values;
        this.log = log;
    }

    /// <summary>The profile file, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Whether there are changes that <see cref="Flush"/> has not written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Called after the temporary file is on disk and before it replaces the profile; lets tests crash there.</summary>
    internal Action? AfterTemporaryWritten { get; set; }

    private Logger Logger => log ?? Log.Current;

    /// <summary>A store that never touches the disk.</summary>
    public static PersistentStore InMemory() => new(null, new Dictionary<string, StoredValue>(StringComparer.Ordinal), null);

    /// <summary>The profile as its file would hold it now (a recording's starting profile, a replay's check).</summary>
    public byte[] Snapshot() => ProfileDocument.Write(values);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredValueKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredValueKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredValueKind.Text, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores a text; a lone surrogate (which no file can hold) is stored as U+FFFD.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(WellFormedText.Repair(value)));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        IsDirty = true;
    }

    private bool TryGet(string key, StoredValueKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = WellFormedText.Repair(key);
        if (values.TryGetValue(key, out var existing) && existing.SameAs(value))
            return;
        values[key] = value;
        IsDirty = true;
    }
}
