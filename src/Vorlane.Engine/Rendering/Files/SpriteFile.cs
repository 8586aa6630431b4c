/*
 * Converts sprites to and from JSON text; opening files and finding textures is left to the
 * caller. Read checks the fields, asks the loadTexture callback for the texture, and then builds
 * the sprite, because the default area and name come from that texture. Write is the counterpart
 * and takes the texture's path as an argument. Rect, pivot and border are plain number arrays, so
 * their meaning rests on both methods keeping the same order.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>
/// Sprites as ".sprite.json": { "format": 1, "name", "texture": resource path, "rect": [x, y, width, height]
/// in pixels from the bottom-left (whole texture when left out), "pivot": [x, y] as fractions (middle when
/// left out), "border": [left, bottom, right, top] in pixels, "pixelsPerUnit" (100 when left out) }.
/// </summary>
public static class SpriteFile
{
    public const string Extension = ".sprite.json";
    public const int Format = 1;

    /// <summary>Reads a sprite; null when its texture cannot be loaded. Malformed files throw <see cref="InvalidDataException"/>.</summary>
    public static Sprite? Read(string json, Func<string, Texture?> loadTexture, string source = "sprite")
    {
        using var document = JsonFields.Parse(json, source);
        var root = document.RootElement;
        JsonFields.CheckFormat(root, Format, source);
        var path = JsonFields.OptionalString(root, "texture", source) ?? throw new InvalidDataException($"{source}: \"texture\" is missing");
        // Kept as null when missing, because the default is the whole texture and its size is not
        // known until the texture is loaded.
        var rect = JsonFields.OptionalFloats(root, "rect", source);
        if (rect is not null && rect.Length != 4)
        {
            throw new InvalidDataException($"{source}: \"rect\" must hold x, y, width and height");
        }

        var border = JsonFields.OptionalFloats(root, "border", source) ?? [0f, 0f, 0f, 0f];
        if (border.Length != 4)
        {
            throw new InvalidDataException($"{source}: \"border\" must hold left, bottom, right and top");
        }

        var pivot = JsonFields.OptionalVector2(root, "pivot", source) ?? new Vector2(0.5f, 0.5f);
        // Only a missing or null field gives 100; a written 0 is passed on to the Sprite
        // constructor.
        var pixelsPerUnit = JsonFields.OptionalFloat(root, "pixelsPerUnit", source) ?? 100f;
        var name = JsonFields.OptionalString(root, "name", source);
        // Called after the field checks above, so a malformed file throws even when its texture is
        // unavailable. Null from the loader is an expected result and is handed on as a null
        // sprite.
        var texture = loadTexture(path);
        if (texture is null)
        {
            return null;
        }

        // Whether the area fits can only be judged with the texture at hand, so range errors
        // surface here as ArgumentOutOfRangeException and are rethrown with the source name as
        // InvalidDataException.
        try
        {
            var area = rect is null ? new PixelRect(0, 0, texture.Width, texture.Height) : new PixelRect(rect[0], rect[1], rect[2], rect[3]);
            return new Sprite(texture, area, pivot, pixelsPerUnit, new Vector4(border[0], border[1], border[2], border[3]), name ?? texture.Name);
        }
        catch (ArgumentOutOfRangeException error)
        {
            throw new InvalidDataException($"{source}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The path is written exactly as given and becomes the argument to loadTexture when the text
    /// is read. The rect is written even when it covers the whole texture, so the saved area no
    /// longer follows the texture's size.
    /// </summary>
    public static string Write(Sprite sprite, string texturePath)
    {
        var buffer = new MemoryStream();
        // Disposing the writer flushes it, so the buffer may only be read after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteString("name", sprite.Name);
            json.WriteString("texture", texturePath);
            WriteNumbers(json, "rect", sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
            WriteNumbers(json, "pivot", sprite.Pivot.X, sprite.Pivot.Y);
            // X, Y, Z and W stand for left, bottom, right and top, the order in which Read fills
            // the Vector4.
            WriteNumbers(json, "border", sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
            json.WriteNumber("pixelsPerUnit", sprite.PixelsPerUnit);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>
    /// Writes the values in argument order as one array. NaN or infinity throws ArgumentException
    /// naming the field, as JSON cannot hold either.
    /// </summary>
    private static void WriteNumbers(Utf8JsonWriter json, string name, params ReadOnlySpan<float> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(float.IsFinite(value) ? value : throw new ArgumentException($"sprite value \"{name}\" is {value}, which a data file cannot hold"));
        }

        json.WriteEndArray();
    }
}
