/*
 * Extends lists, mostly by editing the caller's own list in place. Groups of overloads end in one
 * method that does the work: sorted insertion in the one with a free key type, the search for a
 * minimum in the one with a selector, and random draws in Pick. ForceUpdate grows a list through
 * Resize. Randomness has separate sources: Shuffle uses the static generator, a single draw uses
 * GameRandom, and a draw of several builds its own.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using QuorVale.Runtime;

namespace QuorVale.Common;

/// <summary>Random picks, guarded edits, sorted insertion, resizing and comparison for lists.</summary>
public static class ListExtensions
{
    /// <summary>
    /// A negative marker, so that a count of 0 can still ask for the sum of nothing.
    /// </summary>
    private const int WholeList = -1;

    /// <summary>The end of a list at which a resize adds or removes items.</summary>
    public enum ListResizeStrategy : byte
    {
        FromLastItems = 0,
        FromFirstItems = 1,
    }

    private static Random? _rng;

    /// <summary>
    /// After a reset the next shuffle seeds a new generator.
    /// </summary>
    static ListExtensions() => ProcessState.OnReset(() => _rng = null);

    /// <summary>The class's own generator for shuffles, seeded from the milliseconds of the clock when it is first drawn from.</summary>
    private static Random Rng => _rng ??= new Random(Clock.LocalNow.Millisecond);

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            // The last open position, n - 1, is itself in the draw, so an item may stay put;
            // without it some orders could never come up.
            var drawn = Rng.Next(n);
            n--;
            (list[drawn], list[n]) = (list[n], list[drawn]);
        }
    }

    public static T? Random<T>(this IList<T> list, bool remove = false) =>
        list.Count == 0 ? default : Pick(list, remove, GameRandom.Range(0, list.Count));

    /// <summary>Draws several elements with a generator of its own, seeded from the clock; distinct draws are taken out of the list.</summary>
    public static List<T> Random<T>(this IList<T> list, int number, bool distinct = false)
    {
        var generator = new Random(unchecked((int)(Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond)));
        var picks = new List<T>();
        // The list must not be empty, and distinct draws need at least as many items as are asked
        // for; otherwise Pick indexes an empty list and throws. Distinct refers to positions, so
        // equal values can both be drawn.
        while (picks.Count < number)
        {
            picks.Add(Pick(list, distinct, generator.Next(list.Count)));
        }

        return picks;
    }

    public static void AddIfNotExist<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>
    /// Takes out the first equal item; later duplicates stay.
    /// </summary>
    public static void RemoveIfExist<T>(this IList<T> list, T item) => list.Remove(item);

    public static T AddTo<T>(T item, params IList<T>[]? lists)
    {
        if (lists is null)
        {
            Log.Error("List null");
            return item;
        }

        foreach (var list in lists)
        {
            list.Add(item);
        }

        return item;
    }

    /// <summary>
    /// True when no item is missing, and so for an empty array. A call with one item binds to the
    /// list's own Contains instead.
    /// </summary>
    public static bool Contains<T>(this List<T> list, params T[] items) => items.All(list.Contains);

    /// <summary>
    /// The explicit true selects the overload with the free key type; without it the call would
    /// bind to this method again and recurse without end.
    /// </summary>
    public static void AddSorted<T>(this IList<T> list, T item, Func<T, long> key) => list.AddSorted(item, key, true);

    public static void AddSorted(this IList<int> list, int item, bool ascendingOrDescending = true) =>
        list.AddSorted(item, number => number, ascendingOrDescending);

    /// <summary>Inserts after any equal keys, except that a tie with the head of a descending list takes the lead.</summary>
    public static void AddSorted<T, TKey>(this IList<T> list, T item, Func<T, TKey> key, bool ascendingOrDescending = true)
        where TKey : IComparable<TKey>
    {
        var itemKey = key(item);
        var index = 0;
        // Stops at the first element that the new one precedes, so the list must already be sorted
        // by this key and direction. Ascending, 3 into 1, 3, 3, 5 passes both 3s and lands at
        // index 3.
        while (index < list.Count && !GoesBefore(itemKey.CompareTo(key(list[index])), index))
        {
            index++;
        }

        list.Insert(index, item);

        // Descending, 5 into 5, 5, 3 lands at index 0, but 3 into 5, 3, 1 passes the equal 3 and
        // lands at 2.
        bool GoesBefore(int order, int position) => ascendingOrDescending ? order < 0 : order > 0 || (order == 0 && position == 0);
    }

    public static int MinIndex<T>(this IList<T>? list) where T : IComparable<T> => list.MinIndex(out _);

    public static int MinIndex<T>(this IList<T>? list, out T? minValue) where T : IComparable<T> =>
        list.MinIndex(out minValue, element => element);

    /// <summary>
    /// Hands out the element itself, not its key. The selector runs repeatedly on the same element,
    /// so it must give a steady key.
    /// </summary>
    public static int MinIndex<T, TKey>(this IList<T>? list, out T? minValue, Func<T, TKey>? action) where TKey : IComparable<TKey>
    {
        if (list is null || list.Count == 0 || action is null)
        {
            minValue = default;
            return -1;
        }

        var smallest = 0;
        for (var i = 1; i < list.Count; i++)
        {
            // Strictly smaller, so the first of equal keys wins: 4, 2, 2 gives index 1.
            if (action(list[i]).CompareTo(action(list[smallest])) < 0)
            {
                smallest = i;
            }
        }

        minValue = list[smallest];
        return smallest;
    }

    public static List<T> GetRangeSafe<T>(this IList<T>? list, int startIndex, int length)
    {
        if (list is null || list.Count == 0)
        {
            return [];
        }

        // Skip would treat a negative start as 0 and return the wrong items. A range past the end
        // is merely cut: start 2, length 5 of 4 items gives 2.
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        return [.. list.Skip(startIndex).Take(length)];
    }

    /// <summary>Sets the element at an index, first padding a list that is too short with default values.</summary>
    public static void ForceUpdate<T>(this List<T?>? list, int index, T item)
    {
        if (list is null || index < 0)
        {
            return;
        }

        // The maximum keeps Resize from shortening a list that is long enough. Index 4 in a list
        // of 2 grows it to 5, with defaults at 2 and 3.
        list.Resize(Math.Max(list.Count, index + 1))[index] = item;
    }

    public static List<T?> Resize<T>(this List<T?> list, int size, ListResizeStrategy listResizeStrategy = ListResizeStrategy.FromLastItems)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        // From the last items, 1, 2, 3 cut to two leaves 1, 2; from the first it leaves 2, 3, and
        // growth there shifts existing items to higher indexes.
        var atEnd = listResizeStrategy == ListResizeStrategy.FromLastItems;
        if (size < list.Count)
        {
            list.RemoveRange(atEnd ? size : 0, list.Count - size);
        }
        else
        {
            list.InsertRange(atEnd ? list.Count : 0, new T?[size - list.Count]);
        }

        return list;
    }

    /// <summary>
    /// The items passed are the ones kept. A call without any binds to the list's own Clear.
    /// </summary>
    public static void Clear<T>(this List<T>? list, params T[] exclude) => list?.RemoveAll(element => !exclude.Contains(element));

    public static List<T> TryClear<T>(this List<T>? list)
    {
        list?.Clear();
        return list ?? [];
    }

    public static void ForEachReverse<T>(this IList<T>? list, Action<T>? action)
    {
        if (list is null || action is null)
        {
            return;
        }

        // Going backwards by index lets the action remove the item it is given without another
        // being skipped.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            action(list[i]);
        }
    }

    public static int Sum(this List<int> list, int count = WholeList)
    {
        // Refuses a count that Take would quietly cut short. Negative counts pass: -1 sums the
        // whole list, others give 0.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, list.Count);
        return Enumerable.Sum(count == WholeList ? list : list.Take(count));
    }

    /// <summary>
    /// Two List&lt;int&gt; or two List&lt;string&gt; bind to the overloads that ignore order, not
    /// to this one.
    /// </summary>
    public static bool ElementEquals<T>(this IEnumerable<T>? list, IEnumerable<T>? otherList) =>
        list.ElementEquals(otherList, EqualityComparer<T>.Default.Equals);

    /// <summary>Compares position by position and logs the differences.</summary>
    public static bool ElementEquals<T>(this IEnumerable<T>? list, IEnumerable<T>? otherList, Func<T, T, bool> comparer)
    {
        // Null on either side, even on both, counts as unequal and logs nothing. Counting and
        // zipping each walk the sequences, so they must be repeatable.
        if (!SameCount(list, otherList))
        {
            return false;
        }

        var report = new StringBuilder();
        foreach (var (index, (first, second)) in list.Zip(otherList).Index())
        {
            if (!comparer(first, second))
            {
                report.Append($"Element {index}th not equal: {first} vs {second}\n");
            }
        }

        Log.Info(report.Length == 0 ? "Two list are identical" : $"Two list are not equal:\n{report}");
        return report.Length == 0;
    }

    /// <summary>Compares in any order.</summary>
    public static bool ElementEquals(this List<int>? list, List<int>? otherList) =>
        SameCount(list, otherList) && list.All(otherList.Contains);

    /// <summary>Compares in any order.</summary>
    public static bool ElementEquals(this List<string>? list, List<string>? otherList) =>
        SameCount(list, otherList) && list.All(otherList.Contains);

    public static string ToString2<T>(this IEnumerable<T> list, char delim = ',', Func<T, string>? property = null) =>
        $"[{(property is null ? string.Join(delim, list) : string.Join(delim, list.Select(property)))}]";

    private static bool SameCount<T>([NotNullWhen(true)] IEnumerable<T>? list, [NotNullWhen(true)] IEnumerable<T>? otherList) =>
        list is not null && otherList is not null && list.Count() == otherList.Count();

    private static T Pick<T>(IList<T> list, bool remove, int index)
    {
        // Read before the removal, which moves the next item into this index.
        var picked = list[index];
        if (remove)
        {
            list.RemoveAt(index);
        }

        return picked;
    }
}
