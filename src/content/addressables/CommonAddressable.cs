using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>
/// Loads assets, instances and scenes by key, from the game or from remote catalogues. A key is a text, an <see cref="AssetReference"/>
/// or an <see cref="AssetLabelReference"/>. The forms with a callback retry, answer once, and never throw for a failed load.
/// </summary>
public abstract class CommonAddressable : Behaviour, IAddressableManager
{
    public const string sCatalogFileFormat = "{0}/{1}/catalog_remote.json";
    private const string Source = nameof(AddressableManager);
    private const float DefaultRetryDelay = 2f;

    private readonly ContentLibrary _library = new();
    private readonly AtlasCache _atlases;

    static CommonAddressable() =>
        ProcessState.OnReset(() => (DELAY_TIMER, RETRY_DELAY_TIMER, TRACK_ASSETS) = (0, DefaultRetryDelay, false));

    protected CommonAddressable() => _atlases = new AtlasCache((name, done) => LoadAssetAsync(name, done));

    /// <summary>
    /// Seconds by which answers are held back. Below 1, a load's success is delivered at once; the start, the catalogue and the update
    /// steps answer through the dispatcher all the same.
    /// </summary>
    public static int DELAY_TIMER { get; set; }

    public static float RETRY_DELAY_TIMER { get; set; } = DefaultRetryDelay;

    public static bool TRACK_ASSETS { get; set; }

    public static bool LOG_ENABLE { get => Verbose.IsOn; set => Verbose.IsOn = value; }

    public virtual bool IsInit { get; set; }

    public virtual bool IsReadyToGetBundle { get; set; }

    /// <summary>The base address of the catalogue that <see cref="GetCatalog"/> adds.</summary>
    public virtual string? CustomRemoteCatalog { get; set; }

    internal static LogSwitch Verbose { get; } = new();

    /// <summary>What the loads have recorded while <see cref="TRACK_ASSETS"/> is on; the list itself.</summary>
    public static List<object> TrackedAssets => ContentTracker.TrackedAssets;

    /// <summary>What the instantiations have recorded while <see cref="TRACK_ASSETS"/> is on; the list itself.</summary>
    public static List<SceneObject> TrackedInstances => ContentTracker.TrackedInstances;

    public static void AddTrackAsset(object? obj) => ContentTracker.AddTrackAsset(obj);

    public static void AddTrackInstance(SceneObject? obj) => ContentTracker.AddTrackInstance(obj);

    public static void AddTrackAssets(IEnumerable<object>? objs) => ContentTracker.AddTrackAssets(objs);

    public static void AddTrackInstances(IEnumerable<SceneObject>? objs) => ContentTracker.AddTrackInstances(objs);

    public static void IgnoreTrackAssets(object obj) => ContentTracker.IgnoreTrackAssets(obj);

    public static void IgnoreTrackInstances(SceneObject obj) => ContentTracker.IgnoreTrackInstances(obj);

    public static void ReleaseTracked() => ContentTracker.ReleaseTracked();

    public static void ReleaseInstance(SceneObject? obj) => InstanceTracker.ReleaseInstance(obj);

    /// <summary>Nothing to do: the bundles behind a key go with the last handle that holds them.</summary>
    public static void ClearDependencyAsync(object key)
    {
    }

    /// <summary>Nothing to do, as for a single key.</summary>
    public static void ClearDependencyAsync(IEnumerable<object> keys)
    {
    }

    /// <summary>Also forgets the handle's asset, or all assets of its list.</summary>
    public static void Release<T>(AssetHandle<T>? handle) where T : class
    {
        foreach (var asset in handle is null ? [] : ContentTracker.AssetsOf(handle))
        {
            ContentTracker.Forget(asset);
        }

        handle?.Release();
    }

    public static void Release(AssetHandle? handle) => handle?.Release();

    public static Task UnloadScene(SceneInstance scene) => scene.Scene is { } loaded ? Scenes.UnloadAsync(loaded) : Task.CompletedTask;

    /// <summary>Null when the handle stands for no loaded scene.</summary>
    public static Task? UnloadScene(AssetHandle? handle, bool autoReleaseHandle = true)
    {
        if (handle is not AssetHandle<SceneInstance> { Result: { } scene })
        {
            return null;
        }

        Release(autoReleaseHandle ? handle : null);
        return UnloadScene(scene);
    }

    public AssetHandle LoadAssetAsync(object key) => LoadAssetAsync<SceneObject>(key);

    public virtual AssetHandle<T> LoadAssetAsync<T>(object key) where T : class => _library.Load<T>(TextOf(key));

    public AssetHandle<T> LoadAssetAsync<T>(object key, Action<T?>? callback, int retryCount = 0, int retry = 0) where T : class =>
        Answering(() => LoadAssetAsync<T>(key), callback).Describing(TextOf(key), Source).Run(retryCount, retry);

    public AssetHandle<List<T>> LoadAssetsAsync<T>(IEnumerable<object> keys, MergeMode mode) where T : class =>
        Handle(_library.LoadAll<T>([.. keys.Select(TextOf)], mode));

    public AssetHandle<List<T>> LoadAssetsAsync<T>(
        IEnumerable<object> keys, Action<List<T>?>? callback, MergeMode mode, int retryCount = 0, int retry = 0) where T : class =>
        Answering(() => LoadAssetsAsync<T>(keys, mode), callback).Run(retryCount, retry);

    public AssetHandle<SceneObject> InstantiateAsync(object key, Transform? parent = null, bool instantiateInWorldSpace = false) =>
        Handle(Instantiate(LoadAssetAsync<SceneObject>(key), parent, instantiateInWorldSpace));

    public AssetHandle<SceneObject> InstantiateAsync(object key, Action<SceneObject?>? callback, Transform? parent = null,
        bool instantiateInWorldSpace = false, int retryCount = 0, int retry = 0)
    {
        var load = Answering(() => InstantiateAsync(key, parent, instantiateInWorldSpace), callback).Describing(TextOf(key), Source);
        return (load with { Record = done => ContentTracker.AddTrackInstance(done.Result) }).Run(retryCount, retry);
    }

    public AssetHandle<SceneInstance> LoadSceneAsync(object key, SceneLoadMode loadSceneMode, bool activeOnLoad = true) =>
        Handle(LoadScene(TextOf(key), loadSceneMode, activeOnLoad));

    public AssetHandle<SceneInstance> LoadSceneAsync(object key, Action<AssetHandle<SceneInstance>>? callback, SceneLoadMode loadSceneMode,
        bool activeOnLoad = true, int retryCount = 0, int retry = 0)
    {
        callback ??= _ => { };
        return new RetriedLoad<SceneInstance>(() => LoadSceneAsync(key, loadSceneMode, activeOnLoad), callback, callback)
            .Describing(TextOf(key), Source).Run(retryCount, retry);
    }

    /// <summary>Downloads the bundles behind a key, a label or a list of either, ahead of their use.</summary>
    public AssetHandle<List<AssetBundle>> GetBundleOnly(object key, MergeMode mode = MergeMode.Union) =>
        Handle(_library.Download([.. (key as IEnumerable<object> ?? [key]).Select(TextOf)], mode));

    public AssetHandle GetBundleOnly(object key, Action<bool>? callback) => Download(key, DownloadFailure(key), callback);

    /// <summary>A failure is written after the progress has reached 1, just before the error is called.</summary>
    public AssetHandle GetBundleOnly(object key, Action? success, Action<float>? progress, Action? error)
    {
        progress?.Invoke(0);
        return Download(key, null, succeeded =>
        {
            progress?.Invoke(1);
            Verbose.Error(succeeded ? null : DownloadFailure(key));
            (succeeded ? success : error)?.Invoke();
        });
    }

    public void LoadAtlasAsync(string? atlasName, Action<SpriteAtlas?>? callback)
    {
        if (atlasName is null)
        {
            Log.Info("Unable to get atlas");
            return;
        }

        _atlases.RequestAtlas(atlasName, atlas => callback?.Invoke(atlas));
    }

    /// <summary>
    /// The key "Icons[Star]" asks for the sprite Star of the atlas Icons: the atlas is named by all before the first "[", the sprite by
    /// what follows it up to the next "[" or "]". A key that names no sprite is answered with none.
    /// </summary>
    public void LoadSpriteAsync(object? key, Action<Sprite?>? callback)
    {
        if (key is not string text)
        {
            Log.Info("Unable to get atlas");
            return;
        }

        var open = text.IndexOf('[');
        var sprite = open < 0 ? null : text[(open + 1)..].Split('[', ']')[0];
        var atlasName = open < 0 ? text : text[..open];
        _atlases.RequestForSprite(atlasName, atlas => callback?.Invoke(sprite is null ? null : atlas?.GetSprite(sprite)));
    }

    public virtual void Init(Action<bool>? callback, int retryCount = 0, int retry = 0) =>
        CatalogStep(BeginInit, Concluding(callback), "initialize", "initialized").Run(retryCount, retry);

    /// <summary>Adds the remote catalogue of this platform. The readiness flags stay as they are.</summary>
    public virtual AssetHandle<ContentCatalog> GetCatalog(Action<bool>? callback, int retryCount = 0, int retry = 0) =>
        CatalogStep(BeginGetCatalog, callback, "GetCatalog", "GetCatalog").Run(retryCount, retry);

    /// <summary>
    /// Goes on to <see cref="DownloadUpdate"/> at once, inside the check's completion, when a catalogue has changed; only the answer
    /// that nothing changed waits for the dispatcher.
    /// </summary>
    public AssetHandle<List<string>> CheckUpdate(Action<bool>? callback)
    {
        Verbose.Error($"{Source} CheckUpdating...");
        var step = CatalogStep(_library.CheckForUpdates, Concluding(callback), "CheckUpdate", "CheckUpdate");
        return (step with { Record = check => OnChecked(check.Result ?? [], callback), Succeeded = check => OnNoUpdate(check, callback) })
            .Run();
    }

    public AssetHandle<List<ContentCatalog>> DownloadUpdate(Action<bool>? callback)
    {
        Verbose.Error($"{Source} DownloadUpdating...");
        return CatalogStep(_library.UpdateCatalogs, Concluding(callback), "DownloadUpdate", "DownloadUpdate").Run();
    }

    private static string? DownloadFailure(object key) => key switch
    {
        IEnumerable<object> => null,
        AssetLabelReference label => $"Failed to load '{label}' from {Source}",
        _ => $"Failed to load {TextOf(key)} from {Source}",
    };

    private AssetHandle Download(object key, string? failureMessage, Action<bool>? callback) =>
        new RetriedLoad<List<AssetBundle>>(() => GetBundleOnly(key), _ => callback?.Invoke(true), _ => callback?.Invoke(false))
        {
            FailureMessage = failureMessage,
        }.Run();

    private static string TextOf(object key) => (key as AssetReference)?.RuntimeKey ?? $"{key}";

    /// <summary>The handle of work that holds no use of any one asset.</summary>
    private static AssetHandle<T> Handle<T>(Task<T> work) where T : class => new("", work);

    private static RetriedLoad<T> Answering<T>(Func<AssetHandle<T>> start, Action<T?>? callback) where T : class =>
        new(start, done => callback?.Invoke(done.Result), _ => callback?.Invoke(null)) { Record = ContentTracker.Record };

    private static async Task<SceneObject> Instantiate(AssetHandle<SceneObject> template, Transform? parent, bool inWorldSpace)
    {
        try
        {
            var instance = (await template).Instantiate(parent, inWorldSpace);
            GameAssets.RememberInstance(template.Key, instance);
            return instance;
        }
        finally
        {
            template.Release();
        }
    }

    private static async Task<SceneInstance> LoadScene(string name, SceneLoadMode mode, bool activate)
    {
        await Wait.NextFrame();
        var scene = Scenes.Exists(name) ? new SceneInstance(name, mode) : throw new InvalidKeyException($"There is no scene '{name}'.");
        if (activate)
        {
            scene.Activate();
        }

        return scene;
    }

    private static RetriedLoad<T> CatalogStep<T>(Func<Task<T>> start, Action<bool>? callback, string verb, string past) where T : class
    {
        return new(() => Handle(start()), Succeed, _ => callback?.Invoke(false))
        {
            RetryMessage = $"Retry to {verb} {Source}",
            FailureMessage = $"Unable to {verb} {Source}",
            DefersEveryOutcome = true,
        };

        void Succeed(AssetHandle<T> done)
        {
            Verbose.Error($"{Source} {past} SUCCEEDED!");
            callback?.Invoke(true);
        }
    }

    private Action<bool> Concluding(Action<bool>? callback) => succeeded =>
    {
        (IsInit, IsReadyToGetBundle) = (true, succeeded);
        callback?.Invoke(succeeded);
    };

    private Task<List<ContentCatalog>> BeginInit()
    {
        Verbose.Error($"{Source} Initializing...");
        (IsInit, IsReadyToGetBundle) = (false, false);
        return _library.Initialize();
    }

    private Task<ContentCatalog> BeginGetCatalog()
    {
        Verbose.Error($"{Source} GetCatalog...");
        var address = string.Format(sCatalogFileFormat, CustomRemoteCatalog, Utility.GetPlatformName());
        Log.Error($"{Source} CustomRemoteCatalog:{address}");
        return _library.LoadCatalog(address);
    }

    private void OnChecked(List<string> changedCatalogs, Action<bool>? callback)
    {
        Verbose.Error($"{Source} CheckUpdate SUCCEEDED!");
        changedCatalogs.ForEach(id => Verbose.Error($"New Update: {id}"));
        if (changedCatalogs.Count > 0)
        {
            DownloadUpdate(callback);
        }
    }

    private void OnNoUpdate(AssetHandle<List<string>> check, Action<bool>? callback)
    {
        if (check.Result is not { Count: > 0 })
        {
            Verbose.Error($"{Source} No Update Found");
            Concluding(callback)(true);
        }
    }
}
