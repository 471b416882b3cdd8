/*
 * Turns the JSON text of a manifest into a table of bundle records and answers questions about
 * hashes and dependencies from it. Parse checks each entry with IsSound before it builds the
 * manifest, so a single bad entry rejects the whole set. The hash and dependency lookups share
 * Find, and a name that is not listed gives zero or an empty list, not an exception.
 */
using System.Text.Json;

namespace QuorVale.Content;

/// <summary>The bundles of one set, with their hashes and dependencies.</summary>
public sealed class AssetBundleManifest(OrderedDictionary<string, BundleRecord> bundles)
{
    public const string AssetName = "AssetBundleManifest";

    internal static JsonSerializerOptions JsonOptions { get; } = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Null when the text is no manifest, or names a bundle outside its folder.</summary>
    public static AssetBundleManifest? Parse(byte[] json)
    {
        try
        {
            var bundles = JsonSerializer.Deserialize<OrderedDictionary<string, BundleRecord>>(json, JsonOptions);
            return bundles is not null && bundles.All(IsSound) ? new AssetBundleManifest(bundles) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public IReadOnlyList<string> GetAllAssetBundles() => bundles.Keys;

    /// <summary>Zero for a bundle that is not listed.</summary>
    public UInt128 GetAssetBundleHash(string bundleName) => Find(bundleName)?.ContentHash ?? 0;

    public string[] GetDirectDependencies(string bundleName) => [.. (Find(bundleName)?.Dependencies ?? []).Where(name => name != "")];

    public List<string> GetAllDependencies(string bundleName)
    {
        var found = GetDirectDependencies(bundleName).Distinct().ToList();
        // The list grows while it is walked, so dependencies of dependencies get their turn. Names
        // already found are left out, which ends cycles: if a needs b and b needs a, asking for a
        // gives b, then a.
        for (var i = 0; i < found.Count; i++)
        {
            found.AddRange(GetDirectDependencies(found[i]).Except(found).ToList());
        }

        return found;
    }

    /// <summary>
    /// An empty dependency name passes here because GetDirectDependencies drops it.
    /// </summary>
    private static bool IsSound(KeyValuePair<string, BundleRecord> bundle) => bundle.Value is { } record
        && BundleRecord.IsSafeName(bundle.Key) && (record.Dependencies ?? []).All(name => name == "" || BundleRecord.IsSafeName(name));

    /// <summary>
    /// An exact match wins over one that differs only in case.
    /// </summary>
    private BundleRecord? Find(string bundleName) => bundles.GetValueOrDefault(bundleName)
        ?? bundles.FirstOrDefault(bundle => bundle.Key.Equals(bundleName, StringComparison.OrdinalIgnoreCase)).Value;
}
