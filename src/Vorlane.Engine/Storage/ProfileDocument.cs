using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vorlane.Engine.Storage;

/// <summary>The JSON form of the profile: one object per value kind, keys sorted so the file diffs well.</summary>
internal static class ProfileDocument
{
    public const int Version = 1;

    private const string IntsProperty = "ints";
    private const string FloatsProperty = "floats";
    private const string StringsProperty = "strings";

    // The file is read by players, not browsers, so non-ASCII text stays readable.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            WriteGroup(writer, values, IntsProperty, StoredValueKind.Int);
            WriteGroup(writer, values, FloatsProperty, StoredValueKind.Float);
            WriteGroup(writer, values, StringsProperty, StoredValueKind.Text);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a profile; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> (naming the record)
    /// when it is not one, text that is not valid (invalid UTF-8, a lone surrogate) included.
    /// </summary>
    public static Dictionary<string, StoredValue> Read(ReadOnlyMemory<byte> json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the document is not a JSON object");

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var groupNumber = 0;
        foreach (var group in root.EnumerateObject())
        {
            groupNumber++;
            var groupName = NameOf(group, $"group {groupNumber}");
            Func<JsonElement, StoredValue?>? read = groupName switch
            {
                IntsProperty => element => element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number)
                    ? StoredValue.Of(number) : null,
                FloatsProperty => element => ReadFloat(element) is { } number ? StoredValue.Of(number) : null,
                StringsProperty => element => element.ValueKind == JsonValueKind.String ? StoredValue.Of(element.GetString()!) : null,
                _ => null, // "version" and anything a later build adds
            };
            if (read is null)
                continue;
            if (group.Value.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"\"{groupName}\" is not an object");

            var entryNumber = 0;
            foreach (var entry in group.Value.EnumerateObject())
            {
                entryNumber++;
                var key = NameOf(entry, $"\"{groupName}\" entry {entryNumber}");
                StoredValue? value;
                try
                {
                    value = read(entry.Value);
                }
                catch (InvalidOperationException)
                {
                    throw new InvalidDataException($"\"{groupName}\".\"{key}\" holds text that is not valid UTF-8 or UTF-16");
                }

                values[key] = value ?? throw new InvalidDataException($"\"{groupName}\".\"{key}\" holds {entry.Value.GetRawText()}");
            }
        }

        return values;
    }

    // A name with a lone surrogate cannot become a string; the record is named by its place instead.
    private static string NameOf(JsonProperty property, string place)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            throw new InvalidDataException($"{place} has a name that is not valid UTF-8 or UTF-16");
        }
    }

    private static void WriteGroup(Utf8JsonWriter writer, IReadOnlyDictionary<string, StoredValue> values, string name, StoredValueKind kind)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values.Where(pair => pair.Value.Kind == kind).OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            switch (kind)
            {
                case StoredValueKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case StoredValueKind.Float when float.IsFinite(value.Float):
                    // The writer prints the shortest text that reads back to the same float.
                    writer.WriteNumber(key, value.Float);
                    break;
                case StoredValueKind.Float:
                    // JSON has no NaN or infinity; keep them as their round-trip text.
                    writer.WriteString(key, value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString(key, value.Text);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static float? ReadFloat(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetSingle(out var number) && float.IsFinite(number) => number,
        JsonValueKind.String when element.GetString() is "NaN" or "Infinity" or "-Infinity" =>
            float.Parse(element.GetString()!, CultureInfo.InvariantCulture),
        _ => null,
    };
}
