using QuorVale.Runtime;

namespace QuorVale.Services.Blueprints;

/// <summary>A designer's switches, by collection class name, for reading a table from packaged data.</summary>
public sealed class LocalBluePrintConfig : DataAsset
{
    public IReadOnlyDictionary<string, bool> BluePrintMapper { get; init; } = new Dictionary<string, bool>();

    public bool IsOn(string className) => BluePrintMapper.GetValueOrDefault(className);

    public bool IsOn<T>() => IsOn(typeof(T).Name);
}
