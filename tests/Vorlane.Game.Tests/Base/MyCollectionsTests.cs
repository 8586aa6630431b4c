/*
 * Exercises the collection helpers: array copies with a slot removed or added, circular indexes,
 * searches, content comparison, random draws and in-place changes. Bad input mostly shows up as a
 * fallback result plus a logged message, which the tests read from the harness's error text;
 * ExclusiveSample throws instead. The random helpers are tested by repeating draws and checking
 * properties or loose ranges, not exact sequences.
 */
using Vorlane.Game.Base.Collections;
using Vorlane.Game.Base.ContainerCoreMain;
using Vorlane.Game.Tests.Harness;

namespace Vorlane.Game.Tests.Base;

public sealed class MyCollectionsTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    // Index, array without it, array with an empty slot there, and how many of the two calls refused.
    [Theory]
    [InlineData(1, new[] { 1, 3 }, new[] { 1, 0, 2, 3 }, 0)]
    [InlineData(0, new[] { 2, 3 }, new[] { 0, 1, 2, 3 }, 0)]
    [InlineData(3, null, new[] { 1, 2, 3, 0 }, 1)]
    [InlineData(-1, null, null, 2)]
    [InlineData(4, null, null, 2)]
    public void RemoveAt_and_InsertAt_copy_or_report_a_bad_index(int index, int[]? removed, int[]? inserted, int refusals)
    {
        // With three elements, index 3 is a valid place to insert, at the end, but there is
        // nothing there to remove. That row therefore expects one refusal, while -1 and 4 expect
        // two.
        int[] source = [1, 2, 3];

        var afterRemove = MyCollections.RemoveAt(source, index);
        var afterInsert = MyCollections.InsertAt(source, index);

        // A null in the row means the call was refused and must return the elements unchanged.
        Assert.Equal(removed ?? source, afterRemove);
        Assert.Equal(inserted ?? source, afterInsert);
        // Neither call may write to the array it was given, even when it succeeds.
        Assert.Equal([1, 2, 3], source);
        // The sign of the index chooses the message. Rows without a refusal look for the second
        // text and must count zero.
        var message = index < 0 ? "Index is less than zero. Array is not modified" : "Index exceeds array length. Array is not modified";
        Assert.Equal(refusals, CountOf(game.Errors, message));
    }

    /// <summary>
    /// Positions wrap in both directions. For length 3, 5 gives 5 - 3 = 2 and -7 gives -7 + 9 = 2,
    /// where C#'s % alone would give -1. With length 1 the answer can only be 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 1)]
    [InlineData(3, 5, 2)]
    [InlineData(3, -1, 2)]
    [InlineData(3, -7, 2)]
    [InlineData(1, 9, 0)]
    [InlineData(1, -9, 0)]
    public void NextIndexInCircle_wraps_any_position(int length, int desired, int expected) =>
        Assert.Equal(expected, MyCollections.NextIndexInCircle(new int[length], desired));

    [Fact]
    public void Lookups_report_missing_sources_and_answer_minus_one_or_nothing()
    {
        Assert.Equal(-1, MyCollections.NextIndexInCircle(Array.Empty<int>(), 2));
        Assert.Equal(-1, MyCollections.NextIndexInCircle<int>(null, 2));
        Assert.Equal(-1, MyCollections.IndexOfItem<int>(null, 2));
        // For reference types the "nothing" answer is null, and the selector has no element to run
        // on.
        Assert.Null(MyCollections.MaxBy(Array.Empty<string>(), s => s.Length));
        Assert.Null(MyCollections.MinBy<string, int>(null, s => s.Length));

        // Two calls above reach this message, one with an empty array and one with null.
        Assert.Equal(2, CountOf(game.Errors, "NextIndexInCircle Caused: source array is null or empty"));
        Assert.Contains("IndexOfItem Caused: source collection is null", game.Errors);
        Assert.Contains("MaxBy Caused: source collection is null or empty", game.Errors);
        Assert.Contains("MinBy Caused: source collection is null or empty", game.Errors);
    }

    [Fact]
    public void Searches_find_the_first_or_last_match()
    {
        string[] words = ["bb", "a", "ccc", "dd", "ccc"];

        // "ccc" stands at 2 and 4, and the first position wins.
        Assert.Equal(2, MyCollections.IndexOfItem(words, "ccc"));
        Assert.Equal(-1, MyCollections.IndexOfItem(words, "zz"));
        Assert.Equal("ccc", MyCollections.MaxBy(words, w => w.Length));
        Assert.Equal("a", MyCollections.MinBy(words, w => w.Length));
        // The words of length 2 are "bb" at 0 and "dd" at 3, so the two directions give different
        // answers.
        Assert.Equal((0, 3), (MyCollections.FirstIndex(words, w => w.Length == 2), MyCollections.LastIndex(words, w => w.Length == 2)));
        Assert.Equal(-1, MyCollections.LastIndex(words, w => w.Length == 9));
    }

    /// <summary>
    /// Null and empty count as equal. Order is ignored, and repeats are not tallied: {1, 1, 2}
    /// matches {1, 2, 2} because the counts are equal and each value occurs on the other side.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(new int[0], null, true)]
    [InlineData(new[] { 1 }, null, false)]
    [InlineData(null, new[] { 1 }, false)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 3, 1, 2 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 2 }, false)]
    [InlineData(new[] { 1, 4 }, new[] { 1, 2 }, false)]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1, 2, 2 }, true)]
    public void ContentsMatch_compares_counts_and_membership(int[]? first, int[]? second, bool expected)
    {
        Assert.Equal(expected, MyCollections.ContentsMatch(first, second));
        // The same rows serve the dictionary variants, with each key k holding k * 10. For {1, 2,
        // 3} the values are 10, 20, 30, and second is scaled in the same way below.
        var map = first?.Distinct().ToDictionary(k => k, k => k * 10);
        // Dictionary keys are unique, so a row with repeats in first would lose elements and no
        // longer mean the same. Such rows are left out here.
        if (map is not null && first!.Length == map.Count)
        {
            Assert.Equal(expected, MyCollections.ContentsMatchKeys(map, second));
            Assert.Equal(expected, MyCollections.ContentsMatchValues(map, second?.Select(v => v * 10)));
        }
    }

    [Fact]
    public void GetOrAdd_keeps_an_existing_value_and_makes_a_missing_one_once()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        var made = 0;

        Assert.Equal(1, MyCollections.GetOrAdd(map, "a", 5));
        // The factory raises made to 1 and returns 2. Had it run again on the next line, the
        // answer would be 3.
        Assert.Equal(2, MyCollections.GetOrAdd(map, "b", () => ++made + 1));
        Assert.Equal(2, MyCollections.GetOrAdd(map, "b", () => ++made + 1));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Weighted_draws_never_pick_weightless_elements_and_follow_the_weights()
    {
        // Only indexes 1 and 3 have positive weight, 3 against 1, so about 3000 and 1000 of the
        // 4000 draws should land there.
        float[] weights = [0f, 3f, -2f, 1f];
        var picks = new int[4];
        for (var i = 0; i < 4000; i++)
        {
            picks[MyCollections.GetWeightedRandomIndex(weights, w => w)]++;
        }

        Assert.Equal((0, 0), (picks[0], picks[2]));
        // The expected ratio is 3. The range is wide enough that chance alone should hardly ever
        // break it.
        Assert.InRange(picks[1] / (double)picks[3], 2.5, 3.5);
        // With no positive weight there is nothing to draw, and the answer is -1.
        Assert.Equal(-1, MyCollections.GetWeightedRandomIndex(new[] { 0f, -1f }, w => w));
        Assert.Equal("b", MyCollections.GetWeightedRandom(new[] { "a", "b" }, s => s == "b" ? 1 : 0));
    }

    [Fact]
    public void ExclusiveSample_asks_for_no_more_than_there_is()
    {
        // The result is not enumerated here, so the check has to happen in the call itself and not
        // lazily later.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => MyCollections.ExclusiveSample(new[] { 1, 2, 3 }, 4));

        // Only the start is compared because the exception type can append the parameter name to
        // its message.
        Assert.StartsWith("Cannot sample more elements than what the source collection contains", error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void ExclusiveSample_takes_distinct_elements_in_source_order(int count)
    {
        int[] source = [10, 20, 30, 40, 50];
        var seen = new HashSet<string>();
        // For pairs there are ten possible subsets. With even odds, the chance that 200 rounds
        // miss a given one is 0.9 to the power of 200, which is negligible.
        for (var round = 0; round < 200; round++)
        {
            var sample = MyCollections.ExclusiveSample(source, count);

            Assert.Equal(count, sample.Count);
            // The source is ascending, so a sample equal to its sorted self has kept source order.
            Assert.Equal(sample.Order(), sample);
            Assert.Equal(count, sample.Distinct().Count());
            // The joined text identifies the subset. Taking none or all five leaves just one
            // possible choice.
            seen.Add(string.Join(",", sample));
        }

        // Every subset can come up: C(5,2) = 10.
        Assert.Equal(count == 2 ? 10 : 1, seen.Count);
    }

    [Fact]
    public void Shuffle_and_fill_rearrange_in_place()
    {
        var list = Enumerable.Range(0, 20).ToList();
        MyCollections.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // A fair shuffle could return the original order, but with 20 elements the chance is 1 in
        // 20!.
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        var array = new int[4];
        // This fills in 0, 1, 4, 9. Swapping the ends then gives 9, 1, 4, 0.
        MyCollections.FillBy(array, i => i * i);
        MyCollections.SwapInPlace(array, 0, 3);
        Assert.Equal([9, 1, 4, 0], array);
    }

    [Fact]
    public void Small_sequence_helpers()
    {
        var visited = new List<string>();
        int[] numbers = [3, 1, 3, 2, 1];

        // ForEach hands back the sequence it was given, so calls can be chained.
        Assert.Same(numbers, MyCollections.ForEach(numbers, (n, i) => visited.Add($"{i}:{n}")));
        Assert.Equal(["0:3", "1:1", "2:3", "3:2", "4:1"], visited);
        // Called through its class name, so it is not confused with LINQ's method of the same
        // name. The first occurrence of each value sets the order.
        Assert.Equal([3, 1, 2], Extensions.DistinctBy(numbers, n => n));
        Assert.Equal([1, 3], numbers.SubArray(1, 2));
        Assert.True(new List<int>().IsEmpty());
        // An extension method can be called on null, and here null counts as empty.
        Assert.True(((int[]?)null).IsEmpty());
        Assert.True(numbers.IsNotEmpty());
        Assert.True(MyCollections.IsNullOrEmpty<int>(null));
        Assert.True(MyCollections.NotNullOrEmpty(numbers));
        Assert.Equal([7], MyCollections.SingleToEnumerable(7));
        Assert.Contains(MyCollections.GetRandom(numbers), numbers);
        // Nothing can be drawn from an empty array, so the default of int comes back.
        Assert.Equal(0, MyCollections.GetRandom(Array.Empty<int>()));
    }

    /// <summary>
    /// Counts occurrences by ordinal comparison, moving past each whole match so that overlapping
    /// ones are not counted. The part must not be empty, or the search would never move forward.
    /// </summary>
    private static int CountOf(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
