using System.Runtime.InteropServices;

namespace QuorVale.Server.Storage;

/// <summary>
/// What the base library cannot do with the database's files: ask the system whether one could be opened for writing, without
/// opening it, and sync the folder that a file was renamed into. Opening and closing a file of the database would let go of every
/// lock that SQLite holds on it in this process, so the database's own files are never opened beside it; the system's answer sees
/// what the file's mode does not show, such as an immutable file or a read-only disk. The game's engine syncs its own folders with
/// calls of the same kind; the server keeps its own, since it shares nothing with the game but the schemas and the rules' arithmetic.
/// </summary>
internal static partial class NativeFiles
{
    public const string SocketKind = "a socket";

    private const string LinuxLibrary = "libc.so.6";
    private const string MacLibrary = "libSystem.dylib";
    private const int ReadAndWrite = 2 | 4;
    private const int ReadOnly = 0;

    // The file system cannot sync a folder: it keeps its entries safe by other means, or not at all.
    private const int NotSupported = 22;

    private const int PermissionDenied = 13;
    private const int NotPermitted = 1;
    private const int ReadOnlySystem = 30;
    private const int InputOutput = 5;

    private const int NoSuchFile = 2;

    // The system's status of a file: its type is all that is asked. The record's layout is the same on every architecture.
    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint TypeOnly = 1;
    private const uint OwnerOnly = 8;
    private const int OwnerOffset = 20;
    private const int StatusBytes = 256;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int NamedPipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int RegularFile = 0x8000;
    private const int Socket = 0xC000;

    // A Linux whose C library is not the GNU one has no file of that name; the refusal is then named as SQLite gave it.
    private static readonly Lazy<bool> IsLinuxLibraryThere = new(() => NativeLibrary.TryLoad(LinuxLibrary, out _));

    /// <summary>What keeps the file from being written, with the system's words for it; null where nothing does, or where the system cannot tell.</summary>
    public static (StorageFault Fault, string Detail)? Refusal(string path)
    {
        var result = OperatingSystem.IsLinux() ? (IsLinuxLibraryThere.Value ? LinuxAccess(path, ReadAndWrite) : 0)
            : OperatingSystem.IsMacOS() ? MacAccess(path, ReadAndWrite)
            : 0;
        if (result == 0)
        {
            return null;
        }

        var error = Marshal.GetLastPInvokeError();
        StorageFault? fault = error switch
        {
            ReadOnlySystem => StorageFault.ReadOnly,
            PermissionDenied or NotPermitted => StorageFault.NotPermitted,
            InputOutput => StorageFault.InputOutput,
            _ => null,
        };
        return fault is { } found ? (found, Marshal.GetPInvokeErrorMessage(error)) : null;
    }

    /// <summary>
    /// What stands at the path when it is neither nothing nor a regular file, following links, in the words of its owner: "a folder", "a
    /// named pipe" and so on; null for nothing there or a regular file, and where the system cannot tell.
    /// </summary>
    public static string? Oddity(string path)
    {
        if (!OperatingSystem.IsLinux() || !IsLinuxLibraryThere.Value)
        {
            return Directory.Exists(path) ? "a folder" : null;
        }

        var status = new byte[StatusBytes];
        if (LinuxStatus(CurrentFolder, path, 0, TypeOnly, status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error != NoSuchFile)
            {
                return null;
            }

            // Nothing there, or a link to nothing, which SQLite would follow to make a file wherever it points.
            return LinuxStatus(CurrentFolder, path, NoFollow, TypeOnly, status) == 0
                ? $"a link to {new FileInfo(path).LinkTarget}, which is not there"
                : null;
        }

        return (BitConverter.ToUInt16(status, ModeOffset) & TypeBits) switch
        {
            RegularFile => null,
            Folder => "a folder",
            NamedPipe => "a named pipe",
            Socket => SocketKind,
            CharacterDevice or BlockDevice => "a device",
            var other => $"a file of type {other >> 12}",
        };
    }

    /// <summary>
    /// The user who owns what the path leads to, following links, by name and number, when that is not the user whom this process runs
    /// as; null when it is, when nothing is there, and where the system cannot tell.
    /// </summary>
    public static string? OtherOwner(string path)
    {
        if (!OperatingSystem.IsLinux() || !IsLinuxLibraryThere.Value)
        {
            return null;
        }

        var status = new byte[StatusBytes];
        if (LinuxStatus(CurrentFolder, path, 0, OwnerOnly, status) != 0)
        {
            return null;
        }

        var owner = BitConverter.ToUInt32(status, OwnerOffset);
        if (owner == LinuxEffectiveUser())
        {
            return null;
        }

        var entry = LinuxUserEntry(owner);
        var name = entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry));
        return name is { Length: > 0 } ? $"{name} (uid {owner})" : $"uid {owner}";
    }

    /// <summary>The name of the user whom this process runs as, or its number where the system has no name for it.</summary>
    public static string CurrentUser()
    {
        if (!OperatingSystem.IsLinux() || !IsLinuxLibraryThere.Value)
        {
            return Environment.UserName;
        }

        var user = LinuxEffectiveUser();
        var entry = LinuxUserEntry(user);
        return (entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry))) ?? $"uid {user}";
    }

    /// <summary>
    /// Writes the folder's entries to disk, so that a file renamed into it stays renamed after a power cut. On Linux, where the
    /// server runs beside the game; elsewhere the folder is left to the system.
    /// </summary>
    /// <exception cref="IOException">The disk failed to take the folder's entries.</exception>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() || !IsLinuxLibraryThere.Value)
        {
            return;
        }

        var handle = LinuxOpen(folder, ReadOnly);
        if (handle < 0)
        {
            return;
        }

        try
        {
            if (LinuxSync(handle) != 0 && Marshal.GetLastPInvokeError() is var error and not NotSupported)
            {
                throw new IOException($"The folder {folder} could not be synced: {Marshal.GetPInvokeErrorMessage(error)}", error);
            }
        }
        finally
        {
            _ = LinuxClose(handle);
        }
    }

    [LibraryImport(LinuxLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxOpen(string path, int flags);

    [LibraryImport(LinuxLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static partial int LinuxSync(int handle);

    [LibraryImport(LinuxLibrary, EntryPoint = "close")]
    private static partial int LinuxClose(int handle);

    [LibraryImport(LinuxLibrary, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxStatus(int folder, string path, int flags, uint mask, byte[] status);

    [LibraryImport(LinuxLibrary, EntryPoint = "geteuid")]
    private static partial uint LinuxEffectiveUser();

    // The entry's first field is the user's name; the entry is the C library's own, read at once.
    [LibraryImport(LinuxLibrary, EntryPoint = "getpwuid")]
    private static partial IntPtr LinuxUserEntry(uint user);

    [LibraryImport(LinuxLibrary, EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxAccess(string path, int mode);

    [LibraryImport(MacLibrary, EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacAccess(string path, int mode);
}
