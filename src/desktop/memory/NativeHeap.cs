using System.Runtime.InteropServices;

namespace Toddo.Desktop.Memory;

/// <summary>
/// The C library's heap, which the art libraries and the window library allocate from. On Linux
/// (glibc) memory freed by a thread stays in that thread's arena until it is trimmed, so after the
/// art is built, or a scene's pages are swapped, the freed pages are handed back to the system here.
/// Elsewhere (or on a C library without these calls) it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's name for the size from which allocations get pages of their own.
    private const int MmapThreshold = -3;


    /// <summary>
    /// Gives blocks of 256 KB and more (pictures, pages, sound) pages of their own, returned to the
    /// system when freed, instead of letting the heap's threshold rise to their size and keep them.
    /// </summary>
    public static void KeepLargeBlocksApart() => Call(() => mallopt(MmapThreshold, 256 * 1024));

    /// <summary>Hands the free pages of every arena back to the system.</summary>
    public static void Trim() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its heap gives memory back in its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
