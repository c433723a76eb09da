namespace Toddo.Tests.Content;

/// <summary>Finds the source art folder from the test binary, so the checks read the files we edit.</summary>
internal static class ArtFolder
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "art");
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Toddo.slnx")) && Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException($"No content/art folder above {AppContext.BaseDirectory}");
    }
}
