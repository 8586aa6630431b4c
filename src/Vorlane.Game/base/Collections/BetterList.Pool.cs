using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorlane.Game.Base.Collections;

public sealed partial class BetterList<T>
{
    private const int MinimumLength = 32;

    // Odd-sized arrays (from Trim and Reserve) are dropped after this many frames unused; doubling sizes are kept.
    private const int collectCondition = 12000;

    private static readonly Comparer<BufferPoolNode<T>> poolCompare = Comparer<BufferPoolNode<T>>.Create(static (a, b) => a.bufferLength.CompareTo(b.bufferLength));

    /// <summary>Free arrays of one length waiting in the pool of this element type.</summary>
    internal static int PooledCount(int length)
    {
        var pool = Run;
        var bufferMap = pool.bufferMap;
        var index = LowerBound(pool, length);
        return index < bufferMap.size && bufferMap.buffer[index].bufferLength == length ? bufferMap.buffer[index].bufferPool.Count : 0;
    }

    // A free array of the length, or, unless exact, one at most a doubling longer; otherwise a new one.
    private static T[] Rent(int length, bool exact)
    {
        var pool = Run;
        var bufferMap = pool.bufferMap;
        var frame = CleanStep(pool);
        for (var i = LowerBound(pool, length); i < bufferMap.size; i++)
        {
            var node = bufferMap.buffer[i];
            if (node.bufferLength != length && (exact || node.bufferLength >= length * 2L))
            {
                break;
            }

            if (node.bufferPool.First is { } free)
            {
                node.bufferPool.RemoveFirst();
                node.lastUsedFrame = frame;
                var array = free.Value;
                free.Value = null!;
                pool.invalidNode.Push(free);
                return array;
            }
        }

        return new T[length];
    }

    private static void PutBack(T[] array)
    {
        var pool = Run;
        var bufferMap = pool.bufferMap;
        var frame = CleanStep(pool);
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            // A pooled array must not keep the old elements alive.
            Array.Clear(array);
        }

        var index = LowerBound(pool, array.Length);
        BufferPoolNode<T> node;
        if (index < bufferMap.size && bufferMap.buffer[index].bufferLength == array.Length)
        {
            node = bufferMap.buffer[index];
        }
        else
        {
            node = new BufferPoolNode<T>(array.Length);
            bufferMap.Insert(index, node);
        }

        if (pool.invalidNode.TryPop(out var spare))
        {
            spare.Value = array;
            node.bufferPool.AddLast(spare);
        }
        else
        {
            node.bufferPool.AddLast(array);
        }

        node.lastUsedFrame = frame;
    }

    // Looks at one pool node a frame, in turn, and lets go of odd-sized arrays nobody has wanted for long.
    private static int CleanStep(RunValues pool)
    {
        var frame = BufferPoolClock.Frame;
        var bufferMap = pool.bufferMap;
        if (frame == pool.lastCleanFrame || bufferMap.size == 0)
        {
            return frame;
        }

        pool.lastCleanFrame = frame;
        if (pool.collectIndex >= bufferMap.size)
        {
            pool.collectIndex = 0;
        }

        var node = bufferMap.buffer[pool.collectIndex++];
        if (!BitOperations.IsPow2(node.bufferLength) && frame - node.lastUsedFrame >= collectCondition)
        {
            while (node.bufferPool.First is { } free)
            {
                node.bufferPool.RemoveFirst();
                free.Value = null!;
                pool.invalidNode.Push(free);
            }
        }

        return frame;
    }

    // The first node whose length is at least the given one.
    private static int LowerBound(RunValues pool, int length)
    {
        var bufferMap = pool.bufferMap;
        var cachedSerchNode = pool.cachedSerchNode;
        cachedSerchNode.bufferLength = length;
        int low = 0, high = bufferMap.size;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (poolCompare.Compare(bufferMap.buffer[middle], cachedSerchNode) < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
