/*
 * Keeps values in the order they were added, under exact names, so "Speed" and "speed" are two
 * values. Indexing by name creates a missing value, whereas Contains and GetValueNamed only look.
 * Adding a name that is taken throws and leaves the existing value in place.
 */
using System.Collections;

namespace QuorVale.Common.Settings;

/// <summary>One named group of values in a <see cref="DataSet"/>.</summary>
public sealed class DataSection(string name) : DataElement(name), IEnumerable<KeyValuePair<string, DataValue>>
{
    public const string DefaultName = ".";

    private readonly DataElementMap<DataValue> _values =
        new(valueName => new DataValue(valueName), "The specified setting already exists in the section.");

    public int Count => _values.Count;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public IReadOnlyCollection<DataValue> Values => _values.Values;

    /// <summary>
    /// The index is the place in the order of adding, so removing a value shifts the later ones
    /// down by one.
    /// </summary>
    public DataValue this[int index] => _values.GetAt(index).Value;

    /// <summary>The value of that name, created empty when it is missing.</summary>
    public DataValue this[string name] => _values.GetOrCreate(name);

    public void Add(DataValue setting) => _values.Add(setting ?? throw new ArgumentNullException(nameof(setting)));

    public DataValue Add(string settingName, object? settingValue = null) => _values.Add(new DataValue(settingName, settingValue));

    public bool Remove(string settingName) => _values.Remove(RequireName(settingName, nameof(settingName)));

    /// <summary>
    /// The name decides, not the instance: a different value object with the same name removes the
    /// stored one.
    /// </summary>
    public bool Remove(DataValue? setting) => setting is not null && Remove(setting.Name);

    public void RemoveAll(string settingName) => Remove(settingName);

    public void Clear() => _values.Clear();

    public bool Contains(DataValue? setting) => setting is not null && Contains(setting.Name);

    public bool Contains(string settingName) => _values.ContainsKey(RequireName(settingName, nameof(settingName)));

    /// <summary>
    /// May return several values, since names that differ only in case are stored apart; no match
    /// gives an empty list.
    /// </summary>
    public List<DataValue> GetValueNamed(string name) => _values.NamedIgnoringCase(name);

    public IEnumerator<KeyValuePair<string, DataValue>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override string GetStringExpression() => $"[{Name}]";
}
