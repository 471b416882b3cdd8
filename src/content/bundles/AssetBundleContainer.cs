namespace QuorVale.Content;

/// <summary>A loaded bundle and how many hold it. A forbidden bundle is remembered without one.</summary>
public sealed record AssetBundleContainer(AssetBundle? AssetBundle, string[] Dependencies)
{
    public int References { get; set; } = 1;
}
