/*
 * Walks the parsed JSON strictly: the top level is checked first, then each row becomes a record
 * through JsonFieldReader and has its key checked before it joins the list. The first fault ends
 * the read, so a table comes back whole or not at all. ConfigTable registers Read as its loader,
 * and KeyOf only serves the error messages.
 */
using System.Text.Json;

namespace Vorlane.Game.Shell.Config;

/// <summary>
/// Reads a table file: an object whose "data" array holds one object per record with the record's
/// fields. Anything wrong is a <see cref="FormatException"/> that names the record, which the
/// resource store logs with the file.
/// </summary>
internal static class ConfigTableFile
{
    public const string DataField = "data";

    public static TTable Read<TTable, TRecord>(string file)
        where TTable : ConfigTable<TTable, TRecord>, IConfigTableAsset, new()
        where TRecord : class, IConfigRecord, new()
    {
        // Disposed when Read returns, so the elements taken from it must not be kept beyond that.
        using var document = JsonAssetFile.Parse(file);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"the file must hold an object with a \"{DataField}\" array");
        }

        JsonElement rows = default;
        var hasRows = false;
        foreach (var property in root.EnumerateObject())
        {
            if (property.Name != DataField)
            {
                throw new FormatException($"unknown top-level field \"{property.Name}\"");
            }

            rows = property.Value;
            hasRows = true;
        }

        if (!hasRows || rows.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"the file must hold an object with a \"{DataField}\" array");
        }

        var records = new List<TRecord>(rows.GetArrayLength());
        var firstIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var index = 0;
        foreach (var row in rows.EnumerateArray())
        {
            // Raised before the row is read, so messages count from 1.
            index++;
            TRecord record;
            try
            {
                record = JsonFieldReader.Read<TRecord>(row);
            }
            catch (FormatException error)
            {
                throw new FormatException($"record {index}{KeyOf(row)}: {error.Message}", error);
            }
            catch (InvalidOperationException error)
            {
                // A text that cannot become a string: invalid UTF-8 or a lone surrogate.
                throw new FormatException($"record {index}{KeyOf(row)}: a text is not valid UTF-8 or UTF-16", error);
            }

            if (string.IsNullOrEmpty(record.Key))
            {
                throw new FormatException($"record {index}: the key is empty");
            }

            // TryAdd keeps the first position: keys level1, level2, level1 fail at record 3 with
            // "the key repeats record 1". The comparison is ordinal, so Level1 and level1 are two
            // keys.
            if (!firstIndex.TryAdd(record.Key, index))
            {
                throw new FormatException($"record {index} (key \"{record.Key}\"): the key repeats record {firstIndex[record.Key]}");
            }

            records.Add(record);
        }

        return new TTable { data = records.ToArray() };
    }

    private static string KeyOf(JsonElement row)
    {
        try
        {
            // The kind is tested first because TryGetProperty throws on anything but an object.
            // GetString can still throw on malformed text, and the catch then drops the key so the
            // caller's own message gets through.
            return row.ValueKind == JsonValueKind.Object && row.TryGetProperty("key", out var key) && key.ValueKind == JsonValueKind.String
                ? $" (key \"{key.GetString()}\")"
                : string.Empty;
        }
        catch (InvalidOperationException)
        {
            return string.Empty;
        }
    }
}
