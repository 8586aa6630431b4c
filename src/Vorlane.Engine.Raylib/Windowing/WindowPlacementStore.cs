using System.Text.Json;

namespace Vorlane.Engine.Raylib.Windowing;

/// <summary>Keeps the window placement between runs in a small JSON file in the data folder.</summary>
public sealed class WindowPlacementStore
{
    public const string FileName = "window.json";

    private readonly Action<string> log;

    public WindowPlacementStore(string dataFolder, Action<string> logProblem)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        log = logProblem;
    }

    public string FilePath { get; }

    /// <summary>The saved placement, or nothing when there is none or it cannot be read (the window then opens at its default).</summary>
    public WindowPlacement? Load()
    {
        if (!File.Exists(FilePath))
            return null;
        try
        {
            return WindowPlacementJson.Read(File.ReadAllText(FilePath));
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"window placement in {FilePath} is unreadable, using the default: {error.Message}");
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename so a crash never leaves half a file behind.</summary>
    public bool Save(WindowPlacement placement)
    {
        var temporaryPath = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WindowPlacementJson.Write(stream, placement);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporaryPath, FilePath, overwrite: true);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log($"could not save the window placement to {FilePath}: {error.Message}");
            return false;
        }
    }
}
