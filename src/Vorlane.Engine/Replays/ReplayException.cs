namespace Vorlane.Engine.Replays;

/// <summary>A recording that cannot be played: damaged, cut short, or made by another version of the game.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException()
    {
    }

    public ReplayException(string message)
        : base(message)
    {
    }

    public ReplayException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
