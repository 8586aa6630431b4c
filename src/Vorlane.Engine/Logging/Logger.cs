namespace Vorlane.Engine.Logging;

// Temporary until the logging branch lands.
public sealed class Logger
{
    public void Debug(string message) => Console.WriteLine(message);

    public void Info(string message) => Console.WriteLine(message);

    public void Warning(string message) => Console.WriteLine(message);

    public void Error(string message) => Console.Error.WriteLine(message);
}
