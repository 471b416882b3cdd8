namespace QuorVale.Runtime;

/// <summary>Marks a parameterless method of a static class as the maker of the asset (a template, a data asset…) with this key.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetAttribute(string key, params string[] labels) : Attribute
{
    public string Key => key;

    public IReadOnlyList<string> Labels => labels;
}

/// <summary>
/// Marks a method of a static class as the maker of all assets whose key begins with the prefix.
/// It takes the rest of the key and returns the asset, or null when the family has no such member.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetFamilyAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}

/// <summary>Marks a parameterless method of a static class that returns the roots of the named scene, in the order they wake.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAssetAttribute(string name) : Attribute
{
    public string Name => name;
}
