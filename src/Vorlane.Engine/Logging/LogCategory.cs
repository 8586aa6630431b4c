/*
 * Puts a category name before messages and passes them to a shared Logger, which adds the time and
 * level and feeds the sinks; LoggerCategories.For builds one.
 */
namespace Vorlane.Engine.Logging;

/// <summary>A logger's lines for one part of the program: each message is written as "category: message".</summary>
public readonly struct LogCategory
{
    private readonly Logger logger;

    public LogCategory(Logger logger, string name)
    {
        ArgumentNullException.ThrowIfNull(logger);
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.logger = logger;
        Name = name;
    }

    public string Name { get; }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // Checking first spares the string concatenation for dropped lines; Logger.Write tests the
        // level again itself.
        if (logger.IsEnabled(level))
            logger.Write(level, Name + ": " + message);
    }
}
