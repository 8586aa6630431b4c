namespace Vorlane.Game.Base.Collections;

public sealed partial class BetterList<T>
{
    // This type's share of the world's run state: made fresh with each world, so nothing needs resetting.
    private sealed class RunValues
    {
        public readonly BufferPoolNodeList<BufferPoolNode<T>> bufferMap = new();

        public readonly Stack<LinkedListNode<T[]>> invalidNode = new();

        public readonly BufferPoolNode<T> cachedSerchNode = new(0);

        public int lastCleanFrame = int.MinValue;

        public int collectIndex;
    }

    private static RunValues Run => Vorlane.Engine.Core.World.Current.RunState.Get<RunValues>();
}
