using Vorlane.Engine.Core;

namespace Vorlane.Game.Base.Collections;

/// <summary>The frame count the buffer pools age their arrays by.</summary>
internal static class BufferPoolClock
{
    static BufferPoolClock() => BaseStatics.Register(ResetStatics);

    internal static Func<int> FrameSource { get; set; } = CurrentWorldFrame;

    internal static int Frame => FrameSource();

    internal static void ResetStatics() => FrameSource = CurrentWorldFrame;

    private static int CurrentWorldFrame() => World.HasCurrent ? World.Current.Clock.FrameCount : 0;
}
