using Vorlane.Engine.Logging;
using Vorlane.Engine.Platform;
using Vorlane.Engine.Replays;
using Vorlane.Engine.Storage;
using Vorlane.Engine.Timing;

namespace Vorlane;

/// <summary>
/// What a run holds from its first steps to its end: the recording it replays, the locked data folder, the stop
/// signals and the log. Made before the world, on whichever thread starts the run; disposing it closes them.
/// </summary>
internal sealed class LaunchStart : IDisposable
{
    private readonly DataFolderLock folderLock;
    private readonly FileLogSink? fileSink;

    private LaunchStart(GameOptions options, ReplayRecording? replay, string dataFolder, DataFolderLock folderLock, ShutdownSignals signals, FileLogSink? fileSink, Func<Clock?> clock)
    {
        Options = options;
        Replay = replay;
        DataFolder = dataFolder;
        this.folderLock = folderLock;
        Signals = signals;
        this.fileSink = fileSink;
        ILogSink[] sinks = fileSink is null ? [new ConsoleLogSink()] : [new ConsoleLogSink(), fileSink];
        Logger = new Logger(() => clock()?.RealTime ?? 0, options.Verbose ? LogLevel.Debug : LogLevel.Info, sinks);
    }

    /// <summary>The options, with a replay's recorded settings in place of the command line's.</summary>
    public GameOptions Options { get; }

    public ReplayRecording? Replay { get; }

    public string DataFolder { get; }

    public ShutdownSignals Signals { get; }

    public Logger Logger { get; }

    /// <summary>The world's clock once there is one; the log's times read it.</summary>
    public Clock? Clock { get; set; }

    /// <summary>The start of a run, or null with the exit code in <paramref name="refused"/> (the reason already printed).</summary>
    public static LaunchStart? Begin(GameOptions options, out int refused)
    {
        refused = 0;
        ReplayRecording? replay = null;
        if (options.Replay is { } replayPath)
        {
            (options, replay, refused) = ReplayStart.Prepare(options, replayPath);
            if (replay is null)
            {
                return null;
            }
        }

        string dataFolder;
        try
        {
            dataFolder = Vorlane.Engine.Storage.DataFolder.Resolve(options.DataDir, HostEnvironment.Current);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"vorlane: cannot use the data folder: {error.Message}");
            refused = 2;
            return null;
        }

        // Taken before the log opens, so a second game neither writes into nor rotates the first one's files.
        var folderLock = DataFolderLock.TryAcquire(dataFolder, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"vorlane: {lockProblem}; close the other game or give another folder with --data-dir");
            refused = 2;
            return null;
        }

        var signals = new ShutdownSignals();
        // The start owns the lock, the signals and the log file from here on, and closes them with the run.
#pragma warning disable CA2000
        var fileSink = OpenLogFile(options, dataFolder, out var logProblem);
#pragma warning restore CA2000
        if (fileSink is null && options.LogFile is not null)
        {
            Console.Error.WriteLine($"vorlane: cannot open the log file: {logProblem}");
            signals.Dispose();
            folderLock.Dispose();
            refused = 2;
            return null;
        }

        LaunchStart? start = null;
        start = new LaunchStart(options, replay, dataFolder, folderLock, signals, fileSink, () => start?.Clock);
        Log.Current = start.Logger;
        if (logProblem is not null)
        {
            start.Logger.Warning($"the log stays on the console only: {logProblem}");
        }

        if (lockProblem is not null)
        {
            start.Logger.Warning($"the data folder is not locked against a second game: {lockProblem}");
        }

        return start;
    }

    public void Dispose()
    {
        fileSink?.Dispose();
        Signals.Dispose();
        folderLock.Dispose();
    }

    // The log in the data folder is optional (a read-only folder runs on the console); one asked for with --log is not.
    private static FileLogSink? OpenLogFile(GameOptions options, string dataFolder, out string? problem)
    {
        problem = null;
        try
        {
            return options.LogFile is null ? FileLogSink.InDataFolder(dataFolder) : new FileLogSink(Path.GetFullPath(options.LogFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = error.Message;
            return null;
        }
    }
}
