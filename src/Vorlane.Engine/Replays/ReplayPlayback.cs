using Vorlane.Engine.Input;

namespace Vorlane.Engine.Replays;

/// <summary>Hands a host the recorded frames one by one.</summary>
public sealed class ReplayPlayback : IFrameInputSource
{
    private readonly IReadOnlyList<FrameInput> frames;

    public ReplayPlayback(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        frames = recording.Frames;
    }

    /// <summary>Frames handed out so far.</summary>
    public int Played { get; private set; }

    public bool Ended => Played >= frames.Count;

    public bool TryRead(out FrameInput frame)
    {
        if (Ended)
        {
            frame = default;
            return false;
        }

        frame = frames[Played++];
        return true;
    }
}
