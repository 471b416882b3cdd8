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

    /// <summary>The name that this template was recorded under when it was linked.</summary>
    private string? _linkedName;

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

    /// <summary>
    /// Gives the template a name of its own, made from its hash code, and records that name for the reference: once, at the first
    /// load through that reference. Renaming and recording the template again at every load made its name and these records grow
    /// without bound over a long session, since every figure that a screen or a match builds loads its parts through a reference,
    /// and every instance's start scanned them all. So a later load through the same reference records nothing new; the instances
    /// carry the name first recorded, and still resolve to that reference and hold the template while they live.
    /// </summary>
    public void Link(AssetReference reference)
    {
        if (IsLinkedTo(reference))
        {
            return;
        }

        SceneObject.Name += SceneObject.GetHashCode().ToString(CultureInfo.InvariantCulture);
        _linkedName = SceneObject.Name;
        AssetReferenceList[_linkedName] = reference;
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

    /// <summary>Whether this template is recorded already for the reference's key, which names the one template that it loads.</summary>
    private bool IsLinkedTo(AssetReference reference) =>
        _linkedName is not null
        && AssetReferenceList.TryGetValue(_linkedName, out var recorded)
        && recorded.RuntimeKey == reference.RuntimeKey;
}
