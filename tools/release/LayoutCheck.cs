namespace Toddo.Release;

/// <summary>What a published game needs next to its executable to start at all.</summary>
public static class LayoutCheck
{
    /// <summary>The content folders the game reads at start.</summary>
    public static readonly IReadOnlyList<string> ContentFolders = ["art", "audio", "dialogue", "levels", "skins", "strings"];

    /// <summary>
    /// The files a platform's game needs beside it: the executable, the game, the native libraries
    /// and the art's pages made ahead (without them a first start makes them itself, slowly).
    /// </summary>
    public static IEnumerable<string> Files(TargetPlatform platform) =>
        new[] { platform.Executable, "Toddo.dll", "cache/atlas/atlas.index" }.Concat(platform.NativeLibraries);

    /// <summary>Everything missing from <paramref name="publishDir"/>, one line each; empty when complete.</summary>
    public static IReadOnlyList<string> Missing(TargetPlatform platform, string publishDir)
    {
        var missing = new List<string>();
        foreach (var name in Files(platform))
        {
            if (!File.Exists(Path.Join(publishDir, name)))
            {
                missing.Add(name);
            }
        }
        foreach (var folder in ContentFolders)
        {
            var path = Path.Join(publishDir, "content", folder);
            if (!Directory.Exists(path) || !Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).Any())
            {
                missing.Add($"content/{folder}/");
            }
        }
        return missing;
    }

    public static void Require(TargetPlatform platform, string publishDir)
    {
        var missing = Missing(platform, publishDir);
        if (missing.Count > 0)
        {
            throw new ReleaseException($"{platform.Rid}: the published game lacks {string.Join(", ", missing)} ({publishDir})");
        }
    }
}
