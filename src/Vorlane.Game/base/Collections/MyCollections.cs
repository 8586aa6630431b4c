/*
 * Helpers that either build a new array, search or walk a sequence, or change the given list or
 * map in place. Several bad inputs, such as an index out of range or a null sequence in the
 * searches, are logged to the current world's "base" log and answered with a fallback instead of
 * an exception. The random helpers draw through LibraryRandom, so those and the logging paths need
 * a current world. The number and order of draws decide what a seed repeats, so adding or dropping
 * a draw shifts later picks.
 */
using Vorlane.Engine.Core;
using Vorlane.Engine.Logging;

namespace Vorlane.Game.Base.Collections;

/// <summary>
/// Operations on arrays, lists, sequences and maps. Plain static calls rather than extensions, so
/// that they never clash with the framework's own sequence methods of the same names.
/// </summary>
public static class MyCollections
{
    /// <summary>
    /// Returns a shorter copy and leaves the source untouched, but a bad index gives back the same
    /// instance, so callers can't count on a fresh array. An empty array has -1 as its highest
    /// index, so index 0 is refused too.
    /// </summary>
    public static T[] RemoveAt<T>(T[] array, int index)
    {
        if (!CheckIndex(index, array.Length - 1))
        {
            return array;
        }

        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    /// <summary>A copy one longer with an empty slot at <paramref name="index"/>, which may equal the length.</summary>
    public static T?[] InsertAt<T>(T[] array, int index)
    {
        if (!CheckIndex(index, array.Length))
        {
            return array;
        }

        var result = new T?[array.Length + 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index, result, index + 1, array.Length - index);
        return result;
    }

    /// <summary>
    /// Null or empty gives the default without using up a draw.
    /// </summary>
    public static T? GetRandom<T>(IList<T>? collection) =>
        collection is null || collection.Count == 0 ? default : collection[LibraryRandom.Range(0, collection.Count)];

    /// <summary>
    /// Any() starts enumerating a lazy sequence, so one that can be read only once may lose its
    /// first element here.
    /// </summary>
    public static bool IsNullOrEmpty<T>(IEnumerable<T>? collection) => collection is null || !collection.Any();

    public static bool NotNullOrEmpty<T>(IEnumerable<T>? collection) => !IsNullOrEmpty(collection);

    /// <summary>The position wrapped into the array's index range, negative positions included.</summary>
    public static int NextIndexInCircle<T>(IList<T>? array, int desiredPosition)
    {
        if (array is null || array.Count == 0)
        {
            World.Current.Log.For("base").Error("NextIndexInCircle Caused: source array is null or empty");
            return -1;
        }

        // The remainder keeps the sign of the position: with 5 elements, -1 % 5 is -1 and becomes
        // 4, while 7 gives 2.
        var wrapped = desiredPosition % array.Count;
        return wrapped < 0 ? wrapped + array.Count : wrapped;
    }

    public static int IndexOfItem<T>(IEnumerable<T>? collection, T item)
    {
        if (collection is null)
        {
            World.Current.Log.For("base").Error("IndexOfItem Caused: source collection is null");
            return -1;
        }

        var comparer = EqualityComparer<T>.Default;
        var index = 0;
        foreach (var element in collection)
        {
            if (comparer.Equals(element, item))
            {
                return index;
            }

            index++;
        }

        return -1;
    }

    /// <summary>
    /// True when both are null or empty, or when the counts are equal and every element of the
    /// first occurs in the second (how often is not compared).
    /// </summary>
    public static bool ContentsMatch<T>(IEnumerable<T>? first, IEnumerable<T>? second)
    {
        var firstEmpty = IsNullOrEmpty(first);
        var secondEmpty = IsNullOrEmpty(second);
        if (firstEmpty || secondEmpty)
        {
            return firstEmpty && secondEmpty;
        }

        // Because repeats are not weighed, [1, 1, 2] matches [1, 2, 2]. Both sequences are
        // enumerated several times, so they must yield the same elements each time.
        var lookup = second!.ToHashSet();
        return first!.Count() == second!.Count() && first!.All(lookup.Contains);
    }

    /// <summary>
    /// A null map passes null on, and so matches null or empty keys.
    /// </summary>
    public static bool ContentsMatchKeys<TKey, TValue>(IDictionary<TKey, TValue>? map, IEnumerable<TKey>? keys) =>
        ContentsMatch(map?.Keys, keys);

    public static bool ContentsMatchValues<TKey, TValue>(IDictionary<TKey, TValue>? map, IEnumerable<TValue>? values) =>
        ContentsMatch(map?.Values, values);

    public static TValue GetOrAdd<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        if (map.TryGetValue(key, out var existing))
        {
            return existing;
        }

        map.Add(key, value);
        return value;
    }

    /// <summary>
    /// The factory runs only when the key is missing. It must not add the same key itself, or the
    /// Add after it meets a duplicate.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, Func<TValue> factory)
    {
        if (map.TryGetValue(key, out var existing))
        {
            return existing;
        }

        var value = factory();
        map.Add(key, value);
        return value;
    }

    /// <summary>
    /// Runs the action at once, not lazily, and returns the source itself; enumerating a lazy
    /// result afterwards evaluates it a second time.
    /// </summary>
    public static IEnumerable<T> ForEach<T>(IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var element in sequence)
        {
            action(element);
        }

        return sequence;
    }

    public static IEnumerable<T> ForEach<T>(IEnumerable<T> sequence, Action<T, int> action)
    {
        var index = 0;
        foreach (var element in sequence)
        {
            action(element, index++);
        }

        return sequence;
    }

    public static T? MaxBy<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> selector) =>
        Extreme(sequence, selector, 1, "MaxBy Caused: source collection is null or empty");

    public static T? MinBy<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> selector) =>
        Extreme(sequence, selector, -1, "MinBy Caused: source collection is null or empty");

    public static int FirstIndex<T>(IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        var index = 0;
        foreach (var element in sequence)
        {
            if (predicate(element))
            {
                return index;
            }

            index++;
        }

        return -1;
    }

    /// <summary>
    /// Goes through the whole sequence, calling the predicate on each element, since a plain
    /// sequence can't be read from the end.
    /// </summary>
    public static int LastIndex<T>(IEnumerable<T> sequence, Func<T, bool> predicate)
    {
        var found = -1;
        var index = 0;
        foreach (var element in sequence)
        {
            if (predicate(element))
            {
                found = index;
            }

            index++;
        }

        return found;
    }

    /// <summary>An index drawn with chances in proportion to the weights (negative weights count as 0); -1 when nothing weighs anything.</summary>
    public static int GetWeightedRandomIndex<T>(IEnumerable<T> sequence, Func<T, float> weight)
    {
        // Stored in an array so that the weight function runs once per element and the total
        // agrees with the walk below.
        var weights = sequence.Select(element => Math.Max(0.0, weight(element))).ToArray();
        var total = weights.Sum();
        // Written as a negation so that a NaN total also ends here.
        if (!(total > 0))
        {
            return -1;
        }

        // With weights 1, 0, 3 the total is 4: a draw of 0.5 picks index 0, and a draw of 2.5
        // passes the running sum 1 and picks index 2.
        var draw = LibraryRandom.Value() * total;
        var running = 0.0;
        var lastWeighted = -1;
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] <= 0)
            {
                continue;
            }

            running += weights[i];
            lastWeighted = i;
            if (running > draw)
            {
                return i;
            }
        }

        // Rounding can leave the draw a hair above the sum; it then belongs to the last weighted element.
        return lastWeighted;
    }

    public static T? GetWeightedRandom<T>(IEnumerable<T> sequence, Func<T, float> weight)
    {
        // A lazy sequence is copied first so that the index refers to the very elements that were
        // weighed.
        var list = sequence as IList<T> ?? sequence.ToList();
        var index = GetWeightedRandomIndex(list, weight);
        return index < 0 ? default : list[index];
    }

    /// <summary>
    /// Overwrites existing slots only; an empty list stays empty.
    /// </summary>
    public static void FillBy<T>(IList<T> list, Func<int, T> factory)
    {
        for (var i = 0; i < list.Count; i++)
        {
            list[i] = factory(i);
        }
    }

    /// <summary><paramref name="count"/> distinct elements in their source order, each subset equally likely.</summary>
    public static List<T> ExclusiveSample<T>(IList<T> list, int count)
    {
        if (count > list.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(count), "Cannot sample more elements than what the source collection contains");
        }

        var result = new List<T>(Math.Max(count, 0));
        for (var i = 0; i < list.Count && result.Count < count; i++)
        {
            // Needed over remaining: for 2 out of 4 the first chance is 2/4, then 1/3 if it was
            // taken or 2/3 if not. Once as many are needed as remain, the chance is 1 and the
            // draw, always below 1, takes each of them, so the result reaches the full count. A
            // negative count never enters the loop.
            var chance = (double)(count - result.Count) / (list.Count - i);
            if (LibraryRandom.Value() < chance)
            {
                result.Add(list[i]);
            }
        }

        return result;
    }

    public static void SwapInPlace<T>(IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    public static void Shuffle<T>(IList<T> list)
    {
        // Each slot swaps with itself or a later one, which keeps the orders equally likely; the
        // last slot has no partner left and needs no draw.
        for (var i = 0; i < list.Count - 1; i++)
        {
            SwapInPlace(list, i, LibraryRandom.Range(i, list.Count));
        }
    }

    public static IEnumerable<T> SingleToEnumerable<T>(T item) => [item];

    /// <summary>
    /// The highest index is inclusive: removal passes length - 1, while insertion passes the length
    /// to allow appending.
    /// </summary>
    private static bool CheckIndex(int index, int highest)
    {
        if (index < 0)
        {
            World.Current.Log.For("base").Error("Index is less than zero. Array is not modified");
            return false;
        }

        if (index > highest)
        {
            World.Current.Log.For("base").Error("Index exceeds array length. Array is not modified");
            return false;
        }

        return true;
    }

    /// <summary>
    /// A sign of -1 turns the comparison round to find the minimum. The comparison is strict, so
    /// the first of several equal keys wins.
    /// </summary>
    private static T? Extreme<T, TKey>(IEnumerable<T>? sequence, Func<T, TKey> selector, int sign, string emptyMessage)
    {
        if (sequence is null)
        {
            World.Current.Log.For("base").Error(emptyMessage);
            return default;
        }

        var comparer = Comparer<TKey>.Default;
        var any = false;
        T? best = default;
        TKey? bestKey = default;
        foreach (var element in sequence)
        {
            var key = selector(element);
            // The flag lets the first element in without comparing it to the default key, which
            // would otherwise beat a maximum among negative numbers.
            if (!any || sign * comparer.Compare(key, bestKey) > 0)
            {
                best = element;
                bestKey = key;
                any = true;
            }
        }

        // Emptiness is judged after the loop, so the sequence is enumerated only once.
        if (!any)
        {
            World.Current.Log.For("base").Error(emptyMessage);
        }

        return best;
    }
}
