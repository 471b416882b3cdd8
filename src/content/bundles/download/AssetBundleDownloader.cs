using System.Collections;
using System.Net;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Downloads bundles, four at a time, and gives up on one that stalls.</summary>
public class AssetBundleDownloader(string baseUri) : ICommandHandler<AssetBundleDownloadCommand>
{
    public const int MAX_TIME_OUT = 15;
    public const int MAX_RETRY_COUNT = 3;
    public const float RETRY_WAIT_PERIOD = 1f;
    public const int MAX_SIMULTANEOUS_DOWNLOADS = 4;

    public static readonly UInt128 DEFAULT_HASH = 0;
    public static readonly IReadOnlyList<long> RETRY_ON_ERRORS = [(long)HttpStatusCode.ServiceUnavailable];

    private static readonly LogSwitch Verbose = new();

    private readonly Action<IEnumerator> _routineHandler = AssetBundleDownloaderComponent.Instance.HandleRoutine;
    private readonly Queue<IEnumerator> _downloadQueue = [];
    private int _activeDownloads;
    private bool _cachingDisabled;

    public static bool LOG_ENABLE { get => Verbose.IsOn; set => Verbose.IsOn = value; }

    public string BaseUri { get; } = Utility.AsFolder(baseUri);

    public List<AssetBundleDownloadCommand> ActiveCommands { get; } = [];

    public virtual void Handle(AssetBundleDownloadCommand cmd) => InternalHandle(Download(cmd, retryCount: 0));

    private void InternalHandle(IEnumerator routine)
    {
        if (_activeDownloads >= MAX_SIMULTANEOUS_DOWNLOADS)
        {
            _downloadQueue.Enqueue(routine);
            return;
        }

        _activeDownloads++;
        _routineHandler(routine);
    }

    private IEnumerator Download(AssetBundleDownloadCommand cmd, int retryCount)
    {
        ActiveCommands.Add(cmd);
        var request = CreateRequest(cmd);
        request.Send().Forget();
        yield return Watch(request, cmd);

        var error = ErrorOf(request);
        if (IsRetried(cmd, request, error, retryCount))
        {
            _activeDownloads--;
            yield return Wait.Seconds(RETRY_WAIT_PERIOD);
            ActiveCommands.Remove(cmd);
            InternalHandle(Download(cmd, retryCount + 1));
            yield break;
        }

        Complete(cmd, cmd.DownloadOnly ? null : request.Bundle, error);
    }

    private BundleRequest CreateRequest(AssetBundleDownloadCommand cmd)
    {
        var hash = _cachingDisabled ? DEFAULT_HASH : cmd.Hash == DEFAULT_HASH ? cmd.Version : cmd.Hash;

        // Every copy but the one under the hash goes, and so every copy for a request without a hash, numbered or not. Two accounts
        // meet here and disagree, and we follow the downloader's own: the bundle manager's account has a failed manifest download
        // fall back once on the previous numbered version, which this drop has already taken out of the cache, so that fallback
        // finds it only on the server.
        if (!_cachingDisabled)
        {
            BundleCache.ClearOtherVersions(cmd.BundleName, cmd.Hash);
        }

        var state = BundleCache.IsVersionCached(cmd.BundleName, hash) ? "cached" : "uncached";
        Verbose.Info(hash == DEFAULT_HASH ? $"GetAssetBundle [{cmd.Uri}]."
            : hash == cmd.Hash ? $"GetAssetBundle [{state}] [{cmd.Uri}] [{hash:x32}]."
            : $"GetAssetBundle [{state}] v[{cmd.Version}] [{cmd.Uri}].");
        return new BundleRequest(cmd.BundleName, cmd.Uri, hash);
    }

    /// <summary>The stall timer grows while the fraction stands still, and starts again whenever it moves.</summary>
    private static IEnumerator Watch(BundleRequest request, AssetBundleDownloadCommand cmd)
    {
        var (stalled, lastProgress) = (0f, 0f);
        while (!request.IsDone && stalled < MAX_TIME_OUT)
        {
            yield return null;
            var progress = request.Progress;
            stalled = progress == lastProgress ? stalled + Clock.DeltaTime : 0;
            lastProgress = progress;
            cmd.OnProgress?.Invoke(progress);
        }
    }

    private static AssetBundleDownloadError ErrorOf(BundleRequest request)
    {
        var transfer = request.Transfer;
        if (!request.IsDone)
        {
            transfer.Abort();
            Verbose.Error($"Timeout while downloading {transfer.Address}");
        }

        if (transfer.IsHttpError)
        {
            Verbose.Error($"Error downloading [{transfer.Address}]: [{transfer.Status}] [{transfer.Error}]");
            return transfer.Status == (int)HttpStatusCode.Forbidden
                ? AssetBundleDownloadError.Forbidden
                : AssetBundleDownloadError.NetworkError;
        }

        if (request.IsDone && !transfer.IsNetworkError)
        {
            return AssetBundleDownloadError.NoError;
        }

        Verbose.Error($"Error downloading [{transfer.Address}]: [{transfer.Error}]");
        return request.IsDone ? AssetBundleDownloadError.NetworkError : AssetBundleDownloadError.RequestTimeout;
    }

    /// <summary>
    /// A busy server is asked again a few times; an attempt that ends without an error and without a bundle is taken for a damaged
    /// cache and is made again outside it, as often as it takes.
    /// </summary>
    private bool IsRetried(AssetBundleDownloadCommand cmd, BundleRequest request, AssetBundleDownloadError error, int retryCount)
    {
        var transfer = request.Transfer;
        if (transfer.IsHttpError)
        {
            if (retryCount >= MAX_RETRY_COUNT || !RETRY_ON_ERRORS.Contains(transfer.Status))
            {
                return false;
            }

            Verbose.Warning($"Retrying [{transfer.Address}] in [{RETRY_WAIT_PERIOD}] seconds...");
            return true;
        }

        if (cmd.DownloadOnly || error != AssetBundleDownloadError.NoError || !string.IsNullOrEmpty(transfer.Error)
            || request.Bundle is not null)
        {
            return false;
        }

        Verbose.Error($"There was no error downloading [{transfer.Address}] but the bundle is null.  Assuming there's something wrong "
            + "with the cache folder, retrying with cache disabled now and for future requests...");
        _cachingDisabled = true;
        return true;
    }

    private void Complete(AssetBundleDownloadCommand cmd, AssetBundle? bundle, AssetBundleDownloadError error)
    {
        try
        {
            cmd.OnComplete(bundle, error);
        }
        finally
        {
            ActiveCommands.Remove(cmd);
            _activeDownloads--;
            if (_downloadQueue.TryDequeue(out var next))
            {
                InternalHandle(next);
            }
        }
    }
}
