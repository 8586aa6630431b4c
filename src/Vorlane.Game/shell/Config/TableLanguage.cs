namespace Vorlane.Game.Shell.Config;

/// <summary>
/// Which language dictionary of a table a lookup uses: the custom key, then the UI language, then
/// English. Only "english" is ever filled, so every lookup ends in the English rows.
/// </summary>
internal static class TableLanguage
{
    public static TRecord? Find<TRecord>(IReadOnlyDictionary<string, OrderedDictionary<string, TRecord>> byLanguage, string key)
        where TRecord : class
    {
        var custom = ConfigConstants.customKey;
        if (!string.IsNullOrEmpty(custom) && byLanguage.TryGetValue(custom, out var customRows) && customRows.TryGetValue(key, out var found))
        {
            return found;
        }

        if (byLanguage.TryGetValue(UiKey(), out var uiRows) && uiRows.TryGetValue(key, out found))
        {
            return found;
        }

        return byLanguage.TryGetValue(UiLanguages.EnglishKey, out var english) && english.TryGetValue(key, out found) ? found : null;
    }

    public static OrderedDictionary<string, TRecord>? Choose<TRecord>(IReadOnlyDictionary<string, OrderedDictionary<string, TRecord>> byLanguage)
    {
        var custom = ConfigConstants.customKey;
        if (!string.IsNullOrEmpty(custom) && byLanguage.TryGetValue(custom, out var customRows))
        {
            return customRows;
        }

        if (byLanguage.TryGetValue(UiKey(), out var uiRows))
        {
            return uiRows;
        }

        return byLanguage.TryGetValue(UiLanguages.EnglishKey, out var english) ? english : null;
    }

    /// <summary>The records whose key, followed by ":", begins with every part followed by ":", in table order.</summary>
    public static List<TRecord> StartingWith<TRecord>(OrderedDictionary<string, TRecord>? rows, string[] parts)
    {
        var found = new List<TRecord>();
        if (rows is null)
        {
            return found;
        }

        var prefix = string.Concat(parts.Select(static part => part + ":"));
        foreach (var (key, record) in rows)
        {
            // key + ":" starts with prefix, without building key + ":" for every row.
            var matches = key.StartsWith(prefix, StringComparison.Ordinal)
                || (key.Length == prefix.Length - 1 && prefix.StartsWith(key, StringComparison.Ordinal));
            if (matches)
            {
                found.Add(record);
            }
        }

        return found;
    }

    public static string Join(string[] parts) => parts.Length == 1 ? parts[0] : string.Join(':', parts);

    private static string UiKey() => UiLanguages.Key(SettingReader.Setting.Language);
}
