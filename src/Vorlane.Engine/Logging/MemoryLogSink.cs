namespace Vorlane.Engine.Logging;

/// <summary>Keeps log lines in memory so tests can ask what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    /// <summary>A snapshot of every entry so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return entries.ToArray();
        }
    }

    /// <summary>A snapshot of every line so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => Entries.Select(entry => entry.Line).ToArray();

    public void Write(LogLevel level, string line)
    {
        lock (gate)
            entries.Add(new LogEntry(level, line));
    }

    /// <summary>The lines written at exactly <paramref name="level"/>.</summary>
    public IReadOnlyList<string> LinesAt(LogLevel level) =>
        Entries.Where(entry => entry.Level == level).Select(entry => entry.Line).ToArray();

    /// <summary>Whether a line at <paramref name="level"/> contains every one of <paramref name="fragments"/>.</summary>
    public bool Contains(LogLevel level, params string[] fragments) =>
        LinesAt(level).Any(line => fragments.All(fragment => line.Contains(fragment, StringComparison.Ordinal)));

    public void Clear()
    {
        lock (gate)
            entries.Clear();
    }
}
