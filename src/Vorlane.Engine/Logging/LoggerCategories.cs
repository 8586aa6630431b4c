namespace Vorlane.Engine.Logging;

public static class LoggerCategories
{
    /// <summary>The lines of one part of the program, written through this logger with its category in front.</summary>
    public static LogCategory For(this Logger logger, string category) => new(logger, category);
}
