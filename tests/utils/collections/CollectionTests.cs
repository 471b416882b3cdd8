/*
 * Checks the collection helpers: shuffling and random picks, sorted insertion, resizing,
 * comparison, and the ring and dictionary types. Many tests change one collection step by step, so
 * each assertion depends on the calls before it and their order matters. Tests that touch the
 * clock, the game generator or the log open a HeadlessHost. NoDraws replaces the game generator to
 * reveal which helpers draw from it.
 */
using QuorVale.Driver;
using QuorVale.Runtime;
using Shared.Util;
using zq;

namespace QuorVale.Common.Tests;

public sealed class CollectionTests
{
    [Fact]
    public void Shuffle_reaches_every_order_and_follows_the_clock_not_the_game_seed()
    {
        var start = new HostOptions().StartTime;
        var first = Shuffles(seed: 5, start);

        // Three items have 3! = 6 orders, and 100 shuffles must meet them all. Changing the seed
        // leaves the sequence as it was, while moving the start by one millisecond changes it.
        Assert.Equal(6, first.Distinct().Count());
        Assert.Equal(first, Shuffles(seed: 6, start));
        Assert.NotEqual(first, Shuffles(seed: 5, start.AddMilliseconds(1)));

        static List<string> Shuffles(int seed, DateTimeOffset start)
        {
            using var host = new HeadlessHost(new HostOptions { Seed = seed, StartTime = start });
            // The spread runs the query while the host is still open. Returning the lazy query
            // itself would shuffle after the host had been disposed.
            return [.. Enumerable.Range(0, 100).Select(_ => Shuffled([1, 2, 3]))];
        }

        static string Shuffled(int[] numbers)
        {
            numbers.Shuffle();
            return numbers.ToString2();
        }
    }

    [Fact]
    public void Distinct_picks_drain_the_source()
    {
        List<int> source = [1, 2, 3];

        // Distinct picks are taken out of the source, so three picks empty it. On the empty list a
        // single pick gives the default 0, while a pick by count throws.
        Assert.Equal([1, 2, 3], source.Random(3, distinct: true).Order());
        Assert.Equal(0, source.Random());
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Random(1));
    }

    [Fact]
    public void Only_a_single_pick_draws_from_the_game_generator()
    {
        using var host = new HeadlessHost();
        // From here a bounded draw from the game generator throws, so the calls that succeed below
        // cannot have made one.
        GameRandom.Source = new NoDraws();
        List<int> source = [1, 2, 3];

        source.Shuffle();
        Assert.Equal(2, source.Random(2).Count);
        Assert.Throws<InvalidOperationException>(() => source.Random());
    }

    /// <summary>
    /// The first character is the sort key and the asterisk marks the inserted item. Ascending, a
    /// tie lands after its equal. Descending, it lands before an equal at the head of the list (3*
    /// before 3) but after one further in (2* after 2).
    /// </summary>
    [Theory]
    [InlineData("", "2*", true, "[2*]")]
    [InlineData("1,3", "0*", true, "[0*,1,3]")]
    [InlineData("1,3", "1*", true, "[1,1*,3]")]
    [InlineData("1,3", "3*", true, "[1,3,3*]")]
    [InlineData("3,1", "3*", false, "[3*,3,1]")]
    [InlineData("3,2,1", "2*", false, "[3,2,2*,1]")]
    [InlineData("3,1", "0*", false, "[3,1,0*]")]
    public void Sorted_insertion_places_ties(string start, string item, bool ascending, string expected)
    {
        // Dropping empty entries turns the start text "" into an empty list instead of a list with
        // one empty string, whose first character could not be read.
        var list = start.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();

        list.AddSorted(item, text => text[0], ascending);

        Assert.Equal(expected, list.ToString2());
    }

    [Fact]
    public void Lists_grow_and_shrink_at_the_chosen_end()
    {
        List<int> list = [1, 2, 3];

        // Growing by this strategy adds defaults at the front, and shrinking removes from the
        // front. Without a strategy, Resize cuts at the end, so [2, 3] becomes [2].
        Assert.Equal([0, 0, 1, 2, 3], list.Resize(5, ListExtensions.ListResizeStrategy.FromFirstItems));
        Assert.Equal([2, 3], list.Resize(2, ListExtensions.ListResizeStrategy.FromFirstItems));
        Assert.Equal([2], list.Resize(1));
        // Index 3 lies past the end of [2], so the gap is filled with zeros: [2, 0, 0, 9]. The
        // next call merely overwrites index 0.
        list.ForceUpdate(3, 9);
        list.ForceUpdate(0, 7);
        Assert.Equal([7, 0, 0, 9], list);
        Assert.Equal([0, 9], list.GetRangeSafe(2, 10));
        // MinIndex gives the first of the two equal zeros, Sum(2) adds the first two items (7 +
        // 0), and Sum() adds the whole list.
        Assert.Equal((1, 7, 16), (list.MinIndex(), list.Sum(2), list.Sum()));
        // The two values passed are the ones left, in the list's order and not in argument order.
        list.Clear(9, 7);
        Assert.Equal([7, 9], list);
    }

    [Fact]
    public void Number_lists_compare_in_any_order_but_sequences_by_position()
    {
        using var host = new HeadlessHost();

        Assert.True(new List<int> { 1, 2 }.ElementEquals(new List<int> { 2, 1 }));
        Assert.False(new[] { 1, 2 }.ElementEquals(new[] { 2, 1 }));
        // Assert.Single demands one log entry for the whole comparison. It includes the mismatch
        // at index 1, although the arrays already differ at index 0.
        Assert.Contains("Element 1th not equal: 2 vs 1\n", Assert.Single(host.Logged).Message);
    }

    [Fact]
    public void Removing_from_a_stack_keeps_the_order_of_the_rest()
    {
        // The constructor pushes from left to right, so the last x is on top and enumeration
        // starts there: x, y, x, z. Both copies of x go, and y stays above z.
        var stack = new Stack<string>(["z", "x", "y", "x"]);

        stack.Remove("x");

        Assert.Equal(["y", "z"], stack);
    }

    [Fact]
    public void A_ring_evicts_its_oldest_value()
    {
        var ring = new CircularArray<int>(3);
        Assert.Throws<IndexOutOfRangeException>(() => ring.Oldest);

        // Add returns the value it pushes out, or 0 while there is a free slot. ToList runs the
        // query once, so each number is added exactly once.
        Assert.Equal([0, 0], new[] { 1, 2 }.Select(ring.Add).ToList());
        Assert.Equal([1, 2], ring);
        Assert.Equal([0, 1], new[] { 3, 4 }.Select(ring.Add).ToList());
        Assert.Equal([2, 3, 4], ring);
        // The indexer reads raw slots and not age: 4 replaced 1 in slot 0, while the oldest value,
        // 2, sits in slot 1. Reset empties the enumeration but leaves that slot's content, as the
        // last assertion shows.
        Assert.Equal((4, 2, 4), (ring.Current, ring.Oldest, ring[0]));

        ring.Reset();
        Assert.Empty(ring);
        Assert.Equal(2, ring[1]);
    }

    [Fact]
    public void Sorting_a_dictionary_changes_its_order_or_leaves_it_whole()
    {
        var map = new Dictionary<int, string> { [3] = "b", [1] = "a", [2] = "c" };

        map.SortByKey((a, b) => a - b);
        Assert.Equal(["a", "c", "b"], map.Values);
        map.SortByValue((a, b) => string.CompareOrdinal(b, a));
        // The comparer fails in the middle of the sort, and the order left by SortByValue must
        // survive it.
        Assert.ThrowsAny<Exception>(() => map.SortByKey((_, _) => throw new InvalidOperationException()));
        Assert.Equal([2, 3, 1], map.Keys);
    }

    [Fact]
    public void A_stored_dictionary_is_rebuilt_only_from_matching_arrays()
    {
        // Three keys against two values do not match, so the rebuild is skipped and the old entry
        // stays. The keys array is kept too, which lets the second call succeed once the values
        // are complete.
        var map = new ZqDictionary<string, int> { ["old"] = 1 };
        (map.m_keys, map.m_values) = (["a", "b", "a"], [1, 2]);
        map.OnAfterDeserialize();
        Assert.Equal(["old"], map.Keys);

        map.m_values = [1, 2, 3];
        map.OnAfterDeserialize();
        // A repeated key takes its last value, so a is 3, and the earlier content is gone.
        Assert.Equal("[[a, 3],[b, 2]]", map.ToString2());
        Assert.Null(map.m_keys);
    }

    private sealed class NoDraws : Random
    {
        public override int Next(int minValue, int maxValue) => throw new InvalidOperationException("The game generator was drawn from.");
    }
}
