namespace Vorlane.Engine.Input;

/// <summary>Gives a host each frame's input in place of the window and the clock (a replay).</summary>
public interface IFrameInputSource
{
    /// <summary>The next frame; false once the recording has no more.</summary>
    bool TryRead(out FrameInput frame);
}
