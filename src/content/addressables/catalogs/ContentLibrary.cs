/*
 * Resolves a content key to its asset, searching the catalogues from the last one back and turning
 * to the game's own assets when none of them holds the key. Labels are first turned into keys; a
 * key then leads to its entry, the entry to a bundle, and the bundle to the asset. A catalogue has
 * to be read before its keys can be found here. Bundle fetches are remembered by address and hash,
 * so the keys of one bundle share one fetch.
 */
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Finds the asset of a key: in the catalogues, the latest first, and else among the game's own.</summary>
internal sealed class ContentLibrary
{
    public const string ShippedCatalog = "catalog.json";

    /// <summary>
    /// Kept in the order of first loading: a catalogue fetched again takes over its old place, so
    /// its rank in the search stays the same.
    /// </summary>
    private readonly OrderedDictionary<string, ContentCatalog> _catalogs = [];
    private readonly Dictionary<(string Address, string Hash), Task<AssetBundle>> _bundles = [];

    /// <summary>Reads the catalogue that ships with the game, if there is one.</summary>
    public async Task<List<ContentCatalog>> Initialize()
    {
        await Wait.NextFrame();
        var path = $"{Device.StreamingAssetsPath}/{ShippedCatalog}";
        return File.Exists(path) ? [await LoadCatalog(path)] : [];
    }

    /// <summary>
    /// The entry is set only once the fetch has succeeded, so a failed reload keeps the catalogue
    /// already held.
    /// </summary>
    public async Task<ContentCatalog> LoadCatalog(string address) => _catalogs[address] = await ContentCatalog.Fetch(address);

    public async Task<List<string>> CheckForUpdates() => [.. (await FetchChanged()).Select(catalog => catalog.Address)];

    public async Task<List<ContentCatalog>> UpdateCatalogs()
    {
        // One failed fetch throws here, before anything is replaced.
        var changed = await FetchChanged();
        changed.ForEach(catalog => _catalogs[catalog.Address] = catalog);
        return changed;
    }

    public AssetHandle<T> Load<T>(string key) where T : class =>
        Find(key) is { } catalog ? new AssetHandle<T>(key, LoadBundled<T>(catalog, key)) : Assets.LoadAsync<T>(key);

    public async Task<List<T>> LoadAll<T>(List<string> keysOrLabels, MergeMode mode) where T : class
    {
        var loads = (await Locate(keysOrLabels, mode)).ConvertAll(Load<T>);
        try
        {
            return [.. await Task.WhenAll(loads.Select(load => load.Task))];
        }
        finally
        {
            // Runs on success and on failure: a single failed load makes the whole call throw, but
            // the other handles are released all the same.
            loads.ForEach(load => load.Release());
        }
    }

    /// <summary>Fetches the bundles behind the keys. The game's own assets need none.</summary>
    public async Task<List<AssetBundle>> Download(List<string> keysOrLabels, MergeMode mode)
    {
        var fetches = (await Locate(keysOrLabels, mode)).Select(key => Find(key) is { } catalog ? Bundle(catalog, key) : null);
        // Keys in the same bundle give the same task, so three keys spread over two bundles return
        // two bundles.
        return [.. await Task.WhenAll(fetches.OfType<Task<AssetBundle>>().Distinct())];
    }

    private ContentCatalog? Find(string key) => _catalogs.Values.LastOrDefault(catalog => catalog.Entries.ContainsKey(key));

    private async Task<List<string>> Locate(List<string> keysOrLabels, MergeMode mode)
    {
        await Wait.NextFrame();
        var keys = AssetLocator.Merge(keysOrLabels.Select(Locate), mode);
        return keys.Count > 0 ? keys : throw new InvalidKeyException($"No asset answers to '{string.Join(", ", keysOrLabels)}'.");
    }

    /// <summary>
    /// A key that matches both by name and by label, or in two catalogues, comes out once.
    /// </summary>
    private IEnumerable<string> Locate(string keyOrLabel) => _catalogs.Values.SelectMany(catalog => catalog.Entries)
        .Where(entry => entry.Key == keyOrLabel || entry.Value.Labels?.Contains(keyOrLabel) == true)
        .Select(entry => entry.Key)
        .Union(AssetLocator.Locate(keyOrLabel));

    private async Task<List<ContentCatalog>> FetchChanged()
    {
        await Wait.NextFrame();
        var latest = await Task.WhenAll(_catalogs.Keys.Select(ContentCatalog.Fetch));
        return [.. latest.Where(catalog => catalog.Digest != _catalogs[catalog.Address].Digest)];
    }

    private async Task<T> LoadBundled<T>(ContentCatalog catalog, string key) where T : class
    {
        // The catalogue was chosen before this wait, so an update made meanwhile does not change
        // which entry is read.
        await Wait.NextFrame();
        var bundle = await Bundle(catalog, key);
        return bundle.LoadAsset<T>(catalog.Entries[key].Asset ?? key)
            ?? throw new InvalidKeyException($"{bundle.Name} has no {typeof(T).Name} for '{key}'.");
    }

    private Task<AssetBundle> Bundle(ContentCatalog catalog, string key)
    {
        var entry = catalog.Entries[key];
        var id = (Address: catalog.AddressOf(entry.Bundle), entry.Hash);
        // A running or finished fetch is shared; a faulted one is replaced, so that a later
        // request tries again.
        if (!_bundles.TryGetValue(id, out var fetch) || fetch.IsFaulted)
        {
            _bundles[id] = fetch = Fetch(entry.Bundle, id.Address, new BundleRecord(entry.Hash).ContentHash);
        }

        return fetch;
    }

    private static async Task<AssetBundle> Fetch(string name, string address, UInt128 hash)
    {
        var request = new BundleRequest(name, address, hash);
        await StallGuard.Watch(request.Transfer, request.Send());
        var bundle = request.Bundle ?? throw new IOException($"{address}: {request.Transfer.Error ?? "not a bundle"}");
        // Comes after the check above, so a failed fetch leaves the older cached versions in
        // place.
        BundleCache.ClearOtherVersions(name, hash);
        return bundle;
    }
}
