/*
 * Gets one bundle from the cache or through its transfer, while others poll IsDone and Progress.
 * Send picks the route once and sets IsDone after Bundle, so a finished request whose Bundle is
 * null has failed.
 */
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>
/// Fetches one bundle: from the cache if it is there under the hash, else from its address. A zero hash bypasses the cache.
/// </summary>
internal sealed class BundleRequest(string bundleName, string address, UInt128 cacheHash)
{
    public WebTransfer Transfer { get; } = new(address);

    public bool IsDone { get; private set; }

    /// <summary>
    /// A cache hit never sends the transfer, so the finished request itself supplies the 1. After a
    /// network error the transfer's last fraction stays.
    /// </summary>
    public float Progress => IsDone && !Transfer.IsNetworkError ? 1 : Transfer.Progress;

    public AssetBundle? Bundle { get; private set; }

    public async Task Send()
    {
        Bundle = cacheHash != 0 && BundleCache.IsVersionCached(bundleName, cacheHash) ? await ReadCached() : await Download();
        IsDone = true;
    }

    private async Task<AssetBundle?> ReadCached()
    {
        var path = BundleCache.PathOf(bundleName, cacheHash);
        var bundle = await Background.Run(() => AssetBundle.LoadFromFile(bundleName, path));
        // A cached file that does not load is dropped, so that a later request can download it;
        // this one still ends with null.
        if (bundle is null)
        {
            BundleCache.ClearVersion(bundleName, cacheHash);
        }

        return bundle;
    }

    private async Task<AssetBundle?> Download()
    {
        await Transfer.Send();
        if (Transfer.Answer is not { IsError: false, Body: var bytes })
        {
            return null;
        }

        var bundle = await Background.Run(() => AssetBundle.LoadFromMemory(bundleName, bytes));
        // Bytes are filed only once they have loaded as a bundle.
        if (bundle is not null && cacheHash != 0)
        {
            BundleCache.Store(bundleName, cacheHash, bytes);
        }

        return bundle;
    }
}
