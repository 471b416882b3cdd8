using System.Runtime.Versioning;

namespace QuorVale.Desktop;

/// <summary>
/// Keeps the profile its owner's alone: its device id and signing text are all that another user of the machine would need to log
/// in to the game's server as the player. The game writes its files so; this tightens what an earlier version left open to others.
/// </summary>
internal static class PrivateProfile
{
    private const UnixFileMode OthersAll = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>The folder, what is in it and what is in the folders that the game makes in it; a link is left as it is.</summary>
    /// <exception cref="UnauthorizedAccessException">A file in it belongs to another user.</exception>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var profile = new DirectoryInfo(folder);
        Narrow(profile);
        foreach (var entry in profile.EnumerateFileSystemInfos().Where(entry => entry.LinkTarget is null))
        {
            Narrow(entry);
            if (entry is DirectoryInfo inner)
            {
                foreach (var file in inner.EnumerateFileSystemInfos().Where(file => file.LinkTarget is null))
                {
                    Narrow(file);
                }
            }
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void Narrow(FileSystemInfo entry)
    {
        var mode = entry.UnixFileMode;
        if ((mode & OthersAll) != 0)
        {
            entry.UnixFileMode = mode & ~OthersAll;
        }
    }
}
