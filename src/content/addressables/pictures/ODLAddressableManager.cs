/*
 * Turns picture paths into content keys and loads them through the shared AddressableManager,
 * after pointing it at a catalogue of its own. A direct request starts loading at once, while a
 * queued one waits until the frame update takes it in a batch. The batch flag is what links the
 * two: it holds the queue back until a load of the batch succeeds or finally fails. Init has to
 * conclude before the readiness flags mean anything, and calling it again clears them until the
 * new answer.
 */
using System.Collections.Concurrent;
using QuorVale.Core;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Loads on-demand pictures from their own remote catalogue, at once or three at a time.</summary>
public sealed class ODLAddressableManager : Behaviour, IODLResourcesManager
{
    public const string ODL_PREFIX = "odl_";
    public const string ODL_PREFIX_SD = "odl_sd_";
    private const string Source = nameof(ODLAddressableManager);
    private const int BatchSize = 3;
    private const string LoadingName = "ODLLoading";

    private readonly ConcurrentQueue<Action> _queueLoadingODL = new();
    private Sprite? _loading;

    public bool IsInit { get; private set; }

    public bool IsReadyToGetBundle { get; private set; }

    /// <summary>True from the start of a batch until the first of its loads has ended.</summary>
    public bool IsLoadingODL { get; private set; }

    /// <summary>What to show while a picture is on its way: the built-in "ODLLoading", read once and kept; none when not shipped.</summary>
    public Sprite? Loading => _loading ??= Assets.TryGet<Sprite>(LoadingName, out var sprite) ? sprite : null;

    private static AddressableManager Content => ServiceLocator.Get<AddressableManager>();

    /// <summary>
    /// Folder and extension are dropped, so paths that differ only in these share a key:
    /// "Pics/Hero.png" gives "odl_hero" in HD and "odl_sd_hero" otherwise.
    /// </summary>
    public static string GetODLName(string path) =>
        $"{(DeviceHDType.IsHD ? ODL_PREFIX : ODL_PREFIX_SD)}{Path.GetFileNameWithoutExtension(path)}".ToLowerInvariant();

    public void Init(string? customCatalogPath, Action<bool>? callback, int retryCount = 0, int retry = 0)
    {
        CommonAddressable.Verbose.Error($"{Source} Initializing...");
        (IsInit, IsReadyToGetBundle) = (false, false);
        Content.CustomRemoteCatalog = customCatalogPath;
        Content.GetCatalog(Conclude, retryCount, retry);

        // The flags are set before the callback runs, so the caller already sees the new state
        // there.
        void Conclude(bool succeeded)
        {
            (IsInit, IsReadyToGetBundle) = (true, succeeded);
            CommonAddressable.Verbose.Error(succeeded ? $"{Source} initialized SUCCEEDED!" : $"Unable to initialize {Source}");
            callback?.Invoke(succeeded);
        }
    }

    public void GetImage(string? path, PictureCallback? callback, Action? failedCallback = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            callback?.Invoke(path, null, null);
            return;
        }

        // The callback gets the path as it was asked for, not the key, so that a caller can tell
        // an outdated answer from a current one.
        LoadAssetAsync<Sprite>(GetODLName(path), sprite => callback?.Invoke(path, sprite, null), failedCallback);
    }

    public void GetImageQueue(string? path, PictureCallback? callback, Action? failedCallback = null)
    {
        if (string.IsNullOrEmpty(path))
        {
            callback?.Invoke(path, null, null);
            return;
        }

        // EndBatch comes first in both delegates, so the queue is reopened even if the caller's
        // own callback throws.
        _queueLoadingODL.Enqueue(() => GetImage(path, ((PictureCallback)((_, _, _) => EndBatch())) + callback, EndBatch + failedCallback));
    }

    /// <summary>
    /// The retry numbers set the attempts: with retryCount 2 and retry 0 there are at most three.
    /// The returned handle belongs to the first attempt only, so a success on a later one is heard
    /// through onCompleted.
    /// </summary>
    public AssetHandle<T> LoadAssetAsync<T>(object key, Action<T?>? onCompleted, Action? onFailed, int retryCount = 0, int retry = 0)
        where T : class =>
        new RetriedLoad<T>(() => Content.LoadAssetAsync<T>(key), done => onCompleted?.Invoke(done.Result), _ => onFailed?.Invoke())
        {
            Record = ContentTracker.Record,
        }.Describing(key, Source).Run(retryCount, retry);

    protected override void OnUpdate()
    {
        if (IsLoadingODL)
        {
            return;
        }

        for (var taken = 0; taken < BatchSize && _queueLoadingODL.TryDequeue(out var start); taken++)
        {
            try
            {
                start();
                IsLoadingODL = true;
            }
            catch (Exception failure)
            {
                // A request that throws is logged and still uses up one of the three places; the
                // next one is tried in the same frame.
                Log.Error(failure);
            }
        }
    }

    protected override void OnDestroy() => ServiceLocator.Unset<IODLResourcesManager>();

    /// <summary>
    /// The first load to end calls this, so a new batch may start while others of the last one are
    /// still running.
    /// </summary>
    private void EndBatch() => IsLoadingODL = false;
}
