using System.Runtime.InteropServices;

namespace QuorVale.Runtime;

/// <summary>
/// Syncs a folder's entries to disk, so that a file renamed into it stays renamed after a power cut. The base library cannot open a
/// folder, so this asks the C library. Windows keeps a rename in its file system's own journal and has no such call.
/// </summary>
internal static partial class FolderSync
{
    private const string LinuxLibrary = "libc.so.6";
    private const string MacLibrary = "libSystem.dylib";
    private const int ReadOnly = 0;

    // The file system cannot sync a folder: it keeps its entries safe by other means, or not at all.
    private const int NotSupported = 22;

    // A Linux whose C library is not the GNU one has no file of that name; the folder is then left to the system.
    private static readonly Lazy<bool> IsLinuxLibraryThere = new(() => NativeLibrary.TryLoad(LinuxLibrary, out _));

    /// <summary>Does nothing where the system cannot sync the folder.</summary>
    /// <exception cref="IOException">The disk failed to take the folder's entries.</exception>
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsLinux() && IsLinuxLibraryThere.Value)
        {
            Sync(folder, LinuxOpen, LinuxSync, LinuxClose);
        }
        else if (OperatingSystem.IsMacOS())
        {
            Sync(folder, MacOpen, MacSync, MacClose);
        }
    }

    private static void Sync(string folder, Func<string, int, int> open, Func<int, int> sync, Func<int, int> close)
    {
        // A folder that its owner may write but not read cannot be opened; its entries are synced as the system sees fit.
        var handle = open(folder, ReadOnly);
        if (handle < 0)
        {
            return;
        }

        try
        {
            if (sync(handle) != 0 && Marshal.GetLastPInvokeError() is var error and not NotSupported)
            {
                throw new IOException($"The folder {folder} could not be synced: {Marshal.GetPInvokeErrorMessage(error)}", error);
            }
        }
        finally
        {
            _ = close(handle);
        }
    }

    [LibraryImport(LinuxLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxOpen(string path, int flags);

    [LibraryImport(LinuxLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static partial int LinuxSync(int handle);

    [LibraryImport(LinuxLibrary, EntryPoint = "close")]
    private static partial int LinuxClose(int handle);

    [LibraryImport(MacLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacOpen(string path, int flags);

    [LibraryImport(MacLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static partial int MacSync(int handle);

    [LibraryImport(MacLibrary, EntryPoint = "close")]
    private static partial int MacClose(int handle);
}
