/*
 * Backs the pool in BetterList, which reads the public array and size directly and binary-searches
 * them. Only the first size slots hold items, and nothing here sorts: the caller's insert index
 * must keep the order.
 */
namespace Vorlane.Game.Base.Collections;

/// <summary>A bare growable array that the buffer pool keeps its nodes in; starts with 4 slots and doubles.</summary>
public sealed class BufferPoolNodeList<T>
{
    public T[] buffer = new T[4];

    public int size;

    public T this[int index] => index >= 0 && index < size ? buffer[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(T item) => Insert(size, item);

    public void Insert(int index, T item)
    {
        if (index < 0 || index > size)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        if (size == buffer.Length)
        {
            Array.Resize(ref buffer, buffer.Length * 2);
        }

        // At index == size the copied length is 0, so Add simply appends.
        Array.Copy(buffer, index, buffer, index + 1, size - index);
        buffer[index] = item;
        size++;
    }

    public void Clear()
    {
        Array.Clear(buffer, 0, size);
        size = 0;
    }
}
