using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Collections;

/// <summary>The frame count the buffer pools age their arrays by.</summary>
internal static class BufferPoolClock
{
    internal static Func<int> FrameSource
    {
        get => Run.FrameSource;
        set => Run.FrameSource = value;
    }

    internal static int Frame => FrameSource();

    private static int CurrentWorldFrame() => World.Current.Clock.FrameCount;

    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public Func<int> FrameSource = CurrentWorldFrame;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
