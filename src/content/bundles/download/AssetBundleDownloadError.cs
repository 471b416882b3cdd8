namespace QuorVale.Content;

/// <summary>Why a bundle did not arrive.</summary>
public enum AssetBundleDownloadError : byte
{
    NoError = 0,
    NetworkError = 2,
    RequestTimeout = 3,
    Forbidden = 4,
}
