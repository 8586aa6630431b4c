namespace Vorlane.Game.Services.Ads;

/// <summary>
/// One video on the screen. The screen calls <see cref="Click"/>, <see cref="Complete"/> and <see cref="Close"/>;
/// each reaches the network once, and nothing reaches it after the close.
/// </summary>
public sealed class RewardedVideoPlayback
{
    private readonly Action clicked;
    private readonly Action completed;
    private readonly Action closed;

    internal RewardedVideoPlayback(float seconds, Action clicked, Action completed, Action closed)
    {
        Seconds = seconds;
        this.clicked = clicked;
        this.completed = completed;
        this.closed = closed;
    }

    /// <summary>How long the video runs before its reward is earned.</summary>
    public float Seconds { get; }

    public bool IsCompleted { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>The player tapped the promotion.</summary>
    public void Click()
    {
        if (!IsClosed)
        {
            clicked();
        }
    }

    /// <summary>The video ran to its end: the reward is earned.</summary>
    public void Complete()
    {
        if (IsClosed || IsCompleted)
        {
            return;
        }

        IsCompleted = true;
        completed();
    }

    /// <summary>The screen went away, after the end or early (then without reward).</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        closed();
    }
}
