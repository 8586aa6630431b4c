namespace Vorlane.Engine.Storage;

/// <summary>
/// Keeps "vorlane.lock" in the data folder open with no sharing while a game runs, so a second game on the same
/// folder can tell and stop before it touches the profile or the logs. The system drops the lock when the process
/// ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vorlane.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, string path)
    {
        this.stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>False when the folder cannot hold the lock file (read-only): the game runs unlocked.</summary>
    public bool IsHeld => stream is not null;

    /// <summary>
    /// Takes the lock. Answers null, with the reason, when another process holds it; a folder where the lock file
    /// cannot be made gives an unheld lock and the reason, and the game runs on.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataFolder, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = null;
            return new DataFolderLock(stream, path);
        }
        catch (UnauthorizedAccessException error)
        {
            problem = $"the lock file \"{path}\" cannot be made ({error.Message})";
            return new DataFolderLock(null, path);
        }
        catch (IOException)
        {
            problem = $"another game is using the data folder \"{dataFolder}\" (it holds \"{path}\")";
            return null;
        }
    }

    public void Dispose() => stream?.Dispose();
}
