namespace Vorlane.Engine.Logging;

/// <summary>The logger game code writes to; the host installs its own in <see cref="Current"/> at start-up.</summary>
public static class Log
{
    // Until the host installs its logger there is no engine clock yet, so lines show zero.
    private static Logger current = new(() => 0, LogLevel.Info, new ConsoleLogSink());

    public static Logger Current
    {
        get => Volatile.Read(ref current);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref current, value);
        }
    }

    public static void Debug(string message) => Current.Debug(message);

    public static void Info(string message) => Current.Info(message);

    public static void Warning(string message) => Current.Warning(message);

    public static void Error(string message) => Current.Error(message);
}
