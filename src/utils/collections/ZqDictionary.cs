/*
 * Holds its entries in the inherited dictionary; the two arrays carry them only across
 * serialization. OnBeforeSerialize fills both in the same order, so equal indexes form a pair, and
 * OnAfterDeserialize zips them back.
 */
using QuorVale.Common;

namespace zq;

/// <summary>A dictionary for designer-set data, stored as two parallel arrays.</summary>
public class ZqDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public ZqDictionary()
    {
    }

    public ZqDictionary(IDictionary<TKey, TValue> dict) : base(dict)
    {
    }

    public TKey[]? m_keys { get; set; }

    public TValue[]? m_values { get; set; }

    public static void SortByKey(ZqDictionary<TKey, TValue> dictionary, Comparison<TKey> comparison) =>
        DictionaryUtils.SortByKey(dictionary, comparison);

    public static void SortByValue(ZqDictionary<TKey, TValue> dictionary, Comparison<TValue> comparison) =>
        DictionaryUtils.SortByValue(dictionary, comparison);

    public void CopyFrom(IDictionary<TKey, TValue> dict) => DictionaryUtils.CopyFrom(this, dict);

    public void OnBeforeSerialize() => (m_keys, m_values) = ([.. Keys], [.. Values]);

    public void OnAfterDeserialize()
    {
        // Unequal lengths are refused because Zip would cut 3 keys and 2 values to 2 pairs without
        // an error.
        if (m_keys is null || m_values is null || m_keys.Length != m_values.Length)
        {
            return;
        }

        // Dropping the arrays afterwards makes a repeated call return early.
        DictionaryUtils.CopyFrom(this, m_keys.Zip(m_values, KeyValuePair.Create));
        (m_keys, m_values) = (null, null);
    }
}
