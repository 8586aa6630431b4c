using Vorlane.Engine.Logging;
using Vorlane.Engine.Replays;

namespace Vorlane;

/// <summary>
/// Where a run's input goes: always to the data folder's shelf of recent runs (not for a replay, which is
/// already one), and to the file --record names.
/// </summary>
internal sealed class RunRecording : IDisposable
{
    private readonly ReplayShelf? shelf;
    private readonly string? shelfPath;

    private RunRecording(ReplayWriter writer, ReplayShelf? shelf, string? shelfPath)
    {
        Writer = writer;
        this.shelf = shelf;
        this.shelfPath = shelfPath;
    }

    public ReplayWriter Writer { get; }

    /// <summary>The recording, or null (with the reason on the console) when the file --record names cannot be made.</summary>
    public static RunRecording? Open(GameOptions options, string dataFolder, ReplayHeader header, Logger log)
    {
        var outputs = new List<(string, Stream)>();
        if (options.Record is { } path)
        {
            var full = Path.GetFullPath(path);
            try
            {
                outputs.Add((full, new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                log.Error($"cannot open the recording {path}: {error.Message}");
                return null;
            }

            log.Info($"recording this run to {full}");
        }

        ReplayShelf? shelf = null;
        string? shelfPath = null;
        if (options.Replay is null)
        {
            try
            {
                shelf = new ReplayShelf(dataFolder);
                var (kept, stream) = shelf.OpenNext(header.StartedUtc);
                outputs.Add((kept, stream));
                shelfPath = kept;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A read-only or full data folder still plays; only the spare copy is lost.
                log.Warning($"this run is not kept in {Path.Combine(dataFolder, ReplayShelf.FolderName)}: {error.Message}");
                shelf = null;
            }
        }

        return new RunRecording(new ReplayWriter(header, outputs, log.Warning), shelf, shelfPath);
    }

    /// <summary>Ends the files with what the run ended on, then holds the shelf to its bounds.</summary>
    public void Finish(IReadOnlyDictionary<string, string> ending)
    {
        Writer.Finish(ending);
        Trim();
    }

    public void Dispose()
    {
        Writer.Dispose();
        Trim();
    }

    private void Trim()
    {
        if (shelf is null || shelfPath is null)
        {
            return;
        }

        try
        {
            shelf.Close(shelfPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Current.Warning($"the kept recordings could not be trimmed: {error.Message}");
        }
    }
}
