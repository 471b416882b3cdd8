/*
 * Holds its items in the first Count slots of an array; adding goes through Insert and removing
 * through RemoveAt, which shift the tail to keep the order.
 */
namespace QuorVale.UI;

/// <summary>A growable array that keeps its storage when cleared. Its indexer does not check against <see cref="Count"/>.</summary>
public sealed class SmallList<T>
{
    private const int SmallestCapacity = 64;

    private T[] _data = [];

    public int Count { get; private set; }

    public T? this[int index] => _data.Length == 0 ? default : _data[index];

    /// <summary>
    /// Growth moves the items to a new array, which a span taken earlier does not follow.
    /// </summary>
    public ReadOnlySpan<T> AsSpan() => _data.AsSpan(0, Count);

    public void Set(int index, T item) => _data[index] = item;

    /// <summary>
    /// Old items stay referenced in the array until they are overwritten.
    /// </summary>
    public void Clear() => Count = 0;

    public T? First() => Count == 0 ? default : _data[0];

    public T? Last() => Count == 0 ? default : _data[Count - 1];

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Add(T item) => Insert(item, Count);

    public void AddStart(T item) => Insert(item, 0);

    public void Insert(T item, int index)
    {
        if (Count == _data.Length)
        {
            // Capacity goes from 0 to 64, then doubles to 128.
            Array.Resize(ref _data, Math.Max(Count * 2, SmallestCapacity));
        }

        // With five items and index 2, three move up.
        Array.Copy(_data, index, _data, index + 1, Count++ - index);
        _data[index] = item;
    }

    public T? RemoveAt(int index)
    {
        if (Count == 0)
        {
            // Also covers RemoveEnd on an empty list, which passes -1.
            return default;
        }

        var item = _data[index];
        Array.Copy(_data, index + 1, _data, index, --Count - index);
        // Frees the vacated last slot, so that it does not keep the item alive.
        Array.Clear(_data, Count, 1);
        return item;
    }

    public T? RemoveStart() => RemoveAt(0);

    public T? RemoveEnd() => RemoveAt(Count - 1);

    public T? Remove(T item) => IndexOf(item) is >= 0 and var index ? RemoveAt(index) : default;

    private int IndexOf(T item) => Array.IndexOf(_data, item, 0, Count);
}
