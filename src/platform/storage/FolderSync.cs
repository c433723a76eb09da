using System.Runtime.InteropServices;

namespace Toddo.Platform.Storage;

/// <summary>
/// Flushes a folder's entries to disk, so a rename inside it survives a power cut. Unix only: the
/// standard library has no call for it there. On Windows the file system records the rename itself.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            // The file itself is already written and renamed; this is only the extra safety.
            return;
        }
        try
        {
            _ = fsync(descriptor);
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
