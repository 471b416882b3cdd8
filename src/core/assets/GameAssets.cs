using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>The game's entry to assets and scenes: one shared load for each key, kept with its instances until it is released.</summary>
public static class GameAssets
{
    private static readonly Dictionary<string, AssetHandle> LoadedAssets = [];
    private static readonly Dictionary<string, List<SceneObject>> InstantiatedObjects = [];

    static GameAssets() => ProcessState.OnReset(() =>
    {
        LoadedAssets.Clear();
        InstantiatedObjects.Clear();
    });

    public static bool IsLoaded(string key) => LoadedAssets.ContainsKey(key);

    public static bool CheckRuntimeKey(string key) => Guid.TryParse(key, out _);

    public static void CheckRuntimeKey(AssetReference reference)
    {
        if (!reference.IsValid)
        {
            throw new InvalidKeyException($"RuntimeKey is not valid for '{reference}'.");
        }
    }

    /// <summary>The key's one load. A load that fails stays as it is, and every request gets it, until the key is released.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(string key)
        where T : class
    {
        if (LoadedAssets.TryGetValue(key, out var cached))
        {
            return cached as AssetHandle<T> ?? Refuse<T>(cached);
        }

        var handle = Assets.LoadAsync<T>(key);
        LoadedAssets[key] = handle;
        return handle;
    }

    /// <summary>Loads by reference; a template is also linked, so that its instances keep it in use.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(AssetReference reference)
        where T : class
    {
        CheckRuntimeKey(reference);
        var handle = LoadAssetAsync<T>(reference.RuntimeKey);
        (handle as AssetHandle<SceneObject>)?.WhenDone(load => load.Result?.GetOrAdd<AddressableLink>().Link(reference));
        return handle;
    }

    /// <summary>Makes an instance at the root of the active scene; releasing the reference destroys it.</summary>
    public static async Task<SceneObject> InstantiateSceneObject(AssetReference reference)
    {
        var instance = (await LoadAssetAsync<SceneObject>(reference)).Instantiate();
        RememberInstance(reference.RuntimeKey, instance);
        return instance;
    }

    /// <summary>Records an instance of the key's template, so that releasing either destroys it.</summary>
    public static void RememberInstance(string key, SceneObject instance)
    {
        if (!InstantiatedObjects.TryGetValue(key, out var instances))
        {
            InstantiatedObjects[key] = instances = [];
        }

        // Instances that died without a release are dropped here. Kept until their key is released, as written, they would grow
        // without bound over a long session: every figure that a match or a screen builds instantiates its parts here, and their
        // keys are never released.
        instances.RemoveAll(static earlier => earlier.IsDestroyed);
        instances.Add(instance);
    }

    public static void Release(AssetReference reference)
    {
        CheckRuntimeKey(reference);
        Release(reference.RuntimeKey);
    }

    public static void Release(string key)
    {
        if (!LoadedAssets.TryGetValue(key, out var handle))
        {
            Log.Warning($"[GameAssets] Cannot Release RuntimeKey '{key}': It is not loading or loaded.");
            return;
        }

        LoadedAssets.Remove(key);
        handle.Release();
        DestroyAllInstances(key);
    }

    public static void DestroyAllInstances(string key)
    {
        if (InstantiatedObjects.Remove(key, out var instances))
        {
            instances.ForEach(DestroyInternal);
        }
    }

    /// <summary>Destroys a scene object, or the whole object of a component.</summary>
    public static void DestroyInternal(EngineObject? target)
    {
        if (target is SceneNode { IsDestroyed: false } node)
        {
            node.SceneObject.Destroy();
        }
    }

    /// <summary>Looks up what the scene's behaviours are given while the asking frame, which a loading screen covers, builds them.</summary>
    public static Task<Scene> LoadSceneAsync(AssetReference reference, SceneLoadMode mode = SceneLoadMode.Single) =>
        Scenes.LoadAsync(reference.RuntimeKey, mode, QuorDependencyCache.Prepare);

    /// <summary>Builds the reference's scene ahead, for its next <see cref="LoadSceneAsync"/>, with what its behaviours are given.</summary>
    public static void PrebuildScene(AssetReference reference) => Scenes.Prebuild(reference.RuntimeKey, QuorDependencyCache.Prepare);

    /// <summary>Unloads the reference's scene and returns it; null when it was not loaded.</summary>
    public static async Task<Scene?> UnLoadSceneAsync(AssetReference reference)
    {
        var scene = Scenes.Find(reference.RuntimeKey);
        if (scene is not null)
        {
            await UnloadSceneAsync(scene);
        }

        return scene;
    }

    public static Task UnloadSceneAsync(Scene scene) => Scenes.UnloadAsync(scene);

    /// <summary>Fetches the assets with this label ahead of their use.</summary>
    public static Task DownloadDependenciesAsync(string label) => DownloadDependenciesAsync([label], MergeMode.Union);

    /// <summary>Fetches the assets that these keys and labels stand for ahead of their use.</summary>
    public static async Task DownloadDependenciesAsync(IEnumerable<string> keys, MergeMode mode)
    {
        var loads = AssetLocator.Locate(keys, mode).Where(key => !Assets.IsMade(key)).Select(Assets.LoadAsync<object>).ToList();
        try
        {
            await Task.WhenAll(loads.Select(load => load.Task));
        }
        finally
        {
            loads.ForEach(load => load.Release());
        }
    }

    internal static bool ForgetInstance(SceneObject instance) => InstantiatedObjects.Values.Any(instances => instances.Remove(instance));

    private static AssetHandle<T> Refuse<T>(AssetHandle cached)
        where T : class
    {
        var failure = new InvalidCastException($"'{cached.Key}' was not loaded as {typeof(T).Name}.");
        Log.Error($"Unable to load load assets {failure.Message}");
        LoadedAssets.Remove(cached.Key);
        return new AssetHandle<T>(cached.Key, Task.FromException<T>(failure));
    }
}
