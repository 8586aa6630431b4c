/*
 * Turns a JSON object into a record by reflection, for authored files where a mistake must be
 * reported and not guessed around. Read takes the field list of the type from FieldsOf, matches
 * each JSON property to a field, has Convert check and convert the value, and finally checks that
 * no field was left out. Faults in the data surface as FormatException; Wrong and Describe word
 * the ones about values. The only shared state is the cache of field lists.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Vorlane.Game.Shell.Config;

/// <summary>
/// Fills the public fields of an authored record from a JSON object, strictly: every field must be
/// there with a value of its own type and no unknown field may appear, so a typo in a table is an
/// error with a name rather than a silent default.
/// </summary>
internal static class JsonFieldReader
{
    /// <summary>
    /// Reflection runs once a type is first read and its result is reused; the concurrent
    /// dictionary allows reads from several threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>The public instance fields, base class first, each class in declaration order.</summary>
    public static IReadOnlyList<FieldInfo> FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        // Walking up from the type pushes the derived class first, so the stack yields the base
        // first: for PrincessWardrobeTemplate, the WardrobeTemplate fields come before its own.
        var chain = new Stack<Type>();
        for (var walk = t; walk is not null && walk != typeof(object); walk = walk.BaseType)
        {
            chain.Push(walk);
        }

        var fields = new List<FieldInfo>();
        foreach (var level in chain)
        {
            // DeclaredOnly keeps inherited fields from being listed again at each level. GetFields
            // promises no order, hence the sort by metadata token. Readonly fields are left out,
            // so a property naming one counts as unknown.
            fields.AddRange(level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(static field => !field.IsInitOnly)
                .OrderBy(static field => field.MetadataToken));
        }

        return fields.ToArray();
    });

    /// <summary>Reads one object; throws <see cref="FormatException"/> naming the faulty field.</summary>
    public static T Read<T>(JsonElement element) where T : new()
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"expected an object, found {Describe(element)}");
        }

        var record = new T();
        var fields = FieldsOf(typeof(T));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            // Names are compared exactly, including case: "Key" does not match the field key.
            var field = fields.FirstOrDefault(f => f.Name == property.Name)
                ?? throw new FormatException($"unknown field \"{property.Name}\" (fields: {string.Join(", ", fields.Select(static f => f.Name))})");
            // EnumerateObject yields repeated properties, so without this check the last value
            // would silently win.
            if (!seen.Add(property.Name))
            {
                throw new FormatException($"field \"{property.Name}\" appears twice");
            }

            object converted;
            try
            {
                // GetString throws InvalidOperationException when the text cannot be decoded; the
                // catch below turns that into an error naming the field.
                converted = Convert(property.Value, field.FieldType, property.Name);
            }
            catch (InvalidOperationException)
            {
                throw new FormatException($"field \"{property.Name}\" holds text that is not valid UTF-8 or UTF-16");
            }

            field.SetValue(record, converted);
        }

        // Collected in field order and reported together, so one run shows all the gaps.
        var missing = fields.Where(f => !seen.Contains(f.Name)).Select(static f => f.Name).ToArray();
        if (missing.Length > 0)
        {
            throw new FormatException($"missing field{(missing.Length > 1 ? "s" : string.Empty)} {string.Join(", ", missing.Select(static m => $"\"{m}\""))}");
        }

        return record;
    }

    /// <summary>
    /// The field's type decides which JSON kind is accepted, with no conversion between kinds: the
    /// text "5" is refused for an int. A JSON null is refused for all types, strings included.
    /// </summary>
    private static object Convert(JsonElement value, Type type, string name)
    {
        if (type == typeof(string))
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(name, "a text", value);
        }

        if (type == typeof(int))
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number, and
            // Read would then report bad text encoding. 1.5 and 3000000000 both fail here.
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : throw Wrong(name, "a 32-bit whole number", value);
        }

        if (type == typeof(float))
        {
            // A number too large for a float, such as 1e39, can parse as infinity, so the finite
            // check refuses it.
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
                ? number
                : throw Wrong(name, "a number", value);
        }

        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Wrong(name, "true or false", value),
            };
        }

        if (type.IsEnum)
        {
            // TryParse also accepts digits, even for a value without a member; IsDefined rejects
            // those.
            return value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: false, out var parsed) && Enum.IsDefined(type, parsed!)
                ? parsed!
                : throw Wrong(name, $"one of {string.Join(", ", Enum.GetNames(type))}", value);
        }

        if (type == typeof(byte[]))
        {
            return value.ValueKind == JsonValueKind.String && value.TryGetBytesFromBase64(out var bytes) ? bytes : throw Wrong(name, "base-64 text", value);
        }

        if (type == typeof(string[]))
        {
            if (value.ValueKind != JsonValueKind.Array)
            {
                throw Wrong(name, "an array of texts", value);
            }

            // ToArray runs the checks here, inside Read's try, so undecodable text in an element
            // is still reported under the field's name.
            return value.EnumerateArray().Select(item => item.ValueKind == JsonValueKind.String ? item.GetString()! : throw Wrong(name, "an array of texts", value)).ToArray();
        }

        // Reached only when the JSON names such a field; a new field type needs its own branch
        // above.
        throw new FormatException($"field \"{name}\" has a type ({type.Name}) that authored data cannot hold");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression.
    /// </summary>
    private static FormatException Wrong(string name, string expected, JsonElement value) =>
        new($"field \"{name}\" must be {expected}, not {Describe(value)}");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture),
    };
}
