/*
 * Checks a list that borrows its backing arrays from pools kept by element type and array length,
 * and the rules for growing, trimming, editing and ageing. Tests compare array references and
 * PooledCount to see where an array went after Release, Trim or growth. The pools are static and
 * the counts exact, so arrays left over from another test would upset them. Pool age is measured
 * in frames, which the tests supply through the frame field.
 */
using Vorlane.Game.Base.Collections;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class BetterListTests : IDisposable
{
    private readonly GameHarness game = new();
    private int frame;

    /// <summary>
    /// The lambda reads the field at each call, so a test moves the pool's clock just by assigning
    /// frame.
    /// </summary>
    public BetterListTests() => BufferPoolClock.FrameSource = () => frame;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_released_array_is_handed_to_the_next_list_of_that_type()
    {
        var first = new BetterList<string>();
        first.Add("a");
        var array = first.buffer;
        // The first Add takes an array of 32, the smallest of the doubling sizes seen here.
        Assert.Equal(32, array!.Length);

        first.Release();
        Assert.Equal(1, BetterList<string>.PooledCount(32));
        // Release clears the entries, so a pooled array does not keep its old strings alive.
        Assert.Null(array[0]);

        var second = new BetterList<string>();
        second.Add("b");
        Assert.Same(array, second.buffer);
        Assert.Equal(0, BetterList<string>.PooledCount(32));

        // Pools are per element type.
        var other = new BetterList<object>();
        other.Add(1);
        Assert.NotSame(array, other.buffer);
    }

    [Fact]
    public void Growing_doubles_and_puts_the_old_array_back()
    {
        var list = new BetterList<int>();
        list.AddRange(Enumerable.Range(0, 32));
        var small = list.buffer;

        // The 33rd item no longer fits: the contents move to an array of 64, and the old one goes
        // to the pool for the next list.
        list.Add(32);

        Assert.Equal(64, list.buffer!.Length);
        Assert.Equal(Enumerable.Range(0, 33), list);
        Assert.Equal(1, BetterList<int>.PooledCount(32));
        var next = new BetterList<int>();
        next.Add(1);
        Assert.Same(small, next.buffer);
    }

    [Fact]
    public void Unused_odd_sized_arrays_are_dropped_after_12000_frames_but_doubling_sizes_are_kept()
    {
        var odd = new BetterList<int>();
        odd.AddRange([1, 2, 3, 4, 5]);
        // Trim swaps the array of 32 for one of exactly 5 and returns the larger one to the pool,
        // so both sizes were last used at frame 0.
        odd.Trim();
        Assert.Equal(5, odd.buffer!.Length);
        Assert.Equal(1, BetterList<int>.PooledCount(32));
        odd.Release();
        Assert.Equal(1, BetterList<int>.PooledCount(5));

        // One node is looked at per frame, in turn; with three nodes (5, 7, 32) three frames reach them all.
        foreach (var start in new[] { 11_997, 12_000 })
        {
            // The loop variable is the field that the pool clock reads. Frames 11,997 to 11,999
            // leave the array of 5 just short of the limit, and frames 12,000 to 12,002 reach it.
            for (frame = start; frame < start + 3; frame++)
            {
                Touch();
            }

            Assert.Equal(start < 12_000 ? 1 : 0, BetterList<int>.PooledCount(5));
        }

        Assert.Equal(1, BetterList<int>.PooledCount(32));
        // Seven is no doubling size either, but Touch uses it in every frame, so it does not grow
        // old.
        Assert.Equal(1, BetterList<int>.PooledCount(7));
    }

    [Fact]
    public void Edits_keep_order_and_ignore_positions_outside_the_list()
    {
        var list = new BetterList<int>();
        list.AddRange([1, 2, 4]);
        list.Insert(2, 3);
        // An insert position past the end appends, while RemoveAt outside the list changes
        // nothing.
        list.Insert(99, 5);
        list.InsertRange(0, [-1, 0]);
        list.RemoveAt(-1);
        list.RemoveAt(list.Count);

        Assert.Equal([-1, 0, 1, 2, 3, 4, 5], list.ToArray());
        Assert.True(list.Remove(-1));
        Assert.False(list.Remove(42));
        Assert.Equal((true, 3), (list.Contains(3), list.IndexOf(3)));
        Assert.Equal(5, list.Pop());
        // Five items remain, so index 5 is rejected by the count and not by the length of the
        // array.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[5]);

        list.Sort((a, b) => b.CompareTo(a));
        Assert.Equal([4, 3, 2, 1, 0], list);

        var kept = list.buffer;
        list.Clear();
        // Pop on an empty list returns the default value instead of throwing, and Clear keeps the
        // array for reuse.
        Assert.Equal((0, 0), (list.Count, list.Pop()));
        Assert.Same(kept, list.buffer);
    }

    [Fact]
    public void Reserve_and_Trim_size_the_array()
    {
        var list = new BetterList<int>();
        // Reserve gives exactly the size asked for, without rounding up to a doubling size.
        list.Reserve(100);
        Assert.Equal(100, list.buffer!.Length);

        list.Add(7);
        list.Trim();
        Assert.Equal([7], list.buffer);

        list.RemoveAt(0);
        // Trimming an empty list returns its array to the pool and leaves the buffer null.
        list.Trim();
        Assert.Null(list.buffer);
        Assert.Equal(1, BetterList<int>.PooledCount(1));
    }

    // Lookups that use only a length of 7, so the other pool nodes age.
    private static void Touch()
    {
        var probe = new BetterList<int>();
        probe.Reserve(7);
        probe.Release();
    }
}
