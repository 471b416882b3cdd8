namespace QuorVale.Content;

/// <summary>Hears how a request for a bundle ended.</summary>
public delegate void BundleCallback(AssetBundle? bundle, AssetBundleDownloadError error);

/// <summary>Asks for one bundle.</summary>
public sealed class AssetBundleDownloadCommand
{
    public required string BundleName { get; init; }

    public required string Uri { get; init; }

    public UInt128 Hash { get; init; }

    /// <summary>Stands for the hash in the cache when that is zero.</summary>
    public uint Version { get; init; }

    public Action<float>? OnProgress { get; init; }

    public required BundleCallback OnComplete { get; init; }

    /// <summary>Fills the cache without handing out the bundle.</summary>
    public bool DownloadOnly { get; set; }
}
