using System.Runtime.InteropServices;

namespace QuorVale.Desktop;

/// <summary>
/// Gives the memory of freed textures back to the system. The software renderer keeps every texture in the C heap, and once the
/// first atlas page has been freed, the allocator keeps later pages in its general heap rather than in mappings of their own, so that
/// freeing them returns nothing unless it is asked to.
/// </summary>
internal static partial class NativeHeap
{
    private const string CLibrary = "libc.so.6";

    private static readonly bool IsAvailable = OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(CLibrary, out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>Call after freeing many textures at once; it takes a few milliseconds. Where the C library is not the GNU one, it does nothing.</summary>
    public static void GiveBackFreed()
    {
        if (IsAvailable)
        {
            _ = Trim(0);
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint padding);
}
