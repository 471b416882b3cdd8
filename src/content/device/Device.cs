using QuorVale.Runtime;

namespace QuorVale.Content;

/// <summary>What the libraries need to know about the machine they run on.</summary>
public static class Device
{
    /// <summary>The setting that moves <see cref="StreamingAssetsPath"/>.</summary>
    public const string ContentFolderSetting = "VANTOR_CONTENT_FOLDER";

    static Device() => ProcessState.OnReset(() => (Platform, IsNetworkReachable, TargetFrameRate) = (Detect(), true, 0));

    public static DevicePlatform Platform { get; set; } = Detect();

    /// <summary>For a host that is told of lost connections. A desktop always reaches its own server.</summary>
    public static bool IsNetworkReachable { get; set; } = true;

    /// <summary>A wish for the host; 0 for none. The desktop window follows its display instead.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>The folder of the bundles and data files that ship with the game.</summary>
    public static string StreamingAssetsPath => GameHost.Setting(ContentFolderSetting) ?? Path.Combine(GameHost.AssetFolder, "streaming");

    private static DevicePlatform Detect() =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : OperatingSystem.IsLinux() ? DevicePlatform.Linux
        : DevicePlatform.Unknown;
}
