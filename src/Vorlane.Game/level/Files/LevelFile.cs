using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlane.Game.Level.Files;

/// <summary>
/// A level template as authored in "content/{template path}.level.json": the room, the furniture, the
/// wardrobes, the basket row and the camera spots. The level object's name, the stem of its wardrobe keys,
/// is the file's name without the extension.
/// </summary>
public sealed class LevelFile
{
    public const string Extension = ".level.json";

    /// <summary>The level object's name ("level1_b"), taken from the file name.</summary>
    [JsonIgnore]
    public string Name { get; set; } = string.Empty;

    /// <summary>The file it was read from, for messages.</summary>
    [JsonIgnore]
    public string Source { get; set; } = string.Empty;

    public bool Princess { get; init; }

    public bool Special { get; init; }

    /// <summary>Where the camera stands when the level is first shown.</summary>
    public LevelCamera Start { get; init; } = new();

    /// <summary>The overview the camera flies to at the tap to start and comes back to from each wardrobe.</summary>
    public LevelCamera Overview { get; init; } = new();

    /// <summary>The camera that draws the basket row; a standard spot when absent.</summary>
    public LevelCamera? BasketCamera { get; init; }

    public List<LevelLight> Lights { get; init; } = new();

    /// <summary>The room and its ornaments, under "Decor".</summary>
    public List<LevelPiece> Decor { get; init; } = new();

    /// <summary>Furniture bodies around the wardrobes, under "Furniture".</summary>
    public List<LevelPiece> Furniture { get; init; } = new();

    public List<LevelWardrobe> Wardrobes { get; init; } = new();

    public List<LevelBasket> Baskets { get; init; } = new();

    public LevelShowcase? Showcase { get; init; }

    /// <summary>The file name's stem: "level1_b" for ".../level1_b.level.json".</summary>
    public static string NameOf(string file)
    {
        var name = Path.GetFileName(file);
        return name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? name[..^Extension.Length] : Path.GetFileNameWithoutExtension(name);
    }

    /// <summary>Reads a level file; anything malformed (out of <see cref="LevelFileLimits"/> included) is a <see cref="FormatException"/> naming the line or the field.</summary>
    public static LevelFile Read(string file) => Parse(File.ReadAllText(file), file);

    public static LevelFile Parse(string json, string source)
    {
        LevelFile? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(json, LevelJson.Options);
        }
        catch (JsonException error)
        {
            var where = error.LineNumber is { } line ? $"line {line + 1}" : "the file";
            var field = string.IsNullOrEmpty(error.Path) || error.Path == "$" ? string.Empty : $" ({error.Path})";
            throw new FormatException($"{where}{field}: {Plain(error.Message)}", error);
        }

        if (level is null)
        {
            throw new FormatException("the file holds no level");
        }

        LevelFileLimits.Check(level);
        level.Name = NameOf(source);
        level.Source = source;
        return level;
    }

    // The reader's own messages repeat the path and position; keep only the sentence.
    private static string Plain(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
