namespace Toddo.Tests;

/// <summary>Clearing away the folders tests make.</summary>
internal static class TestFolders
{
    /// <summary>
    /// Deletes a test's folder. Something the test started may still be finishing in it (a song
    /// written to the sound cache in the background): a folder that cannot go at once is left for
    /// the system's temporary files.
    /// </summary>
    public static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
