namespace QuorVale.Runtime;

/// <summary>Names an asset or a scene without loading it.</summary>
[Shared]
public class AssetReference(string key)
{
    public string RuntimeKey => key;

    public bool IsValid => key.Length > 0;

    public override string ToString() => $"[{key}]";
}
