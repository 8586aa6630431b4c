using Vorlane.Engine.Logging;

namespace Vorlane;

/// <summary>Warnings from before the log is open (the window opens first), written to it once it is.</summary>
internal sealed class LateLog
{
    private readonly Lock gate = new();
    private readonly List<string> waiting = [];
    private Logger? logger;

    public void Warning(string message)
    {
        lock (gate)
        {
            if (logger is null)
            {
                waiting.Add(message);
                return;
            }
        }

        logger.Warning(message);
    }

    /// <summary>Writes the warnings so far to <paramref name="target"/>, and every later one straight away.</summary>
    public void Attach(Logger target)
    {
        ArgumentNullException.ThrowIfNull(target);
        lock (gate)
        {
            logger = target;
            foreach (var message in waiting)
            {
                target.Warning(message);
            }

            waiting.Clear();
        }
    }
}
