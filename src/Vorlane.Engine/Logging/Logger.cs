using System.Globalization;

namespace Vorlane.Engine.Logging;

/// <summary>Formats messages as "[12.34 INFO] message" with the time from the given clock and hands them to its sinks.</summary>
public sealed class Logger
{
    private readonly Func<double> clock;
    private readonly Lock gate = new();
    private ILogSink[] sinks;

    /// <param name="clock">Seconds shown at the start of each line; the host passes its engine clock, never the wall clock.</param>
    public Logger(Func<double> clock, LogLevel minimumLevel = LogLevel.Info, params ILogSink[] sinks)
    {
        ArgumentNullException.ThrowIfNull(clock);
        this.clock = clock;
        MinimumLevel = minimumLevel;
        this.sinks = [.. sinks];
    }

    public LogLevel MinimumLevel { get; set; }

    public IReadOnlyList<ILogSink> Sinks => Volatile.Read(ref sinks);

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (gate)
            sinks = [.. sinks, sink];
    }

    public bool RemoveSink(ILogSink sink)
    {
        lock (gate)
        {
            if (!sinks.Contains(sink))
                return false;
            sinks = sinks.Where(existing => existing != sink).ToArray();
            return true;
        }
    }

    public bool IsEnabled(LogLevel level) => level >= MinimumLevel;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes <paramref name="message"/> as given (rich-text colour tags included) if the level passes.</summary>
    public void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level))
            return;

        // One lock for the clock read and all sink writes keeps lines whole and in time order across threads.
        lock (gate)
        {
            var line = FormatLine(clock(), level, message);
            foreach (var sink in sinks)
                sink.Write(level, line);
        }
    }

    public static string FormatLine(double seconds, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"[{seconds:0.00} {LevelName(level)}] {message}");

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };
}
