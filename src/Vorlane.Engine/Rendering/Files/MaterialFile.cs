/*
 * Converts materials to and from JSON text, with Load and Save as thin file wrappers around Read
 * and Write. Read checks the format, builds the material from the fixed fields, then applies
 * opacity, render queue, texture and the two tables of named values. Malformed fields throw
 * InvalidDataException naming the source. Write emits the same field names except opacity, which
 * it leaves to the colour's alpha, and skips some fields that hold defaults or nothing. A field
 * added to one side needs its counterpart in the other to survive a save and load.
 */
using System.Text;
using System.Text.Json;

namespace Vorlane.Engine.Rendering.Files;

/// <summary>
/// Materials as ".mat.json": { "format": 1, "name", "color": "#RRGGBBAA", "texture": resource path,
/// "textureScale": [x, y], "textureOffset": [x, y], "renderMode": "opaque" | "transparent",
/// "opacity" (overrides the colour's alpha), "emission": "#RRGGBB", "unlit", "doubleSided",
/// "renderQueue", "colors": { name: "#RRGGBBAA" }, "floats": { name: number } }. Everything but the name may be left out.
/// </summary>
public static class MaterialFile
{
    public const string Extension = ".mat.json";
    /// <summary>
    /// Written into each file and also the newest number Read accepts. Raising it keeps files with
    /// lower numbers readable, since CheckFormat takes the range from 1 up to this value.
    /// </summary>
    public const int Format = 1;

    /// <summary>
    /// The bare file name becomes the source, so it appears in error messages and serves as the
    /// material's name when the file gives none, for example wood.mat.json.
    /// </summary>
    public static Material Load(string file, Func<string, Texture?>? loadTexture = null) =>
        Read(File.ReadAllText(file), loadTexture, Path.GetFileName(file));

    /// <summary>
    /// Write finishes before the file is opened, so a value it refuses throws without touching an
    /// existing file.
    /// </summary>
    public static void Save(Material material, string file) => File.WriteAllText(file, Write(material));

    /// <summary>Reads a material; the texture path is kept on the material and resolved through <paramref name="loadTexture"/> when given.</summary>
    public static Material Read(string json, Func<string, Texture?>? loadTexture = null, string source = "material")
    {
        using var document = JsonFields.Parse(json, source);
        var root = document.RootElement;
        JsonFields.CheckFormat(root, Format, source);
        // Each missing field falls back to the default after ??, and a missing render mode means
        // opaque. The mode is lower-cased first, so "Transparent" is accepted as well; any other
        // word throws.
        var material = new Material(JsonFields.OptionalString(root, "name", source) ?? source)
        {
            Color = JsonFields.OptionalColor(root, "color", source) ?? Color.White,
            Emission = JsonFields.OptionalColor(root, "emission", source) ?? Color.Black,
            Unlit = JsonFields.OptionalBool(root, "unlit", false, source),
            DoubleSided = JsonFields.OptionalBool(root, "doubleSided", false, source),
            TextureScale = JsonFields.OptionalVector2(root, "textureScale", source) ?? System.Numerics.Vector2.One,
            TextureOffset = JsonFields.OptionalVector2(root, "textureOffset", source) ?? System.Numerics.Vector2.Zero,
            RenderMode = JsonFields.OptionalString(root, "renderMode", source)?.ToLowerInvariant() switch
            {
                null or "opaque" => RenderMode.Opaque,
                "transparent" => RenderMode.Transparent,
                var other => throw new InvalidDataException($"{source}: \"renderMode\" is \"{other}\", not \"opaque\" or \"transparent\""),
            },
        };

        // Applied after the colour, whose alpha it overrides, so this must stay below the
        // initializer. Values outside 0 to 1 are clamped rather than refused: 1.5 becomes 1.
        if (JsonFields.OptionalFloat(root, "opacity", source) is { } opacity)
        {
            material.Opacity = Math.Clamp(opacity, 0f, 1f);
        }

        if (JsonFields.OptionalFloat(root, "renderQueue", source) is { } queue)
        {
            // Clamped to 0 to 5000, then the fraction is dropped, so 2450.7 becomes 2450 and -3
            // becomes 0. The property is left unassigned when the field is missing, which matches
            // Write emitting it only for an explicit queue.
            material.RenderQueue = (int)Math.Clamp(queue, 0f, 5000f);
        }

        // The path is stored even when no loader is given, so Write can put the reference back
        // without the texture ever having been loaded. An empty path is stored too but not passed
        // to the loader.
        material.MainTexturePath = JsonFields.OptionalString(root, "texture", source);
        if (material.MainTexturePath is { Length: > 0 } path && loadTexture is not null)
        {
            material.MainTexture = loadTexture(path);
        }

        // The kind is tested before GetString, which throws InvalidOperationException on a number
        // or object; this way a bad entry is reported with its own name and the source.
        ReadTable(root, "colors", source, (name, value) => material.SetColor(name, value.ValueKind == JsonValueKind.String && Color.TryParseHex(value.GetString(), out var color)
            ? color
            : throw new InvalidDataException($"{source}: colour \"{name}\" is {value}, not like #RRGGBBAA")));
        ReadTable(root, "floats", source, (name, value) => material.SetFloat(name, JsonFields.Float(value, name, source)));
        return material;
    }

    public static string Write(Material material)
    {
        var buffer = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the buffer is turned into
        // a string below; reading the buffer inside this block could miss the end of the text.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteString("name", material.Name);
            json.WriteString("color", material.Color.ToHex());
            // The stored path wins; a texture without one is written by its name, which Read will
            // later hand to the loader as a path.
            var texture = material.MainTexturePath ?? material.MainTexture?.Name;
            if (texture is not null)
            {
                json.WriteString("texture", texture);
            }

            // Scale and offset are written together when either differs from its default. A scale
            // of (2, 2) with no offset therefore also writes textureOffset as [0, 0].
            if (material.TextureScale != System.Numerics.Vector2.One || material.TextureOffset != System.Numerics.Vector2.Zero)
            {
                WritePair(json, "textureScale", material.TextureScale);
                WritePair(json, "textureOffset", material.TextureOffset);
            }

            json.WriteString("renderMode", material.RenderMode == RenderMode.Transparent ? "transparent" : "opaque");
            json.WriteString("emission", material.Emission.ToHex());
            json.WriteBoolean("unlit", material.Unlit);
            json.WriteBoolean("doubleSided", material.DoubleSided);
            if (material.HasExplicitRenderQueue)
            {
                json.WriteNumber("renderQueue", material.RenderQueue);
            }

            if (material.ExtraColors.Count > 0)
            {
                json.WriteStartObject("colors");
                // Ordinal sorting makes the output independent of the table's enumeration order
                // and the machine's culture, so saving an unchanged material gives the same text.
                foreach (var pair in material.ExtraColors.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    json.WriteString(pair.Key, pair.Value.ToHex());
                }

                json.WriteEndObject();
            }

            if (material.Floats.Count > 0)
            {
                json.WriteStartObject("floats");
                foreach (var pair in material.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    json.WriteNumber(pair.Key, Finite(pair.Value, pair.Key));
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private static void WritePair(Utf8JsonWriter json, string name, System.Numerics.Vector2 value)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(Finite(value.X, name));
        json.WriteNumberValue(Finite(value.Y, name));
        json.WriteEndArray();
    }

    /// <summary>
    /// Refuses NaN and infinity, which JSON cannot hold, with a message that names the field or
    /// table entry at fault.
    /// </summary>
    private static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"material value \"{name}\" is {value}, which a data file cannot hold");

    /// <summary>
    /// Hands each entry to the callback in file order and leaves checking the value to it. A
    /// missing or null table does nothing, and so does an empty one. A name that occurs twice
    /// reaches the callback twice.
    /// </summary>
    private static void ReadTable(JsonElement root, string table, string source, Action<string, JsonElement> read)
    {
        if (!root.TryGetProperty(table, out var values) || values.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (values.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{source}: \"{table}\" must be an object of names to values");
        }

        foreach (var property in values.EnumerateObject())
        {
            read(property.Name, property.Value);
        }
    }
}
