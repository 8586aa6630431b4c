namespace Vorlane.Engine.Logging;

/// <summary>Receives finished log lines; the logger serialises calls, so sinks need no lock of their own.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
