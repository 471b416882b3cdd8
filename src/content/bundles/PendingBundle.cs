using System.Collections;

namespace QuorVale.Content;

/// <summary>A request that a routine waits for by yielding it.</summary>
public abstract class PendingBundle : IEnumerator
{
    public bool IsDone { get; protected set; }

    public AssetBundleDownloadError Error { get; protected set; }

    public object? Current => null;

    public bool MoveNext() => !IsDone;

    public void Reset()
    {
    }
}
