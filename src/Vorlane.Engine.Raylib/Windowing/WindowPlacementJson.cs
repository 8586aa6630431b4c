using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>
/// The placement file, read just before the window opens on every start but the first. The serializer, even
/// with a generated context, spent 55 to 120 ms of the main thread setting itself up for it, and the JSON
/// reader alone 15 to 30 ms; the file as the game writes it is read by hand, and only a file in another shape
/// (edited by hand) goes to the JSON reader.
/// </summary>
internal static class WindowPlacementJson
{
    private static readonly string[] Names = ["x", "y", "width", "height", "borderlessFullscreen"];

    /// <summary>The placement in <paramref name="text"/>; null for a JSON null. Throws <see cref="JsonException"/> when it is not a placement.</summary>
    public static WindowPlacement? Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return ReadPlain(text) ?? ReadAnyShape(text);
    }

    // The shape Write makes: one flat object of the known names with whole numbers and true/false; null for any other.
    private static WindowPlacement? ReadPlain(string text)
    {
        var values = new int[Names.Length];
        var at = Skip(text, 0);
        if (at >= text.Length || text[at] != '{')
            return null;
        at = Skip(text, at + 1);
        while (at < text.Length && text[at] == '"')
        {
            var close = text.IndexOf('"', at + 1);
            var index = close < 0 ? -1 : Array.IndexOf(Names, text[(at + 1)..close]);
            if (index < 0)
                return null;
            at = Skip(text, close + 1);
            if (at >= text.Length || text[at] != ':')
                return null;
            at = Skip(text, at + 1);
            var end = at;
            while (end < text.Length && (char.IsAsciiLetterOrDigit(text[end]) || text[end] == '-'))
                end++;
            var value = text[at..end];
            var digits = value.TrimStart('-');
            var plainNumber = digits.Length > 0 && (digits[0] != '0' || digits.Length == 1)
                && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[index]);
            if (index == Names.Length - 1 ? value is not ("true" or "false") : !plainNumber)
                return null;
            if (index == Names.Length - 1)
                values[index] = value == "true" ? 1 : 0;
            at = Skip(text, end);
            if (at < text.Length && text[at] == ',')
                at = Skip(text, at + 1);
            else
                break;
        }

        if (at >= text.Length || text[at] != '}' || Skip(text, at + 1) != text.Length)
            return null;
        return new WindowPlacement(values[0], values[1], values[2], values[3], values[4] == 1);
    }

    private static int Skip(string text, int at)
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\r' or '\n')
            at++;
        return at;
    }

    private static WindowPlacement? ReadAnyShape(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read())
            throw new JsonException("the file is empty");
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"a placement is an object, not {reader.TokenType}");
        int x = 0, y = 0, width = 0, height = 0;
        var borderless = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x": x = Number(ref reader, name); break;
                case "y": y = Number(ref reader, name); break;
                case "width": width = Number(ref reader, name); break;
                case "height": height = Number(ref reader, name); break;
                case "borderlessFullscreen": borderless = Flag(ref reader, name); break;
                default: reader.Skip(); break;
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            throw new JsonException("the placement object is not closed, or something follows it");
        return new WindowPlacement(x, y, width, height, borderless);
    }

    public static void Write(Stream stream, WindowPlacement placement)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("x", placement.X);
        writer.WriteNumber("y", placement.Y);
        writer.WriteNumber("width", placement.Width);
        writer.WriteNumber("height", placement.Height);
        writer.WriteBoolean("borderlessFullscreen", placement.BorderlessFullscreen);
        writer.WriteEndObject();
    }

    private static int Number(ref Utf8JsonReader reader, string name) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var value) ? value : throw new JsonException($"'{name}' must be a whole number");

    private static bool Flag(ref Utf8JsonReader reader, string? name) =>
        reader.TokenType is JsonTokenType.True or JsonTokenType.False ? reader.GetBoolean() : throw new JsonException($"'{name}' must be true or false");
}
