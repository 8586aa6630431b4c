using System.Text.Json;

namespace Vorlane.Game.Shell.Config;

/// <summary>Reads authored JSON files; syntax errors come back as <see cref="FormatException"/> with the line.</summary>
internal static class JsonAssetFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 16,
    };

    public static JsonDocument Parse(string file)
    {
        var bytes = File.ReadAllBytes(file);
        try
        {
            return JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException error)
        {
            throw new FormatException($"not valid JSON at line {error.LineNumber + 1}, byte {error.BytePositionInLine + 1}", error);
        }
    }

    /// <summary>Reads a file holding one object into a settings record.</summary>
    public static T ReadObject<T>(string file) where T : new()
    {
        using var document = Parse(file);
        return JsonFieldReader.Read<T>(document.RootElement);
    }
}
