/*
 * Fetches a set's manifest and then serves its bundles by name, loading what each depends on first
 * and counting who holds it. A base address must be set and the manifest read before a bundle can
 * be had. A request resolves the name to its variant and hash, then is answered from the active
 * bundles, joins a running download, or starts a new one that waits for its dependencies. On
 * completion the entry moves from the downloads to the active bundles together with its count.
 * Unloading takes the count down again and passes the release on to the dependencies.
 */
using QuorVale.Common;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Delivers the bundles of one set with their dependencies, and unloads each when its last user has let go.</summary>
public class AssetBundleManager : IDisposable
{
    public const string HD_VARIANT = ".hd";
    public const string SD_VARIANT = ".sd";
    /// <summary>
    /// A name that contains this or the next prefix counts as shipped with the game, whether or not
    /// it is in LocalBundles.
    /// </summary>
    public const string SHARED_AB = "shared_local_ab_";
    public const string SHARED_ODB = "shared_local_odb_";
    /// <summary>
    /// Reserved key under which the manifest fetch sits among the bundle downloads, so that a
    /// second caller finds it and joins.
    /// </summary>
    public const string MANIFEST_DOWNLOAD_IN_PROGRESS_KEY = "__manifest__";
    public const string MANIFEST_PREFS_KEY = "__bundle_manifest_version__";
    /// <summary>
    /// Stands in for the saved version when there is none, so the first simulated manifest is asked
    /// for as version 100001.
    /// </summary>
    private const int SimulatedVersionSeed = 100_000;
    private const string NotInitialized = "AssetBundleManager must be initialized before you can get a bundle.";

    private static readonly LogSwitch Verbose = new();

    /// <summary>
    /// Leads from the part of a name before its first underscore to the full name in the manifest.
    /// </summary>
    private readonly Dictionary<string, string> _hashedNames = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Replaced at each manifest fetch, and absent before the first. Bundle commands go to
    /// whichever one is current when their dependencies have answered.
    /// </summary>
    private AssetBundleDownloader? _handler;
    private string _abType = "ab";
    private string _baseUri = "";
    private int _nextCacheStepValue;
    private bool _useHash;

    /// <summary>
    /// Decides whether a command carries the manifest's hash or zero.
    /// </summary>
    public enum DownloadSettings
    {
        UseCacheIfAvailable,
        DoNotUseCache,
    }

    public enum PrioritizationStrategy
    {
        PrioritizeRemote,
        PrioritizeStreamingAssets,
    }

    public enum PrimaryManifestType
    {
        None,
        Remote,
        RemoteCached,
        StreamingAssets,
    }

    public static bool LOG_ENABLE { get => Verbose.IsOn; set => Verbose.IsOn = value; }

    /// <summary>Set once a manifest was read, and kept from then on.</summary>
    public bool Initialized { get; private set; }

    /// <summary>What the latest fetched manifest bundle held: none when it held no manifest.</summary>
    public AssetBundleManifest? Manifest { get; set; }

    public PrimaryManifestType PrimaryManifest { get; set; }

    public PrioritizationStrategy DefaultPrioritizationStrategy { get; private set; }

    /// <summary>
    /// Holds a request from before its dependencies are fetched until its own answer, so that later
    /// requests for the name join it.
    /// </summary>
    public Dictionary<string, DownloadInProgressContainer> DownloadsInProgress { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Keyed by the resolved name, with variant and hash. An entry whose bundle is null still
    /// answers requests.
    /// </summary>
    public Dictionary<string, AssetBundleContainer> ActiveBundles { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The bundles that ship with the game.</summary>
    public List<string> LocalBundles { get; set; } = [];

    /// <summary>The bundles that only <see cref="UnLoadAllBundles"/> lets go of.</summary>
    public List<string> PersistBundles { get; private set; } = [];

    public bool HDVariant { get; set; }

    public bool IsStreamingAsset { get; set; }

    /// <summary>
    /// The type is part of the key, so each type of set counts its manifest versions separately.
    /// </summary>
    private string VersionKey => MANIFEST_PREFS_KEY + _abType;

    /// <summary>Any answer that carries a length gives it, whatever its status.</summary>
    public static bool GetWebFileSize(string url, out int size)
    {
        // Gives the failure paths a defined result of 0. A missing length, or one too large for an
        // int, also ends in false and 0.
        size = 0;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, new Uri(url));
            return int.TryParse(Utils.Head(request).ContentLength, out size);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or NotSupportedException
            or UriFormatException)
        {
            Verbose.Error($"Get File Size ERROR: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// The address gets the platform's folder appended. The other arguments are taken only if
    /// Configure accepts the address. The list of kept bundles is stored as it is, not copied, and
    /// Adopt later appends dependencies to it.
    /// </summary>
    public AssetBundleManager SetBaseUri(string uri, string type, int nextCacheStepValue, List<string>? persistBundles = null)
    {
        if (Configure(uri, $"{Utility.AsFolder(uri)}{Utility.GetPlatformName()}/", type))
        {
            (IsStreamingAsset, PersistBundles, _nextCacheStepValue) = (false, persistBundles ?? [], nextCacheStepValue);
        }

        return this;
    }

    public virtual AssetBundleManager UseSimulatedUri() => UseSimulatedFolder(Utility.AssetBundlesOutputPath);

    public virtual AssetBundleManager UseSimulatedUriODL() => UseSimulatedFolder("AssetODL");

    /// <summary>
    /// Unlike SetBaseUri, this adds no platform folder and leaves PersistBundles as they are.
    /// </summary>
    public AssetBundleManager UseStreamingAssetsFolder(string type)
    {
        var uri = $"{Device.StreamingAssetsPath}/{type}";
        if (Configure(uri, Utility.AsFolder(uri), type))
        {
            (IsStreamingAsset, _nextCacheStepValue) = (true, 0);
        }

        return this;
    }

    public AssetBundleManager SetPrioritizationStrategy(PrioritizationStrategy strategy)
    {
        DefaultPrioritizationStrategy = strategy;
        return this;
    }

    public AssetBundleManager AppendHashToBundleNames(bool appendHash = true)
    {
        // Before initialisation there is no manifest to map; Adopt builds the map when one
        // arrives.
        if (appendHash && Initialized)
        {
            MapHashedNames();
        }

        _useHash = appendHash;
        return this;
    }

    /// <summary>Without a base address there is nothing to fetch: the error is logged and nothing is called back.</summary>
    public void Initialize(Action<bool> onComplete)
    {
        if (HasBaseUri())
        {
            // True means that a manifest bundle was obtained, which does not prove that it held a
            // manifest; Initialized tells whether one has been read.
            GetManifest(Utility.GetPlatformName(), (bundle, _) => onComplete(bundle is not null));
        }
    }

    public Task<bool> Initialize()
    {
        // Needed because the callback form never answers without a base address, which would leave
        // the task waiting forever.
        if (!HasBaseUri())
        {
            return Task.FromResult(false);
        }

        var outcome = new TaskCompletionSource<bool>();
        Initialize(outcome.SetResult);
        return outcome.Task;
    }

    public AssetBundleManifestAsync? InitializeAsync() => HasBaseUri() ? new(Utility.GetPlatformName(), GetManifest) : null;

    /// <summary>Asks under a version that is not cached yet, so that the server is asked and the last copy stays as a fallback.</summary>
    public void GetManifest(string bundleName, BundleCallback onComplete)
    {
        // A second caller shares the running fetch and its answer; the name it passed is not used.
        if (DownloadsInProgress.TryGetValue(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, out var running))
        {
            running.Join(onComplete);
            return;
        }

        DownloadsInProgress[MANIFEST_DOWNLOAD_IN_PROGRESS_KEY] = new DownloadInProgressContainer { OnComplete = onComplete };
        _handler = new AssetBundleDownloader(_baseUri);
        PrimaryManifest = PrimaryManifestType.Remote;
        // A saved 7 asks for version 8, or for 9 if 8 is already cached. Should that fail, the
        // fallback takes one less, which is the last saved version or a cached one. Version 1 has
        // nothing before it, so it gets no fallback.
        var version = IsStreamingAsset ? 0 : (uint)GameHost.Preferences.GetInt(VersionKey, _nextCacheStepValue) + 1;
        while (BundleCache.IsVersionCached(bundleName, version))
        {
            version++;
        }

        FetchManifest(bundleName, version, mayFallBack: version > 1);
    }

    public void GetBundle(string bundleName, BundleCallback onComplete, bool downloadOnly = false) =>
        GetBundle(bundleName, onComplete, DownloadSettings.UseCacheIfAvailable, downloadOnly);

    public void GetBundle(string bundleName, BundleCallback onComplete, DownloadSettings downloadSettings, bool downloadOnly = false)
    {
        // The answer comes at once and carries NoError, so callers have to test the bundle and not
        // the error.
        if (!Initialized)
        {
            Verbose.Error(NotInitialized);
            onComplete(null, AssetBundleDownloadError.NoError);
            return;
        }

        // The variant must be settled before the hash is looked up, because the map is keyed by
        // names that include it: with HDVariant on, "ui.sd" becomes "ui.hd" and then "ui.hd_1f".
        Request(GetHashedBundleName(CheckBundleVariantName(bundleName)), onComplete, downloadSettings, downloadOnly);
    }

    public Task<AssetBundle?> GetBundle(string bundleName, bool downloadOnly = false) =>
        GetBundle(bundleName, DownloadSettings.UseCacheIfAvailable, downloadOnly);

    /// <summary>
    /// The error is dropped on this path; a failed request shows only as a null bundle.
    /// </summary>
    public Task<AssetBundle?> GetBundle(string bundleName, DownloadSettings downloadSettings, bool downloadOnly = false)
    {
        var outcome = new TaskCompletionSource<AssetBundle?>();
        GetBundle(bundleName, (bundle, _) => outcome.SetResult(bundle), downloadSettings, downloadOnly);
        return outcome.Task;
    }

    public AssetBundleAsync GetBundleAsync(string bundleName, bool downloadOnly = false) => new(bundleName, downloadOnly, GetBundle);

    public async Task<Scene> LoadLevelAsync(string bundleName, string levelName, SceneLoadMode loadSceneMode)
    {
        try
        {
            // A scene can be loaded only once its bundle is in memory. The hold taken here is not
            // given back by this method, so unloading the bundle is left to the caller.
            await GetBundle(bundleName);
            return await Scenes.LoadAsync(levelName, loadSceneMode);
        }
        catch
        {
            Verbose.Error($"Error while loading the scene {levelName} from {bundleName}");
            throw;
        }
    }

    /// <summary>
    /// Takes effect only while the bundle is on its way: before the request or after its completion
    /// there is no entry, and the handler is dropped.
    /// </summary>
    public void RegisterDownloadProgressHandler(string bundleName, Action<float> onProgress) =>
        DownloadsInProgress.GetValueOrDefault(GetHashedBundleName(bundleName))?.OnProgress += onProgress;

    public void UnloadBundle(AssetBundle? bundle, bool unloadAllLoadedObjects = false) =>
        UnloadBundle(bundle?.Name, unloadAllLoadedObjects, force: false);

    public void UnloadBundle(string? bundleName, bool unloadAllLoadedObjects, bool force)
    {
        // The order of the tests matters: a kept bundle or an unknown name returns before any
        // count is touched. With two holders, the first call lowers the count to 1 and returns,
        // and the second reaches 0 and unloads. Force skips the count altogether.
        if (bundleName is null || PersistBundles.Contains(bundleName) || !ActiveBundles.TryGetValue(bundleName, out var active)
            || (!force && --active.References > 0))
        {
            return;
        }

        active.AssetBundle?.Unload(unloadAllLoadedObjects);
        // Removed before the dependencies are visited, so that a circle of dependencies comes to
        // an end.
        ActiveBundles.Remove(bundleName);
        foreach (var dependency in active.Dependencies)
        {
            // Gives back the hold this bundle had on each direct dependency. One that loses its
            // last holder goes too and releases its own in turn; force carries on down the chain
            // whatever the counts.
            UnloadBundle(CheckBundleVariantName(dependency), unloadAllLoadedObjects, force);
        }
    }

    /// <summary>
    /// Ignores both the counts and PersistBundles, and destroys the objects loaded from the
    /// bundles. Downloads still running are not stopped and can register their bundles afterwards.
    /// </summary>
    public void UnLoadAllBundles()
    {
        foreach (var active in ActiveBundles.Values)
        {
            active.AssetBundle?.Unload(unloadAllLoadedObjects: true);
        }

        ActiveBundles.Clear();
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        UnLoadAllBundles();
    }

    /// <summary>
    /// When the manifest lists "ui.hd" and "ui.sd", both turn into the active variant and one is
    /// left. Without a manifest the list is empty.
    /// </summary>
    public List<string> GetBundlesToDownload() =>
    [
        .. (Manifest?.GetAllAssetBundles() ?? []).Select(CheckBundleVariantName).Distinct()
            .Where(name => !IsLocalBundle(name) && !IsVersionCached(name)),
    ];

    /// <summary>
    /// A name that carries neither variant comes back unchanged.
    /// </summary>
    public string CheckBundleVariantName(string name) =>
        HDVariant ? name.Replace(SD_VARIANT, HD_VARIANT) : name.Replace(HD_VARIANT, SD_VARIANT);

    public bool IsVersionCached(string name)
    {
        name = GetHashedBundleName(name);
        // Without a manifest there is no hash to ask for, so the answer is false.
        return Manifest is not null && BundleCache.IsVersionCached(name, Manifest.GetAssetBundleHash(name));
    }

    /// <summary>
    /// The name is appended to the base address as given, with neither variant nor hash worked out.
    /// </summary>
    public bool GetBundleSize(string name, out int size) => GetWebFileSize(_baseUri + name, out size);

    private AssetBundleManager UseSimulatedFolder(string folder) =>
        SetBaseUri($"file://{GameHost.AssetFolder}/../{folder}/", "Simulate", SimulatedVersionSeed);

    /// <summary>
    /// Accepting an address also resets the strategy to PrioritizeRemote, so
    /// SetPrioritizationStrategy has to be called after the address is set.
    /// </summary>
    private bool Configure(string uri, string baseUri, string type)
    {
        if (uri == _baseUri)
        {
            return false;
        }

        if (_baseUri == "")
        {
            Verbose.Info($"Setting base uri to [{uri}].");
        }
        else
        {
            Verbose.Warning($"Overriding base uri from [{_baseUri}] to [{uri}].");
        }

        (_baseUri, _abType, DefaultPrioritizationStrategy) = (baseUri, type, PrioritizationStrategy.PrioritizeRemote);
        return true;
    }

    private bool HasBaseUri()
    {
        Verbose.Error(_baseUri == "" ? "You need to set the base uri before you can initialize." : null);
        return _baseUri != "";
    }

    private void MapHashedNames()
    {
        // Cleared first, so that names from an earlier manifest do not linger.
        _hashedNames.Clear();
        foreach (var name in (Manifest?.GetAllAssetBundles() ?? []).Where(name => name.Contains('_')))
        {
            // "ui_3fa" is found under "ui". Only the first underscore counts, and of two names
            // with the same beginning the later one wins.
            _hashedNames[name[..name.IndexOf('_')]] = name;
        }
    }

    private string GetHashedBundleName(string name)
    {
        if (!_useHash)
        {
            return name;
        }

        // A key never contains an underscore, so a name that already has its hash is not found: it
        // draws the warning and is returned as it is.
        if (!_hashedNames.TryGetValue(name, out var hashed))
        {
            Verbose.Warning($"Unable to find hash for bundle [{name}], this request is likely to fail.");
        }

        return hashed ?? name;
    }

    private bool IsLocalBundle(string name) => LocalBundles.Contains(name) || name.Contains(SHARED_ODB) || name.Contains(SHARED_AB);

    /// <summary>
    /// Shipped bundles are read from the folder of the set's type under the streaming assets, even
    /// when the base address is remote.
    /// </summary>
    private string BuildUri(string name) => IsLocalBundle(name) ? $"{Device.StreamingAssetsPath}/{_abType}/{name}" : _baseUri + name;

    private void FetchManifest(string bundleName, uint version, bool mayFallBack) => _handler?.Handle(new AssetBundleDownloadCommand
    {
        BundleName = bundleName,
        Uri = BuildUri(bundleName),
        Version = version,
        OnComplete = (bundle, error) =>
        {
            Verbose.Error(error == AssetBundleDownloadError.NoError ? null : $"Error {error}");
            // The second attempt is made with mayFallBack off, so there are at most two.
            if (bundle is not null || !mayFallBack)
            {
                CompleteManifest(bundle, version, error);
                return;
            }

            PrimaryManifest = PrimaryManifestType.RemoteCached;
            Verbose.Info("Unable to download manifest, attempting to use one previously downloaded.");
            FetchManifest(bundleName, version - 1, mayFallBack: false);
        },
    });

    private void CompleteManifest(AssetBundle? bundle, uint version, AssetBundleDownloadError error)
    {
        // Taken out before anyone is answered, so that a callback can start a new manifest fetch
        // instead of joining this finished one.
        DownloadsInProgress.Remove(MANIFEST_DOWNLOAD_IN_PROGRESS_KEY, out var fetch);
        // A failure leaves the saved version, the present manifest and Initialized untouched, so a
        // manager that was working goes on with what it has.
        if (bundle is null)
        {
            Verbose.Error("AssetBundleManifest not found.");
            fetch?.OnComplete(null, error);
            return;
        }

        // A bundle that holds no readable manifest is still answered as obtained. It leaves no manifest, and a manager that was
        // initialised before stays so: its requests then know of no dependencies or hashes.
        GameHost.Preferences.SetInt(VersionKey, (int)version);
        Manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (Manifest is { } manifest)
        {
            Adopt(manifest);
        }
        else
        {
            PrimaryManifest = PrimaryManifestType.None;
        }

        // Answered before the unload, so that callbacks can still read from the bundle. Unloading
        // with false then keeps the manifest object alive.
        fetch?.OnComplete(bundle, AssetBundleDownloadError.NoError);
        bundle.Unload(unloadAllLoadedObjects: false);
    }

    /// <summary>Each fetch appends again what the kept bundles depend on, so a name can be listed more than once.</summary>
    private void Adopt(AssetBundleManifest manifest)
    {
        Initialized = true;
        MapHashedNames();
        // Covers the dependencies of dependencies too. The lists are copied because PersistBundles
        // cannot grow while it is being enumerated.
        PersistBundles.AddRange(PersistBundles.ToList().SelectMany(manifest.GetAllDependencies).ToList());
    }

    private void Request(string name, BundleCallback onComplete, DownloadSettings settings, bool downloadOnly)
    {
        if (ActiveBundles.TryGetValue(name, out var active))
        {
            // A forbidden bundle is registered without one; it is answered like any other, with what is registered.
            active.References++;
            onComplete(active.AssetBundle, AssetBundleDownloadError.NoError);
        }
        else if (!DownloadsInProgress.TryGetValue(name, out var download))
        {
            var fetched = HoldDependencies(name);
            // Registered before the dependencies are requested: a request made meanwhile joins
            // this one, and a dependency that points back here finds it on its way and does not
            // wait, which would block both.
            download = DownloadsInProgress[name] = new DownloadInProgressContainer { OnComplete = onComplete, DownloadOnly = downloadOnly };
            var command = CreateCommand(name, settings, download);
            Fetch(fetched, downloadOnly, () => _handler?.Handle(command));
        }
        else
        {
            download.Join(onComplete);
            if (download.DownloadOnly && !downloadOnly)
            {
                Upgrade(name, download);
            }
        }
    }

    /// <summary>
    /// A download becomes a load, and so does its command once the handler is working on it. A command that still waits for its
    /// dependencies or for a free slot stays a download, so its bundle is registered without one. Two accounts meet here and
    /// disagree, and we follow the rule for a request that finds its bundle on the way: the other has every such request loaded.
    /// What the download requested of its dependencies stays as it was.
    /// </summary>
    private void Upgrade(string name, DownloadInProgressContainer download)
    {
        // CompleteDownload reads this flag to decide on registering the bundle. The command got
        // its own copy when it was created, so that one is changed separately.
        download.DownloadOnly = false;
        _handler?.ActiveCommands.Find(command => command.BundleName == name)?.DownloadOnly = false;
    }

    /// <summary>
    /// The hash is 0 when the cache is not to be used or there is no manifest. Progress is looked
    /// up on the download at each report, so handlers registered after the start are heard too.
    /// </summary>
    private AssetBundleDownloadCommand CreateCommand(string name, DownloadSettings settings, DownloadInProgressContainer download) => new()
    {
        BundleName = name,
        Uri = BuildUri(name),
        Hash = settings == DownloadSettings.UseCacheIfAvailable ? Manifest?.GetAssetBundleHash(name) ?? 0 : 0,
        DownloadOnly = download.DownloadOnly,
        OnProgress = fraction => download.OnProgress?.Invoke(fraction),
        OnComplete = (bundle, error) => CompleteDownload(name, download, bundle, error),
    };

    /// <summary>
    /// Direct ones only: if A needs B and B needs C, then C is requested by B's own request.
    /// </summary>
    private string[] DependenciesOf(string name) => Manifest?.GetDirectDependencies(name) ?? [];

    /// <summary>
    /// A dependency already loaded or on its way under the name that the manifest gives gains a holder and is not waited for; every
    /// other one is returned, to be requested as any bundle is, and waited for. The bundle itself is not on its way yet.
    /// </summary>
    private List<string> HoldDependencies(string name)
    {
        var fetched = new List<string>();
        foreach (var dependency in DependenciesOf(name))
        {
            if (ActiveBundles.TryGetValue(dependency, out var active))
            {
                // This hold is given back by UnloadBundle when the dependent bundle is unloaded.
                active.References++;
            }
            else if (DownloadsInProgress.TryGetValue(dependency, out var running))
            {
                running.Hold();
            }
            else
            {
                fetched.Add(dependency);
            }
        }

        return fetched;
    }

    /// <summary>Requests each dependency and goes on when every one has answered, whatever the answer.</summary>
    private void Fetch(List<string> fetched, bool downloadOnly, Action then)
    {
        // The extra one stands for the loop itself. With two dependencies that answer at once, 3
        // falls to 1 and the call after the loop brings it to 0. Without it the action could run
        // before the loop has ended, and with no dependencies that last call would miss zero.
        var awaited = fetched.Count + 1;
        foreach (var dependency in fetched)
        {
            GetBundle(dependency, (_, _) => CountDown(), DownloadSettings.UseCacheIfAvailable, downloadOnly);
        }

        CountDown();

        void CountDown()
        {
            if (--awaited == 0)
            {
                then();
            }
        }
    }

    private void CompleteDownload(string name, DownloadInProgressContainer download, AssetBundle? bundle, AssetBundleDownloadError error)
    {
        // Removed and, where due, registered before the callbacks run, so that a callback asking
        // for the same bundle finds it active or starts afresh.
        DownloadsInProgress.Remove(name);
        // Both errors belong to one pattern, so a pure download is not registered in either case.
        // A forbidden bundle is, so later requests are answered without another fetch. Other
        // errors leave no entry, and the next request tries again.
        if (!download.DownloadOnly && error is AssetBundleDownloadError.NoError or AssetBundleDownloadError.Forbidden)
        {
            // The count gathered on the way is carried over, so that holders who came during the
            // download are not lost.
            ActiveBundles[name] = new AssetBundleContainer(bundle, DependenciesOf(name)) { References = download.References };
        }

        download.OnProgress = null;
        download.OnComplete(bundle, error);
    }
}
