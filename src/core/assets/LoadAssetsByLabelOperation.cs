using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Loads every asset of a label, filing each handle by key among the loading and then among the loaded.</summary>
public sealed class LoadAssetsByLabelOperation(
    Dictionary<string, AssetHandle>? loadedDictionary,
    Dictionary<string, AssetHandle>? loadingDictionary,
    string label)
{
    private readonly Dictionary<string, AssetHandle> _loadedDictionary = loadedDictionary ?? [];
    private readonly Dictionary<string, AssetHandle> _loadingDictionary = loadingDictionary ?? [];

    /// <summary>Whether the key stands for exactly one asset, and for which.</summary>
    public static bool TryGetKeyLocationID(string key, out string internalId)
    {
        internalId = AssetLocator.Locate(key).Take(2).ToList() is [var only] ? only : string.Empty;
        return internalId.Length > 0;
    }

    /// <summary>Ends with the handles of the loads that it started.</summary>
    public async Task<List<AssetHandle<object>>> Execute()
    {
        var handles = Assets.KeysLabelled(label).Select(Assets.LoadAsync<object>).ToList();
        var filed = handles.FindAll(handle => TryGetKeyLocationID(handle.Key, out _));
        filed.ForEach(handle => _loadingDictionary.TryAdd(handle.Key, handle));
        await Task.WhenAll(handles.Select(handle => handle.Task));
        foreach (var handle in filed)
        {
            _loadingDictionary.Remove(handle.Key);
            _loadedDictionary.TryAdd(handle.Key, handle);
        }

        return handles;
    }
}
