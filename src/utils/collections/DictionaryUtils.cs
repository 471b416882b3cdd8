namespace QuorVale.Common;

/// <summary>Forgiving look-up, merging and re-ordering for dictionaries that enumerate in insertion order.</summary>
public static class DictionaryUtils
{
    public static TValue? GetValue<TKey, TValue>(this IDictionary<TKey, TValue> mapper, TKey key) =>
        mapper.TryGetValue(key, out var value) ? value : default;

    public static void AddFrom<TKey, TValue>(this IDictionary<TKey, TValue> thisDict, IEnumerable<KeyValuePair<TKey, TValue>> dict)
    {
        foreach (var (key, value) in dict)
        {
            thisDict[key] = value;
        }
    }

    public static void CopyFrom<TKey, TValue>(this IDictionary<TKey, TValue> thisDict, IEnumerable<KeyValuePair<TKey, TValue>> dict)
    {
        // The source may be a view of the target, so it is read in full before the target is cleared.
        var pairs = dict.ToList();
        thisDict.Clear();
        thisDict.AddFrom(pairs);
    }

    public static void SortByKey<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Comparison<TKey> comparison) =>
        dictionary.CopyFrom(dictionary.OrderBy(pair => pair.Key, Comparer<TKey>.Create(comparison)));

    public static void SortByValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, Comparison<TValue> comparison) =>
        dictionary.CopyFrom(dictionary.OrderBy(pair => pair.Value, Comparer<TValue>.Create(comparison)));
}
