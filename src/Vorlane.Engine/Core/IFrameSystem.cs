namespace Vorlane.Engine.Core;

/// <summary>An engine facility that runs once a frame at a fixed point of the frame order.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void RunFrame(World world);
}
