namespace QuorVale.UI;

/// <summary>The items of a list, which hears of every change made through these methods.</summary>
public sealed class ListData<T>(Action changed)
{
    /// <summary>After changing it directly, call <see cref="NotifyChanged"/> or one of the methods that do.</summary>
    public List<T> List { get; } = [];

    public int Count => List.Count;

    public T this[int index] => List[index];

    public void InsertItemsAtStart(IEnumerable<T> items)
    {
        List.InsertRange(0, items);
        NotifyChanged();
    }

    public void NotifyChanged() => changed();
}
