using System.Runtime.InteropServices;

namespace QuorVale.Desktop;

/// <summary>
/// Makes the C allocator give large blocks back to the system when they are freed. The software renderer keeps every texture in
/// such a block. By default the allocator raises its bar for a block of its own to the largest block freed so far, so once an atlas
/// page has been freed, every later page and texture goes into the general heap, where freeing it returns nothing: the process then
/// keeps its highest footprint for good. A fixed bar turns that adjustment off.
/// </summary>
internal static partial class NativeHeap
{
    private const string CLibrary = "libc.so.6";

    /// <summary>The allocator's setting for the size from which a block is mapped on its own.</summary>
    private const int MmapThreshold = -3;

    /// <summary>Below a face's texture with its smaller versions, the smallest that matters; smaller blocks are too many to map singly.</summary>
    private const int LargeBlockBytes = 512 * 1024;

    /// <summary>Call before the renderer starts. Where the C library is not the GNU one, it does nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(CLibrary, out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "mallopt", out _))
        {
            _ = SetOption(MmapThreshold, LargeBlockBytes);
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
