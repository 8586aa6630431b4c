/*
 * Checks the logger from line format to file on disk. Loggers are built with a fixed or adjustable
 * clock and write to a memory sink, or to a file sink in a temporary folder, whose contents are
 * then compared. The class belongs to the global log collection because one test replaces the
 * process-wide Log.Current.
 */
using Vorlane.Engine.Logging;
using Vorlane.Engine.Tests.Storage;

namespace Vorlane.Engine.Tests.Logging;

[Collection(GlobalLogGroup.Name)]
public sealed class LoggerTests
{
    [Fact]
    public void Lines_carry_the_clock_time_and_level_and_drop_below_the_minimum()
    {
        var now = 12.34;
        var sink = new MemoryLogSink();
        var logger = new Logger(() => now, LogLevel.Info, sink);

        logger.Debug("hidden");
        logger.Info("<color=red>Hello</color>");
        // The clock lambda captures this variable, so the next lines carry the new time: 12.34
        // prints as 12.34 and 3600.5 as 3600.50, with two decimals.
        now = 3600.5;
        logger.Warning("careful");
        logger.MinimumLevel = LogLevel.Error;
        logger.Warning("hidden too");
        logger.Error("broken");

        Assert.Equal(
            [
                new LogEntry(LogLevel.Info, "[12.34 INFO] <color=red>Hello</color>"),
                new LogEntry(LogLevel.Warning, "[3600.50 WARNING] careful"),
                new LogEntry(LogLevel.Error, "[3600.50 ERROR] broken"),
            ],
            sink.Entries);
    }

    [Fact]
    public void The_facade_writes_to_the_current_logger()
    {
        // Remembered so that the finally block can put it back even when a call throws; otherwise
        // later tests would log into this sink.
        var previous = Log.Current;
        var sink = new MemoryLogSink();
        try
        {
            Log.Current = new Logger(() => 1, LogLevel.Debug, sink);
            Log.Debug("d");
            Log.Info("i");
            Log.Warning("w");
            Log.Error("e");
        }
        finally
        {
            Log.Current = previous;
        }

        // Contains, not equality, tolerates further lines that other code may write while this
        // logger is the current one.
        Assert.Contains("[1.00 DEBUG] d", sink.Lines);
        Assert.Contains("[1.00 INFO] i", sink.Lines);
        Assert.Contains("[1.00 WARNING] w", sink.Lines);
        Assert.Contains("[1.00 ERROR] e", sink.Lines);
    }

    [Fact]
    public void The_file_sink_has_each_line_on_disk_at_once_and_appends_across_runs()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File(FileLogSink.DefaultFileName);
        using (var firstRun = FileLogSink.InDataFolder(folder.Path))
            new Logger(() => 0, LogLevel.Info, firstRun).Info("first run");

        // Opens the file the first run has closed, and must append to it. It stays open to the end
        // of the method, so the reader below has to permit sharing with a writer.
        using var secondRun = new FileLogSink(path);
        new Logger(() => 2, LogLevel.Info, secondRun).Error("second run");

        // Read while the sink is still open: this is what a crash would leave behind.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("[0.00 INFO] first run\n[2.00 ERROR] second run\n", reader.ReadToEnd().Replace("\r\n", "\n"));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        using var folder = new TemporaryFolder();
        var path = folder.File("threads.log");
        // The block closes the sink before the file is read back.
        using (var sink = new FileLogSink(path))
        {
            var logger = new Logger(() => 0, LogLevel.Info, sink);
            Parallel.For(0, 2000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => logger.Info($"line {i} of many"));
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2000, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\[0\.00 INFO\] line \d+ of many$", line));
        // Together with the count of 2000, distinct numbers show that no line was lost and another
        // written twice.
        Assert.Equal(2000, lines.Distinct().Count());
    }
}
