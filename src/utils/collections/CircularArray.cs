using System.Collections;

namespace Shared.Util;

/// <summary>A thread-safe ring of fixed capacity that keeps the most recently added values.</summary>
public sealed class CircularArray<T>(int capacity) : IEnumerable<T>
{
    private readonly Lock _gate = new();
    private readonly T[] _storage = new T[capacity];
    private int _index = capacity - 1;
    private int _count;

    public int Capacity => _storage.Length;

    public bool IsFull => Count >= Capacity;

    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _count;
            }
        }
    }

    public T Current
    {
        get
        {
            lock (_gate)
            {
                return _storage[_index];
            }
        }
    }

    public T Oldest
    {
        get
        {
            lock (_gate)
            {
                return _count > 0 ? _storage[OldestIndex] : throw new IndexOutOfRangeException("The ring is empty.");
            }
        }
    }

    private int OldestIndex => IsFull ? NextIndex(_index) : 0;

    /// <summary>The value in a raw slot, which is not the i-th oldest once the ring has wrapped.</summary>
    public T this[int i]
    {
        get
        {
            lock (_gate)
            {
                return _storage[i];
            }
        }
    }

    /// <summary>Stores a value and returns the one that it overwrote.</summary>
    public T Add(T item)
    {
        lock (_gate)
        {
            _index = NextIndex(_index);
            (var overwritten, _storage[_index]) = (_storage[_index], item);
            _count = Math.Min(_count + 1, Capacity);
            return overwritten;
        }
    }

    /// <summary>Empties the ring without erasing its slots.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _index = Capacity - 1;
            _count = 0;
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            Reset();
            Array.Clear(_storage);
        }
    }

    /// <summary>Walks a snapshot from the oldest value to the newest.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        T[] snapshot;
        lock (_gate)
        {
            snapshot = [.. _storage.AsSpan(OldestIndex.._count), .. _storage.AsSpan(..OldestIndex)];
        }

        foreach (var value in snapshot)
        {
            yield return value;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int NextIndex(int i) => i + 1 < Capacity ? i + 1 : 0;
}
