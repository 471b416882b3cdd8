using System.Runtime.Versioning;
using QuorVale.Analytics.Publisher;
using QuorVale.Content;
using QuorVale.Services;

namespace QuorVale.Desktop;

/// <summary>
/// Keeps the profile its owner's alone: its device id and signing text are all that another user of the machine would need to log
/// in to the game's server as the player. The game writes its files so; this tightens what an earlier version left open to others.
/// </summary>
/// <remarks>
/// A profile may be a folder that holds other things, such as a home or a shared temporary folder, so only what the game makes, known
/// by its names, is tightened. A profile folder that others can enter is the owner's to close: narrowed for them, a home or a
/// temporary folder would be shut to everyone else, and the game would change what it never made.
/// </remarks>
internal static class PrivateProfile
{
    public const string ServerFolder = "server";
    public const string SigningTextFile = "signing_text";
    public const string LockFile = "profile.lock";

    private const UnixFileMode OthersAll = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private const UnixFileMode OthersEnter = UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>The files that the game makes at the top of a profile.</summary>
    private static readonly string[] OwnFiles =
    [
        SigningTextFile, LockFile, "preferences.json", DeviceIdentity.FileName, QVSaveData.DefaultFile,
        GameBlueprintDataServiceManager.BlueprintDataKey, GameFlowController.BlueprintFile, Skerry.QueueFile,
        ServerContentPersistence.FileName, "analytics.log", "attribution.log",
    ];

    /// <summary>The folders that the game makes in a profile, which hold nothing but what it makes.</summary>
    private static readonly string[] OwnFolders = [ServerFolder, BundleCache.FolderName];

    /// <summary>What the game's writes leave beside a file for a moment, or when a file could not be read.</summary>
    private static readonly string[] Companions = ["", ".tmp", ".damaged"];

    /// <summary>
    /// Refuses a profile folder that is another user's or lies where another can move it, and one that the game did not make and that
    /// other users can enter, before anything is written to it. One that is not there yet is made for its owner alone.
    /// </summary>
    /// <exception cref="StartupException">The folder is another user's, others can move it, or others can enter it.</exception>
    public static void Admit(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        ProfilePlace.Admit(folder);
        if (!Directory.Exists(folder) || IsDefaultFolder(folder))
        {
            return;
        }

        var mode = File.GetUnixFileMode(folder);
        if ((mode & OthersEnter) != 0)
        {
            throw new StartupException($"The profile folder {folder} can be entered by other users of this machine (its mode is "
                + $"{Convert.ToString((int)mode, 8)}): make it yours alone (chmod 700) or give --profile a folder of its own.");
        }
    }

    /// <summary>The game's own files and folders in the profile, and what is in its folders; a link is left as it is.</summary>
    /// <exception cref="UnauthorizedAccessException">A file of the game's belongs to another user.</exception>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The folder that the game makes where no profile is named: an earlier version left it open.
        if (IsDefaultFolder(folder))
        {
            Narrow(new DirectoryInfo(folder));
        }

        foreach (var name in OwnFiles.SelectMany(file => Companions.Select(suffix => file + suffix)))
        {
            if (new FileInfo(Path.Combine(folder, name)) is { Exists: true, LinkTarget: null } file)
            {
                Narrow(file);
            }
        }

        foreach (var name in OwnFolders)
        {
            if (new DirectoryInfo(Path.Combine(folder, name)) is { Exists: true, LinkTarget: null } inner)
            {
                Narrow(inner);
                foreach (var entry in inner.EnumerateFileSystemInfos().Where(entry => entry.LinkTarget is null))
                {
                    Narrow(entry);
                }
            }
        }
    }

    private static bool IsDefaultFolder(string folder) =>
        Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder))) == GameOptions.DefaultFolderName;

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
