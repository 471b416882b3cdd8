namespace QuorVale.Common.Settings;

/// <summary>Elements by exact name in the order they were added: the sections of a store or the values of a section.</summary>
internal sealed class DataElementMap<T>(Func<string, T> create, string duplicateMessage) : OrderedDictionary<string, T>
    where T : DataElement
{
    public T Add(T element) => TryAdd(element.Name, element) ? element : throw new ArgumentException(duplicateMessage);

    public T GetOrCreate(string name) => TryGetValue(DataElement.RequireName(name), out var element) ? element : Add(create(name));

    public List<T> NamedIgnoringCase(string name) =>
        [.. Values.Where(element => element.Name.Equals(name, StringComparison.OrdinalIgnoreCase))];
}
