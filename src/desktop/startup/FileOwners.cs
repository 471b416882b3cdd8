using System.Runtime.InteropServices;

namespace QuorVale.Desktop;

/// <summary>
/// Who owns a file and may change a folder, and who the player is, as the system tells them: the base library shows a file's mode
/// but not its owner. On Linux with the GNU C library; elsewhere it knows nothing, and the profile is taken as it is.
/// </summary>
internal static partial class FileOwners
{
    /// <summary>The user whom the system lets do anything.</summary>
    public const uint Root = 0;

    private const string CLibrary = "libc.so.6";

    // The system's status of a file: its owner, group and mode are all that is asked. The record's layout is the same on every
    // architecture.
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint OwnerGroupAndMode = 0x2 | 0x8 | 0x10;
    private const int StatusBytes = 256;
    private const int OwnerOffset = 20;
    private const int GroupOffset = 24;
    private const int ModeOffset = 28;

    private static readonly Lazy<bool> IsAvailable = new(() => OperatingSystem.IsLinux() && NativeLibrary.TryLoad(CLibrary, out _));

    public static bool IsKnown => IsAvailable.Value;

    /// <summary>The user whom the game runs as.</summary>
    public static uint Player => IsKnown ? EffectiveUser() : Root;

    /// <summary>The player's own group.</summary>
    public static uint PlayersGroup => IsKnown ? EffectiveGroup() : Root;

    /// <summary>The owner, group and mode of what the path names, following a link when asked to; null when nothing is there.</summary>
    public static (uint Owner, uint Group, UnixFileMode Mode)? Status(string path, bool followsLink = true)
    {
        var status = new byte[StatusBytes];
        if (!IsKnown || LinuxStatus(CurrentFolder, path, followsLink ? 0 : NoFollow, OwnerGroupAndMode, status) != 0)
        {
            return null;
        }

        var mode = (UnixFileMode)(BitConverter.ToUInt16(status, ModeOffset) & 0xFFF);
        return (BitConverter.ToUInt32(status, OwnerOffset), BitConverter.ToUInt32(status, GroupOffset), mode);
    }

    /// <summary>The user's name and number, or the number alone where the system has no name for it.</summary>
    public static string NameOf(uint user)
    {
        var entry = IsKnown ? UserEntry(user) : IntPtr.Zero;

        // The entry's first field is the name; the entry is the C library's own, read at once.
        var name = entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry));
        return name is { Length: > 0 } ? $"{name} (uid {user})" : $"uid {user}";
    }

    /// <summary>The path with every link on it followed, or null when some of it is not there.</summary>
    public static string? RealPath(string path)
    {
        var resolved = IsKnown ? Resolve(path, IntPtr.Zero) : IntPtr.Zero;
        if (resolved == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(resolved);
        }
        finally
        {
            Free(resolved);
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr Resolve(string path, IntPtr into);

    [LibraryImport(CLibrary, EntryPoint = "free")]
    private static partial void Free(IntPtr memory);

    [LibraryImport(CLibrary, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxStatus(int folder, string path, int flags, uint mask, byte[] status);

    [LibraryImport(CLibrary, EntryPoint = "geteuid")]
    private static partial uint EffectiveUser();

    [LibraryImport(CLibrary, EntryPoint = "getegid")]
    private static partial uint EffectiveGroup();

    [LibraryImport(CLibrary, EntryPoint = "getpwuid")]
    private static partial IntPtr UserEntry(uint user);
}
