namespace Toddo.Platform.Storage;

/// <summary>
/// The claim of one running game on its data folder. Two copies writing the same save file would
/// each write back what they read at the start of a level and lose the other's wins, so only the
/// copy holding the claim writes; another copy plays without saving and says why. The claim is a
/// lock the operating system holds on an open file, so it ends with the process, even one that
/// was killed, and never stays behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The name of the lock file inside the data directory.</summary>
    public const string FileName = "Toddo.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>Whether this run holds the data folder.</summary>
    public bool Held => stream is not null;

    /// <summary>
    /// Claims the data folder. When another copy of the game holds it, or it cannot be claimed at
    /// all, every write of this run is suspended (<see cref="SaveHealth"/>) and the result holds nothing.
    /// </summary>
    public static DataFolderLock Take()
    {
        // Naming the file makes the folder, which may fail and suspend the writes itself.
        var path = DataDirectory.Combine(FileName);
        if (SaveHealth.WritesSuspended)
        {
            return new DataFolderLock(null);
        }
        try
        {
            // FileShare.None is an exclusive lock on the open file: a second open of it fails with
            // a plain IOException while the file is there.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
        {
            SaveHealth.SuspendWrites(SaveProblem.AnotherCopyRunning, $"another copy of the game is running on the data folder {DataDirectory.Path} ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveHealth.SuspendWrites(SaveHealth.Classify(e, path), $"the data folder {DataDirectory.Path} cannot be written ({e.Message})");
        }
        return new DataFolderLock(null);
    }

    public void Dispose() => stream?.Dispose();
}
