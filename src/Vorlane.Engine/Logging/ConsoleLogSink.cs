namespace Vorlane.Engine.Logging;

/// <summary>Writes log lines to the console: warnings and errors to standard error, the rest to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? output;
    private readonly TextWriter? errors;

    /// <param name="output">Defaults to the console's standard output at the time of each write.</param>
    /// <param name="errors">Defaults to the console's standard error at the time of each write.</param>
    public ConsoleLogSink(TextWriter? output = null, TextWriter? errors = null)
    {
        this.output = output;
        this.errors = errors;
    }

    public void Write(LogLevel level, string line)
    {
        var writer = level >= LogLevel.Warning ? errors ?? Console.Error : output ?? Console.Out;
        writer.WriteLine(line);
    }
}
