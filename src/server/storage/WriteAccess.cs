using System.Runtime.InteropServices;

namespace QuorVale.Server.Storage;

/// <summary>
/// Asks the system whether a file could be opened for writing, without opening it. Opening and closing a file of the database would
/// let go of every lock that SQLite holds on it in this process, so the database's own files are never opened beside it. The system's
/// answer sees what the file's mode does not show: an immutable file, a read-only disk.
/// </summary>
internal static partial class WriteAccess
{
    private const string LinuxLibrary = "libc.so.6";
    private const string MacLibrary = "libSystem.dylib";
    private const int ReadAndWrite = 2 | 4;

    private const int PermissionDenied = 13;
    private const int NotPermitted = 1;
    private const int ReadOnlySystem = 30;
    private const int InputOutput = 5;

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

    [LibraryImport(LinuxLibrary, EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxAccess(string path, int mode);

    [LibraryImport(MacLibrary, EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacAccess(string path, int mode);
}
