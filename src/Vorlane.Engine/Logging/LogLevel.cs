namespace Vorlane.Engine.Logging;

/// <summary>How important a log line is; lines below a logger's minimum level are dropped.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
