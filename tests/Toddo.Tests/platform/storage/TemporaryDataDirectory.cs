using Toddo.Platform.Storage;

namespace Toddo.Tests.Platform.Storage;

/// <summary>
/// Points the data directory at a fresh empty folder for one test, and puts back the previous
/// setting (and forgets loaded preferences) when disposed, deleting the folder.
/// </summary>
public sealed class TemporaryDataDirectory : IDisposable
{
    private readonly string? previous = DataDirectory.Override;

    public TemporaryDataDirectory()
    {
        Path = Directory.CreateTempSubdirectory("toddo-data-").FullName;
        DataDirectory.Path = Path;
        Preferences.Reload();
    }

    public string Path { get; }

    public string Combine(string name) => System.IO.Path.Join(Path, name);

    /// <summary>The names of every file in the folder, sorted.</summary>
    public string[] FileNames() =>
        [.. Directory.GetFiles(Path).Select(f => System.IO.Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    public void Dispose()
    {
        DataDirectory.Restore(previous);
        Preferences.Reload();
        TestFolders.DeleteQuietly(Path);
    }
}
