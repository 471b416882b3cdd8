namespace QuorVale.Content;

/// <summary>A bundle on its way.</summary>
public sealed class AssetBundleAsync : PendingBundle
{
    /// <summary>A request that never started: done, and failed.</summary>
    public AssetBundleAsync() => IsDone = true;

    public AssetBundleAsync(string bundleName, bool downloadOnly, Action<string, BundleCallback, bool> callToAction) =>
        callToAction(bundleName, (bundle, error) => (AssetBundle, Error, IsDone) = (bundle, error, true), downloadOnly);

    public AssetBundle? AssetBundle { get; private set; }

    public bool Failed => IsDone && AssetBundle is null;
}
