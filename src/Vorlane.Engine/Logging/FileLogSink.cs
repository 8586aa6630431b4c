namespace Vorlane.Engine.Logging;

/// <summary>Appends log lines to a file, flushing each one so the log survives a crash.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "vorlane.log";

    private readonly StreamWriter writer;

    /// <summary>Opens (or creates) the log file at <paramref name="path"/> for appending.</summary>
    public FileLogSink(string path)
    {
        FilePath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        // Shared read so the log can be followed while the game runs.
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public string FilePath { get; }

    /// <summary>The log file "vorlane.log" in the given data folder.</summary>
    public static FileLogSink InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, DefaultFileName));

    public void Write(LogLevel level, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (IOException)
        {
            // A full or vanished disk must not take the game down with it; there is nowhere left to report it.
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose() => writer.Dispose();
}
