namespace Vorlane.Game.Base.Collections;

/// <summary>The free arrays of one length in the shared pool of <see cref="BetterList{T}"/>.</summary>
internal sealed class BufferPoolNode<T>(int bufferLength)
{
    public int bufferLength = bufferLength;

    public int lastUsedFrame;

    public readonly LinkedList<T[]> bufferPool = new();
}
