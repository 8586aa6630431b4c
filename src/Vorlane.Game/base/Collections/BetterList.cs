using System.Collections;
using System.Runtime.CompilerServices;

namespace Vorlane.Game.Base.Collections;

/// <summary>
/// A growable list whose backing arrays come from, and go back to, a pool shared by all lists of
/// the same element type, so that lists made and dropped every frame stop allocating.
/// Not thread-safe: the pool belongs to the main thread.
/// </summary>
public sealed partial class BetterList<T> : IEnumerable<T>
{
    public T[]? buffer;

    public int size;

    public int Count => size;

    public T this[int index]
    {
        get => index >= 0 && index < size ? buffer![index] : throw new ArgumentOutOfRangeException(nameof(index));
        set
        {
            if (index < 0 || index >= size)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            buffer![index] = value;
        }
    }

    public void Add(T item)
    {
        if (buffer is null || size == buffer.Length)
        {
            AllocateMore(size + 1);
        }

        buffer![size++] = item;
    }

    public void AddRange(IEnumerable<T> items) => InsertRange(size, items);

    /// <summary>Inserts before <paramref name="index"/>; an index outside the list appends.</summary>
    public void Insert(int index, T item)
    {
        if (index < 0 || index >= size)
        {
            Add(item);
            return;
        }

        if (size == buffer!.Length)
        {
            AllocateMore(size + 1);
        }

        Array.Copy(buffer!, index, buffer!, index + 1, size - index);
        buffer![index] = item;
        size++;
    }

    public void InsertRange(int index, IEnumerable<T> items)
    {
        var added = items as ICollection<T> ?? items.ToList();
        if (added.Count == 0)
        {
            return;
        }

        if (index < 0 || index > size)
        {
            index = size;
        }

        var needed = size + added.Count;
        if (buffer is null || needed > buffer.Length)
        {
            AllocateMore(needed);
        }

        Array.Copy(buffer!, index, buffer!, index + added.Count, size - index);
        added.CopyTo(buffer!, index);
        size = needed;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer is null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    /// <summary>Removes the element at <paramref name="index"/>; indices outside the list are ignored.</summary>
    public void RemoveAt(int index)
    {
        if (buffer is null || index < 0 || index >= size)
        {
            return;
        }

        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    /// <summary>Removes and returns the last element, or the default when empty.</summary>
    public T? Pop()
    {
        if (buffer is null || size == 0)
        {
            return default;
        }

        var item = buffer[--size];
        buffer[size] = default!;
        return item;
    }

    public T[] ToArray()
    {
        var copy = new T[size];
        if (size > 0)
        {
            Array.Copy(buffer!, copy, size);
        }

        return copy;
    }

    /// <summary>An exchange sort that stops after a pass without swaps; keeps equal elements in order.</summary>
    public void Sort(Comparison<T> comparer)
    {
        var changed = true;
        while (changed)
        {
            changed = false;
            for (var i = 0; i + 1 < size; i++)
            {
                if (comparer(buffer![i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    changed = true;
                }
            }
        }
    }

    /// <summary>Makes room for at least <paramref name="capacity"/> elements.</summary>
    public void Reserve(int capacity)
    {
        if (capacity <= 0 || (buffer is not null && buffer.Length >= capacity))
        {
            return;
        }

        Replace(Rent(capacity, exact: false));
    }

    /// <summary>Empties the list but keeps its array.</summary>
    public void Clear()
    {
        if (buffer is not null && RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(buffer, 0, size);
        }

        size = 0;
    }

    /// <summary>Empties the list and gives its array back to the pool.</summary>
    public void Release()
    {
        if (buffer is not null)
        {
            PutBack(buffer);
        }

        buffer = null;
        size = 0;
    }

    /// <summary>Shrinks the array to the used size, or gives it back when the list is empty.</summary>
    public void Trim()
    {
        if (size == 0)
        {
            Release();
            return;
        }

        if (buffer!.Length != size)
        {
            Replace(Rent(size, exact: true));
        }
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void AllocateMore(int required)
    {
        long length = buffer is null ? MinimumLength : Math.Max(MinimumLength, buffer.Length * 2L);
        while (length < required)
        {
            length *= 2;
        }

        Replace(Rent((int)Math.Min(length, Array.MaxLength), exact: false));
    }

    private void Replace(T[] next)
    {
        if (buffer is not null)
        {
            Array.Copy(buffer, next, size);
            PutBack(buffer);
        }

        buffer = next;
    }

    /// <summary>Walks the used slots without allocating.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly BetterList<T> list;
        private int index;

        internal Enumerator(BetterList<T> list)
        {
            this.list = list;
            index = -1;
        }

        public readonly T Current => list.buffer![index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++index < list.size;

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
