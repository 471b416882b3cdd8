/*
 * Sets the contract for fetching typed assets, scene objects and whole scenes by bundle name, with
 * results handed to callbacks instead of returned.
 */
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Templates and scenes out of bundles, for a host that keeps its content that way.</summary>
public interface IABResourcesManager : IAddressable
{
    bool IsUsingLocalResources { get; }

    void Init(string sourceUrl, bool useStreamingAssets, bool isLocal, int initialCacheValue, bool isHD);

    /// <summary>
    /// The callback's argument is nullable, so callers must check it before use.
    /// </summary>
    void LoadAsset<T>(string bundle, string templateName, bool autoUnload, Action<T?> onComplete) where T : class;

    void LoadAssetAsync<T>(string bundle, string templateName, bool autoUnload, Action<T?> onComplete) where T : class;

    void LoadSceneObject(string bundle, string templateName, bool autoUnload, Action<SceneObject?> onComplete);

    void LoadScenesAsync(string bundle, string[] sceneNames, Action onComplete, Action<float> onProgress, bool activateNewScene);
}
