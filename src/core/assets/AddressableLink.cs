using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Ties the instances of a template back to its reference, and keeps the template in use while one of them lives.</summary>
public sealed class AddressableLink : Behaviour
{
    private static readonly Dictionary<string, AssetReference> AssetReferenceList = [];

    /// <summary>Instances inherit it, so the link needs nothing of their names, which paths depend on.</summary>
    [Authored]
    private string _linkName = string.Empty;

    private AssetHandle? _handler;

    static AddressableLink() => ProcessState.OnReset(AssetReferenceList.Clear);

    /// <summary>The recorded name, when the given one is exactly that.</summary>
    public static string? GetAssetReferenceId(string linkName) => AssetReferenceList.ContainsKey(linkName) ? linkName : null;

    public static void RemoveAssetReference(string linkName) => AssetReferenceList.Remove(linkName);

    public void Link(AssetReference reference)
    {
        _linkName = reference.RuntimeKey;
        AssetReferenceList.TryAdd(_linkName, reference);
    }

    public AssetReference? FindAssetReference() => AssetReferenceList.GetValueOrDefault(_linkName);

    protected override void OnStart()
    {
        if (FindAssetReference() is { } reference)
        {
            _handler = Assets.LoadAsync<SceneObject>(reference.RuntimeKey);
        }
    }

    protected override void OnDestroy() => _handler?.Release();
}
