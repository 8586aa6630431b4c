namespace Vorlane.Engine.Logging;

/// <summary>Appends log lines to a file, flushing each one so the log survives a crash; the file rotates at 5 MB, keeping 3.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "vorlane.log";

    private readonly RotatingLineWriter writer;

    /// <summary>Opens (or creates) the log file at <paramref name="path"/> for appending.</summary>
    public FileLogSink(string path, long maxBytes = RotatingLineWriter.DefaultMaxBytes, int keptFiles = RotatingLineWriter.DefaultKeptFiles)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        writer = new RotatingLineWriter(path, maxBytes, keptFiles);
    }

    public string FilePath => writer.FilePath;

    /// <summary>The log file "vorlane.log" in the given data folder.</summary>
    public static FileLogSink InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, DefaultFileName));

    public void Write(LogLevel level, string line)
    {
        try
        {
            writer.WriteLine(line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full or vanished disk must not take the game down with it; there is nowhere left to report it.
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose() => writer.Dispose();
}
