namespace Toddo.Platform.Storage;

/// <summary>Why what the game stores cannot reach the disk in this run.</summary>
public enum SaveProblem
{
    /// <summary>The data folder cannot be made or written (read-only, not a folder, no permission).</summary>
    FolderNotWritable,

    /// <summary>The disk holding the data folder is full.</summary>
    DiskFull,

    /// <summary>A stored file is there but cannot be read (not a regular file, a broken link, no permission).</summary>
    FileUnreadable,

    /// <summary>Another copy of the game is running on the same data folder and keeps it.</summary>
    AnotherCopyRunning,
}
