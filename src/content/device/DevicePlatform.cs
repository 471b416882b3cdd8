namespace QuorVale.Content;

/// <summary>The kinds of system that content is built for.</summary>
public enum DevicePlatform
{
    Unknown,
    MacOS,
    Windows,
    IOS,
    Android,
    Linux,
    WebGL,
    TvOS,
}
