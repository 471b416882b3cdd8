/*
 * Starts the given request from its constructor and keeps a routine that yields it waiting until
 * the callback reports; success means a bundle arrived.
 */
namespace QuorVale.Content;

/// <summary>A manifest on its way.</summary>
public sealed class AssetBundleManifestAsync : PendingBundle
{
    public AssetBundleManifestAsync(string bundleName, Action<string, BundleCallback> callToAction) =>
        callToAction(bundleName, (bundle, error) => (Success, Error, IsDone) = (bundle is not null, error, true));

    public bool Success { get; private set; }
}
