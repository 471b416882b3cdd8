using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Downloaded bundles in the profile folder, by name and hash. A version number is filed as the hash of that value.</summary>
public static class BundleCache
{
    public const string FolderName = "bundle_cache";

    public static bool IsVersionCached(string bundleName, UInt128 hash) =>
        BundleRecord.IsSafeName(bundleName) && File.Exists(PathOf(bundleName, hash));

    public static string PathOf(string bundleName, UInt128 hash) => Path.Combine(FolderOf(bundleName), $"{hash:x32}");

    public static void Store(string bundleName, UInt128 hash, byte[] bytes) =>
        Change(bundleName, () => SafeFile.Write(PathOf(bundleName, hash), bytes));

    public static void ClearVersion(string bundleName, UInt128 hash) => Change(bundleName, () => File.Delete(PathOf(bundleName, hash)));

    public static void ClearOtherVersions(string bundleName, UInt128 hash) => Change(bundleName, () =>
    {
        var folder = FolderOf(bundleName);
        foreach (var path in Directory.Exists(folder) ? Directory.GetFiles(folder).Except([PathOf(bundleName, hash)]) : [])
        {
            File.Delete(path);
        }
    });

    private static string FolderOf(string bundleName) => BundleRecord.IsSafeName(bundleName)
        ? Path.Combine(GameHost.ProfileFolder, FolderName, Uri.EscapeDataString(bundleName.ToLowerInvariant()))
        : throw new ArgumentException($"'{bundleName}' is not a bundle's name.", nameof(bundleName));

    // A full disk costs a download next time, not this bundle. A name that would lead out of the cache is never filed, so there is
    // nothing of it to keep or to drop.
    private static void Change(string bundleName, Action change)
    {
        if (!BundleRecord.IsSafeName(bundleName))
        {
            return;
        }

        try
        {
            change();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle cache could not be changed: {failure.Message}");
        }
    }
}
