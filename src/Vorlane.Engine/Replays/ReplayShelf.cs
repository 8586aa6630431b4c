using System.Globalization;

namespace Vorlane.Engine.Replays;

/// <summary>
/// The last few runs' recordings in the data folder's "replays" folder, so a player who meets a bug can attach
/// one: at most <see cref="MaximumRuns"/> files and <see cref="MaximumBytes"/> together, the oldest going first.
/// </summary>
public sealed class ReplayShelf
{
    public const string FolderName = "replays";
    public const string Extension = ".vrec";
    public const int MaximumRuns = 5;
    public const long MaximumBytes = 20L * 1024 * 1024;

    public ReplayShelf(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Folder = Path.Combine(dataFolder, FolderName);
    }

    public string Folder { get; }

    /// <summary>The kept recordings, oldest first.</summary>
    public IReadOnlyList<FileInfo> Runs()
    {
        var folder = new DirectoryInfo(Folder);
        return folder.Exists
            ? folder.GetFiles("*" + Extension).OrderBy(file => file.Name, StringComparer.Ordinal).ToList()
            : [];
    }

    /// <summary>Makes room for one more run and opens its file, named by the moment it started.</summary>
    public (string Path, Stream Stream) OpenNext(DateTime startedUtc)
    {
        Directory.CreateDirectory(Folder);
        Trim(MaximumRuns - 1, MaximumBytes, keep: null);
        var stamp = startedUtc.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 0; ; attempt++)
        {
            var name = attempt == 0 ? $"run-{stamp}{Extension}" : $"run-{stamp}-{attempt}{Extension}";
            var path = Path.Combine(Folder, name);
            try
            {
                return (path, new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
            }
            catch (IOException) when (File.Exists(path) && attempt < 100)
            {
            }
        }
    }

    /// <summary>Once a run ends: the bounds again, with the run's own file counted; a file over the size bound alone goes too.</summary>
    public void Close(string path)
    {
        // A run too big to keep by itself goes first, so it does not push the older ones out.
        if (File.Exists(path) && new FileInfo(path).Length > MaximumBytes)
        {
            File.Delete(path);
        }

        Trim(MaximumRuns, MaximumBytes, keep: path);
    }

    private void Trim(int runs, long bytes, string? keep)
    {
        var kept = Runs().ToList();
        var total = kept.Sum(file => file.Length);
        var i = 0;
        while ((kept.Count > runs || total > bytes) && i < kept.Count)
        {
            var oldest = kept[i];
            if (keep is not null && string.Equals(oldest.FullName, Path.GetFullPath(keep), StringComparison.Ordinal))
            {
                i++;
                continue;
            }

            total -= oldest.Length;
            oldest.Delete();
            kept.RemoveAt(i);
        }
    }
}
