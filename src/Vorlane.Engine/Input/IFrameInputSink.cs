namespace Vorlane.Engine.Input;

/// <summary>Takes each frame's input as a host is about to tick with it (a recording).</summary>
public interface IFrameInputSink
{
    void Write(in FrameInput frame);
}
