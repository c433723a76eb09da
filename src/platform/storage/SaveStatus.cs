using Toddo.Platform.Core;

namespace Toddo.Platform.Storage;

/// <summary>
/// One engine's record of whether what the game stores reaches the disk in this run, and if not, why. A store that cannot
/// write reports it here once and from then on keeps its values in memory, so the game plays on
/// and forgets only when it is closed. The first problem is what the on-screen notice tells.
/// </summary>
public sealed class SaveStatus(EngineLog log)
{
    /// <summary>The first problem of this run, or null while everything is saved.</summary>
    public SaveProblem? Problem { get; private set; }

    /// <summary>
    /// Nothing may be written to the data folder in this run: it cannot be used, or another copy
    /// of the game holds it. Set at start-up, before anything is stored.
    /// </summary>
    public bool WritesSuspended { get; private set; }

    /// <summary>Records a problem and logs it with <paramref name="detail"/> (what failed and where).</summary>
    public void Report(SaveProblem problem, string detail)
    {
        Problem ??= problem;
        log.Error($"Progress cannot be saved in this run: {detail}. The game goes on and keeps progress until it is closed.");
    }

    /// <summary>Stops every write to the data folder for the rest of the run, and reports why.</summary>
    public void SuspendWrites(SaveProblem problem, string detail)
    {
        WritesSuspended = true;
        Report(problem, detail);
    }

    /// <summary>
    /// The problem a failed write stands for: a full disk, a folder that refuses writing, or
    /// (for anything else) a folder that cannot be written.
    /// </summary>
    public static SaveProblem Classify(Exception error, string path)
    {
        if (error is IOException && IsDiskFull(error, path))
        {
            return SaveProblem.DiskFull;
        }
        return SaveProblem.FolderNotWritable;
    }

    /// <summary>Everything is saved again (a new start, or a test that set up a problem).</summary>
    public void Reset()
    {
        Problem = null;
        WritesSuspended = false;
    }

    // ENOSPC on Unix, ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows; the free space is
    // asked as well, since not every full-disk error carries its code.
    private static bool IsDiskFull(Exception error, string path)
    {
        var code = error.HResult & 0xFFFF;
        if (code is 28 or 39 or 112)
        {
            return true;
        }
        try
        {
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? path;
            return new DriveInfo(folder).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
