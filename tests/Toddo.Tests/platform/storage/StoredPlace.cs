namespace Toddo.Tests.Platform.Storage;

/// <summary>Puts something other than a plain file where a stored file belongs, as a player's disk may hold it.</summary>
internal static class StoredPlace
{
    public const string Folder = "a folder";
    public const string LinkToNothing = "a link to nothing";
    public const string LoopOfLinks = "a loop of links";
    public const string NamedPipe = "a named pipe";

    /// <summary>Makes <paramref name="place"/> (one of the constants) at <paramref name="path"/>; links point beside it.</summary>
    public static void Make(string path, string place)
    {
        var beside = path + ".other";
        switch (place)
        {
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case LinkToNothing:
                File.CreateSymbolicLink(path, beside);
                break;
            case LoopOfLinks:
                File.CreateSymbolicLink(path, beside);
                File.CreateSymbolicLink(beside, path);
                break;
            case NamedPipe:
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            default:
                throw new ArgumentException($"no such place: {place}", nameof(place));
        }
    }
}
