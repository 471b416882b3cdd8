/*
 * Holds sections by exact name in the order they were added, and each section holds its own
 * values. Reading a section by name creates it when missing, so use Contains to ask without
 * changing the store. Add throws when the name is taken.
 */
using System.Collections;

namespace QuorVale.Common.Settings;

/// <summary>An in-memory store of named sections of settings, for one thread at a time.</summary>
public sealed class DataSet : IEnumerable<KeyValuePair<string, DataSection>>
{
    private readonly DataElementMap<DataSection> _sections =
        new(name => new DataSection(name), "The specified section already exists in the configuration.");

    public int Count => _sections.Count;

    public IReadOnlyCollection<string> Keys => _sections.Keys;

    public IReadOnlyCollection<DataSection> Values => _sections.Values;

    /// <summary>
    /// The first read adds the section, so Count can rise by one.
    /// </summary>
    public DataSection DefaultDataSection => this[DataSection.DefaultName];

    public DataSection this[int index] => _sections.GetAt(index).Value;

    /// <summary>The section of that name, created empty when it is missing.</summary>
    public DataSection this[string name] => _sections.GetOrCreate(name);

    public void Add(DataSection dataSection) => _sections.Add(dataSection ?? throw new ArgumentNullException(nameof(dataSection)));

    public DataSection Add(string sectionName) => _sections.Add(new DataSection(sectionName));

    public bool Remove(string sectionName) => _sections.Remove(DataElement.RequireName(sectionName, nameof(sectionName)));

    /// <summary>
    /// Removes whichever section is stored under that name, even if it is another instance.
    /// </summary>
    public bool Remove(DataSection? dataSection) => dataSection is not null && Remove(dataSection.Name);

    public void RemoveAll(string sectionName) => Remove(sectionName);

    public void Clear() => _sections.Clear();

    public bool Contains(DataSection? dataSection) => dataSection is not null && Contains(dataSection.Name);

    public bool Contains(string sectionName) => _sections.ContainsKey(DataElement.RequireName(sectionName, nameof(sectionName)));

    public bool Contains(string sectionName, string settingName)
    {
        // Both names are checked first, so an empty setting name throws even when the section does
        // not exist.
        DataElement.RequireName(sectionName, nameof(sectionName));
        DataElement.RequireName(settingName, nameof(settingName));
        // TryGetValue is used because the indexer would create the missing section.
        return _sections.TryGetValue(sectionName, out var section) && section.Contains(settingName);
    }

    public List<DataSection> GetSectionsNamed(string name) => _sections.NamedIgnoringCase(name);

    /// <summary>
    /// Adding or removing sections during a loop makes its next step throw, and so does reading a
    /// missing name through the indexer.
    /// </summary>
    public IEnumerator<KeyValuePair<string, DataSection>> GetEnumerator() => _sections.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
