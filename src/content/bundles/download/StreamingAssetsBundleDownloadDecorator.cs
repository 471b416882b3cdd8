using System.Collections;
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Serves a bundle from the folder that ships with the game when it may, and hands every other command on.</summary>
public class StreamingAssetsBundleDownloadDecorator : ICommandHandler<AssetBundleDownloadCommand>
{
    private static readonly LogSwitch Verbose = new();

    private readonly Action<IEnumerator> _routineHandler = AssetBundleDownloaderComponent.Instance.HandleRoutine;
    private readonly string _currentPlatform = Utility.GetPlatformName();
    private readonly ICommandHandler<AssetBundleDownloadCommand> _decorated;
    private readonly AssetBundleManager.PrioritizationStrategy _currentStrategy;
    private readonly AssetBundleManifest? _manifest;
    private readonly string _fullBundlePath;

    public StreamingAssetsBundleDownloadDecorator(
        ICommandHandler<AssetBundleDownloadCommand> decorated, AssetBundleManager.PrioritizationStrategy strategy)
    {
        (_decorated, _currentStrategy) = (decorated, strategy);
        _fullBundlePath = Path.Combine(Device.StreamingAssetsPath, _currentPlatform);
        if (LoadLocal(_currentPlatform) is not { } bundle)
        {
            Verbose.Warning("Unable to retrieve manifest file from StreamingAssets, disabling StreamingAssetsBundleDownloadDecorator.");
            return;
        }

        _manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        bundle.Unload(unloadAllLoadedObjects: false);
    }

    public static bool LOG_ENABLE { get => Verbose.IsOn; set => Verbose.IsOn = value; }

    public List<AssetBundleDownloadCommand> ActiveCommands { get; } = [];

    public AssetBundleManifest? GetManifest() => _manifest;

    public virtual void Handle(AssetBundleDownloadCommand cmd)
    {
        if (MayServe(cmd))
        {
            _routineHandler(Serve(cmd));
        }
        else
        {
            _decorated.Handle(cmd);
        }
    }

    private bool MayServe(AssetBundleDownloadCommand cmd) =>
        _manifest is not null && cmd.BundleName != _currentPlatform
        && (_currentStrategy != AssetBundleManager.PrioritizationStrategy.PrioritizeRemote
            || _manifest.GetAssetBundleHash(cmd.BundleName) == cmd.Hash);

    private IEnumerator Serve(AssetBundleDownloadCommand cmd)
    {
        ActiveCommands.Add(cmd);
        Verbose.Info($"Using StreamingAssets for bundle [{cmd.BundleName}]");
        var load = Background.Run(() => LoadLocal(cmd.BundleName));
        yield return load;

        ActiveCommands.Remove(cmd);
        if (load.Result is { } bundle)
        {
            cmd.OnComplete(bundle, AssetBundleDownloadError.NoError);
            yield break;
        }

        Verbose.Warning($"StreamingAssets download failed for bundle [{cmd.BundleName}], switching to standard download.");
        _decorated.Handle(cmd);
    }

    /// <summary>
    /// None for a name that would lead out of the shipped folder. Bundle names come from a downloaded manifest, outside input that
    /// would otherwise choose which file of the device is read as a bundle; such a name falls back to the standard download.
    /// </summary>
    private AssetBundle? LoadLocal(string bundleName) =>
        BundleRecord.IsSafeName(bundleName) ? AssetBundle.LoadFromFile(bundleName, Path.Combine(_fullBundlePath, bundleName)) : null;
}
