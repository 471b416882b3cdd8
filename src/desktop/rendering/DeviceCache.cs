using System.Runtime.InteropServices;

namespace QuorVale.Desktop;

/// <summary>Keeps things on the graphics device while they are being drawn, and frees those that no longer are.</summary>
internal sealed class DeviceCache<TKey, TValue>(Func<TKey, TValue> load) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int FramesBetweenSweeps = 60 * 120;

    private readonly Dictionary<TKey, (TValue Value, int LastUsed)> _entries = [];
    private int _frame;

    public TValue this[TKey key]
    {
        get
        {
            if (!_entries.ContainsKey(key))
                _entries[key] = (load(key), _frame);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
            entry.LastUsed = _frame;
            return entry.Value;
        }
    }

    public void EndFrame()
    {
        if (++_frame % FramesBetweenSweeps == 0)
            FreeUnusedSince(_frame - FramesBetweenSweeps);
    }

    public void Dispose() => FreeUnusedSince(int.MaxValue);

    public bool Contains(TKey key) => _entries.ContainsKey(key);

    /// <summary>Takes a value made elsewhere, as if this frame had loaded it.</summary>
    public void Add(TKey key, TValue value) => _entries.Add(key, (value, _frame));

    /// <summary>Counts the frames that have ended.</summary>
    public int Frame => _frame;

    /// <summary>Frees what no frame has used since the given one.</summary>
    public void FreeUnusedSince(int frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= frame)
                continue;
            entry.Value.Dispose();
            _entries.Remove(key);
        }
    }
}
