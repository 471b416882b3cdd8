namespace QuorVale.Content;

/// <summary>A bundle on its way, and those who wait for it.</summary>
public sealed class DownloadInProgressContainer
{
    public int References { get; private set; } = 1;

    public bool DownloadOnly { get; set; }

    public Action<float>? OnProgress { get; set; }

    public required BundleCallback OnComplete { get; set; }

    internal void Join(BundleCallback onComplete)
    {
        Hold();
        OnComplete += onComplete;
    }

    /// <summary>One more will hold the bundle once it is loaded.</summary>
    internal void Hold() => References++;
}
