/*
 * Maps a platform to its bundle folder name and puts base addresses into folder form.
 * StreamingAssetsBundleDownloadDecorator uses the platform name both as the shipped folder and as
 * the manifest's bundle name, so a changed mapping must match the shipped content.
 */
using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>Names the folder that holds a platform's bundles.</summary>
public static class Utility
{
    public const string AssetBundlesOutputPath = "AssetBundles";

    public static string GetPlatformName() => GetPlatformForAssetBundles(Device.Platform);

    public static string GetPlatformForAssetBundles(DevicePlatform platform) => platform switch
    {
        DevicePlatform.MacOS => "StandaloneOSX",
        DevicePlatform.Windows => "StandaloneWindows",
        DevicePlatform.IOS => "iOS",
        DevicePlatform.Android => "Android",
        DevicePlatform.Linux => "StandaloneLinux",
        DevicePlatform.WebGL => "WebGL",
        DevicePlatform.TvOS => "tvOS",
        _ => OwnName(platform),
    };

    /// <summary>
    /// "a/b" becomes "a/b/" while "a/b/" stays as it is, so a name can be appended directly.
    /// </summary>
    internal static string AsFolder(string address) => address.EndsWith('/') ? address : $"{address}/";

    private static string OwnName(DevicePlatform platform)
    {
        Log.Info($"Unknown platform: Using Default Enum Name: {platform}");
        return platform.ToString();
    }
}
