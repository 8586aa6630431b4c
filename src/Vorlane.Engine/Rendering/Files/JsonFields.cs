/*
 * Checks and converts the fields of JSON data files, and formats numbers and arrays for writing
 * them. A reader calls Parse first, then CheckFormat on the root, then the Optional helpers, which
 * give null or a fallback for a field that is missing or null and throw for one of the wrong kind.
 * The what argument names the file at the start of each InvalidDataException. The writing half,
 * Quote, Number and AppendArray, builds text by hand where line layout matters, and reports an
 * unwritable number as ArgumentException instead. The class holds no state.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>Reading helpers that turn every malformed field into an <see cref="InvalidDataException"/> naming it.</summary>
internal static class JsonFields
{
    /// <summary>
    /// The caller owns the returned document and must dispose it, and must not use its elements
    /// after that. Comments and trailing commas are accepted, so files can be edited by hand.
    /// </summary>
    public static JsonDocument Parse(string json, string what)
    {
        try
        {
            var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The other helpers call TryGetProperty on the root, which throws
            // InvalidOperationException on anything but an object, so text such as [1] has to be
            // refused here. The document is disposed first because no caller will receive it.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                document.Dispose();
                throw new InvalidDataException($"{what}: the file must hold one JSON object");
            }

            return document;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{what}: not valid JSON ({error.Message})", error);
        }
    }

    /// <summary>
    /// A missing format passes, but an explicit null does not. With newestFormat 1, only the number
    /// 1 is accepted: 0, 2, 1.5 and "1" all throw.
    /// </summary>
    public static void CheckFormat(JsonElement root, int newestFormat, string what)
    {
        if (root.TryGetProperty("format", out var format) && (format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var number) || number < 1 || number > newestFormat))
        {
            throw new InvalidDataException($"{what}: format {format} is not one this game reads (1 to {newestFormat})");
        }
    }

    /// <summary>
    /// Null means missing or JSON null, so callers can supply a default with ??. An empty string is
    /// returned as it is and does not trigger that default.
    /// </summary>
    public static string? OptionalString(JsonElement root, string name, string what)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw new InvalidDataException($"{what}: \"{name}\" must be a string");
    }

    public static bool OptionalBool(JsonElement root, string name, bool fallback, string what)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InvalidDataException($"{what}: \"{name}\" must be true or false"),
        };
    }

    public static float? OptionalFloat(JsonElement root, string name, string what) =>
        root.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null ? Float(value, name, what) : null;

    /// <summary>
    /// The kind is tested first because TryGetSingle throws InvalidOperationException on an element
    /// that is not a number. The finite test matters because 1e39 is legal JSON yet too large for a
    /// float. Callers can rely on never receiving NaN or infinity.
    /// </summary>
    public static float Float(JsonElement value, string name, string what)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw new InvalidDataException($"{what}: \"{name}\" holds {value} where a finite number belongs");
        }

        return number;
    }

    public static Color? OptionalColor(JsonElement root, string name, string what)
    {
        var text = OptionalString(root, name, what);
        if (text is null)
        {
            return null;
        }

        return Color.TryParseHex(text, out var color) ? color : throw new InvalidDataException($"{what}: \"{name}\" is \"{text}\", not a colour like #RRGGBB or #RRGGBBAA");
    }

    public static Vector2? OptionalVector2(JsonElement root, string name, string what)
    {
        var values = OptionalFloats(root, name, what);
        if (values is null)
        {
            return null;
        }

        // [2, 3] becomes (2, 3), while [2] or [] throws; only a missing or null field gives null.
        return values.Length == 2 ? new Vector2(values[0], values[1]) : throw new InvalidDataException($"{what}: \"{name}\" must hold two numbers");
    }

    /// <summary>
    /// Null and an empty array are different results: a missing or null field gives null, [] gives
    /// a zero-length array. A null inside the array throws, since Float accepts only numbers.
    /// </summary>
    public static float[]? OptionalFloats(JsonElement root, string name, string what)
    {
        if (!root.TryGetProperty(name, out var array) || array.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"{what}: \"{name}\" must be an array of numbers");
        }

        var values = new float[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            values[i++] = Float(item, name, what);
        }

        return values;
    }

    public static int[]? OptionalInts(JsonElement root, string name, string what)
    {
        if (!root.TryGetProperty(name, out var array) || array.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (array.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException($"{what}: \"{name}\" must be an array of whole numbers");
        }

        var values = new int[array.GetArrayLength()];
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            // The index moves on only when the item is a number, because || stops before
            // TryGetInt32 otherwise. Values such as 1.5 or 3000000000 do not fit an int and throw.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out values[i++]))
            {
                throw new InvalidDataException($"{what}: \"{name}\" holds {item} where a whole number belongs");
            }
        }

        return values;
    }

    /// <summary>A JSON string literal, quotes and escapes included.</summary>
    public static string Quote(string text) => JsonSerializer.Serialize(text);

    /// <summary>
    /// The invariant culture keeps the decimal point a point, so 0.5 is never written as 0,5, which
    /// would read as two array items. NaN and infinity have no JSON form and are refused.
    /// </summary>
    public static string Number(float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentException($"{value} cannot be written to a data file");
        }

        return value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes numbers a few to a line, so a change to one vertex shows as one changed line.</summary>
    public static void AppendArray(StringBuilder text, string name, ReadOnlySpan<string> values, int perLine, bool last)
    {
        text.Append("  ").Append(Quote(name)).Append(": [");
        for (var i = 0; i < values.Length; i++)
        {
            // With perLine 3 and six values, breaks come before items 0 and 3, giving two lines of
            // three. perLine must not be zero when there are values, as the remainder would then
            // divide by zero.
            if (i % perLine == 0)
            {
                text.Append("\n    ");
            }
            else
            {
                text.Append(' ');
            }

            // Values go in unquoted and unescaped, so callers must pass text that is already valid
            // JSON, such as the results of Number.
            text.Append(values[i]);
            if (i < values.Length - 1)
            {
                text.Append(',');
            }
        }

        // An empty array closes on the same line, as []. The last flag leaves out the comma that
        // would otherwise separate this field from the next one.
        text.Append(values.Length > 0 ? "\n  ]" : "]").Append(last ? "\n" : ",\n");
    }
}
