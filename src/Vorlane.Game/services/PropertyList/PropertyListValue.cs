namespace Vorlane.Game.Services.PropertyList;

/// <summary>One value of a property list: a scalar, an array, or a dictionary that keeps its key order.</summary>
public sealed class PropertyListValue
{
    private static readonly IReadOnlyList<PropertyListValue> NoItems = [];
    private static readonly IReadOnlyList<KeyValuePair<string, PropertyListValue>> NoEntries = [];

    private PropertyListValue(PropertyListKind kind, int line)
    {
        Kind = kind;
        Line = line;
    }

    public PropertyListKind Kind { get; }

    /// <summary>The line of the file the value starts on, for messages; 0 when unknown.</summary>
    public int Line { get; }

    public string Text { get; private init; } = string.Empty;

    public long Integer { get; private init; }

    public double Real { get; private init; }

    public bool Boolean { get; private init; }

    public DateTime Date { get; private init; }

    public byte[] Data { get; private init; } = [];

    public IReadOnlyList<PropertyListValue> Items { get; private init; } = NoItems;

    /// <summary>The entries of a dictionary in file order.</summary>
    public IReadOnlyList<KeyValuePair<string, PropertyListValue>> Entries { get; private init; } = NoEntries;

    public static PropertyListValue OfString(string text, int line = 0) => new(PropertyListKind.String, line) { Text = text };

    public static PropertyListValue OfInteger(long value, int line = 0) => new(PropertyListKind.Integer, line) { Integer = value };

    public static PropertyListValue OfReal(double value, int line = 0) => new(PropertyListKind.Real, line) { Real = value };

    public static PropertyListValue OfBoolean(bool value, int line = 0) => new(PropertyListKind.Boolean, line) { Boolean = value };

    public static PropertyListValue OfDate(DateTime value, int line = 0) => new(PropertyListKind.Date, line) { Date = value };

    public static PropertyListValue OfData(byte[] value, int line = 0) => new(PropertyListKind.Data, line) { Data = value };

    public static PropertyListValue OfArray(IReadOnlyList<PropertyListValue> items, int line = 0) => new(PropertyListKind.Array, line) { Items = items };

    public static PropertyListValue OfDictionary(IReadOnlyList<KeyValuePair<string, PropertyListValue>> entries, int line = 0) =>
        new(PropertyListKind.Dictionary, line) { Entries = entries };

    /// <summary>The value under <paramref name="key"/> of a dictionary, or null.</summary>
    public PropertyListValue? Get(string key)
    {
        foreach (var entry in Entries)
        {
            if (entry.Key == key)
            {
                return entry.Value;
            }
        }

        return null;
    }
}
