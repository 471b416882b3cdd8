namespace QuorVale.Content;

/// <summary>A bundle on its way, and those who wait for it.</summary>
public sealed class DownloadInProgressContainer
{
    public int References { get; private set; } = 1;

    public bool DownloadOnly { get; set; }

    public Action<float>? OnProgress { get; set; }

    public required BundleCallback OnComplete { get; set; }

    internal AssetBundleDownloadCommand? Command { get; set; }

    /// <summary>Set when a mere download became a load; ends when the dependencies are loaded too.</summary>
    internal TaskCompletionSource? Loaded { get; set; }

    /// <summary>The dependencies that this request fetched for itself, and so holds nothing of while it is a mere download.</summary>
    internal List<string> Fetched { get; set; } = [];

    internal void Join(BundleCallback onComplete)
    {
        Hold();
        OnComplete += onComplete;
    }

    /// <summary>One more will hold the bundle once it is loaded.</summary>
    internal void Hold() => References++;
}
