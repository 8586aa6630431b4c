/*
 * Holds the one set of serializer options for level JSON and the two converters registered in it.
 * The serializer calls a converter wherever the model has a vector or a colour, and malformed
 * input to either ends in a JsonException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorlane.Engine.Rendering;

namespace Vorlane.Game.Level.Files;

/// <summary>How level files are read: camel-case names, vectors as arrays, colours as "#RRGGBB", and no field the model does not know.</summary>
public static class LevelJson
{
    /// <summary>
    /// One shared instance, which the serializer locks against changes once it is first used.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector3Converter(), new ColorConverter() },
    };

    /// <summary>
    /// Vector3 keeps X, Y and Z in fields, which the serializer ignores by default, so it needs its
    /// own converter.
    /// </summary>
    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("expected an array of three numbers");
            }

            Span<float> values = stackalloc float[3];
            var count = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // The count is tested before storing because the buffer holds three: [1, 2, 3, 4]
                // fails at the 4, and a nested array or string fails on its token type.
                if (reader.TokenType != JsonTokenType.Number || count == 3)
                {
                    throw new JsonException("expected an array of three numbers");
                }

                values[count++] = reader.GetSingle();
            }

            // Catches short arrays: [1, 2] leaves the loop with count 2, and [] with 0.
            if (count != 3)
            {
                throw new JsonException("expected an array of three numbers");
            }

            return new Vector3(values[0], values[1], values[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteNumberValue(value.Z);
            writer.WriteEndArray();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // GetString throws InvalidOperationException on a number or an object, so such tokens
            // are passed on as null instead.
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            return Color.TryParseHex(text, out var color) ? color : throw new JsonException("expected a colour written \"#RRGGBB\" or \"#RRGGBBAA\"");
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToHex());
    }
}
