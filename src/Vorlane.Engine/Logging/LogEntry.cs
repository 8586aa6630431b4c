namespace Vorlane.Engine.Logging;

/// <summary>One line kept by <see cref="MemoryLogSink"/>, with the level it was written at.</summary>
public readonly record struct LogEntry(LogLevel Level, string Line);
