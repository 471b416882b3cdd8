using System.Globalization;
using QuorVale.Runtime;

namespace QuorVale.Core;

/// <summary>Ties the instances of a template back to its reference, and keeps the template in use while one of them lives.</summary>
public sealed class AddressableLink : Behaviour
{
    /// <summary>Every name that a link gave a template, in the order given, with the reference that it stands for.</summary>
    private static readonly OrderedDictionary<string, AssetReference> AssetReferenceList = [];

    private AssetHandle? _handler;
    private AssetReference? _assetReference;

    static AddressableLink() => ProcessState.OnReset(AssetReferenceList.Clear);

    /// <summary>The first recorded name that occurs within the given one; an instance's name holds its template's.</summary>
    public static string? GetAssetReferenceId(string objectName) =>
        AssetReferenceList.Keys.FirstOrDefault(name => objectName.Contains(name, StringComparison.Ordinal));

    public static void RemoveAssetReference(string name)
    {
        if (GetAssetReferenceId(name) is { } recorded)
        {
            AssetReferenceList.Remove(recorded);
        }
    }

    /// <summary>Gives the object a name of its own, made from its hash code, and records that name for the reference.</summary>
    public void Link(AssetReference reference)
    {
        SceneObject.Name += SceneObject.GetHashCode().ToString(CultureInfo.InvariantCulture);
        AssetReferenceList[SceneObject.Name] = reference;
    }

    public AssetReference? FindAssetReference() =>
        GetAssetReferenceId(SceneObject.Name) is { } recorded ? AssetReferenceList[recorded] : null;

    protected override void OnStart()
    {
        _assetReference = FindAssetReference();
        if (_assetReference is not null)
        {
            _handler = Assets.LoadAsync<SceneObject>(_assetReference.RuntimeKey);
        }
    }

    protected override void OnDestroy()
    {
        if (_assetReference is not null)
        {
            _handler?.Release();
        }
    }
}
