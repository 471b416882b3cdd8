namespace QuorVale.Runtime;

/// <summary>
/// An ordered list that may be changed while it is walked by index, without allocating:
/// a removal leaves an empty slot until the next <see cref="Compact"/>.
/// </summary>
internal sealed class Roster<T>
    where T : class
{
    private static readonly Predicate<T?> IsEmptySlot = item => item is null;

    private readonly List<T?> _slots = [];
    private bool _hasGaps;

    public int SlotCount => _slots.Count;

    public T? this[int slot] => slot < _slots.Count ? _slots[slot] : null;

    public void Add(T item) => _slots.Add(item);

    public void Remove(T item)
    {
        if (_slots.LastIndexOf(item) is >= 0 and var slot)
        {
            RemoveAt(slot);
        }
    }

    public void RemoveAt(int slot)
    {
        _slots[slot] = null;
        _hasGaps = true;
    }

    /// <summary>Closes the gaps. Never call it during a walk.</summary>
    public void Compact()
    {
        if (_hasGaps)
        {
            _slots.RemoveAll(IsEmptySlot);
            _hasGaps = false;
        }
    }

    public void Clear() => _slots.Clear();
}
