using Toddo.Scenes.Levels;

namespace Toddo.Scenes.Solver;

/// <summary>
/// What the level check finds wrong between the levels of a folder rather than inside one: a
/// <c>next</c> that names no scene (the win panel's button would lead nowhere), two levels with one
/// scene name (one of them could never be played) and music that is not among the songs.
/// </summary>
internal static class LevelSetCheck
{
    /// <summary>
    /// The warnings of each level that draws any. <paramref name="otherScenes"/> are the scenes
    /// that are not levels; <paramref name="songs"/> the music names, or null to leave music alone.
    /// </summary>
    public static IReadOnlyDictionary<LevelFile, IReadOnlyList<string>> Warnings(IReadOnlyList<LevelFile> levels, IEnumerable<string> otherScenes, IReadOnlySet<string>? songs)
    {
        var scenes = new HashSet<string>(otherScenes, StringComparer.Ordinal);
        scenes.UnionWith(levels.Select(l => l.Scene));
        var firstOfScene = new Dictionary<string, LevelFile>(StringComparer.Ordinal);
        var warnings = new Dictionary<LevelFile, IReadOnlyList<string>>(ReferenceEqualityComparer.Instance);
        foreach (var level in levels)
        {
            var found = new List<string>();
            if (level.Next.Length > 0 && !scenes.Contains(level.Next))
            {
                found.Add($"next names no scene: '{level.Next}' (the win panel's next button goes to the map instead)");
            }
            if (!firstOfScene.TryAdd(level.Scene, level))
            {
                found.Add($"the scene name '{level.Scene}' is also {Path.GetFileName(firstOfScene[level.Scene].Path)}'s; only one of them can be played");
            }
            if (songs is not null && !songs.Contains(level.Music))
            {
                found.Add($"unknown music '{level.Music}' (songs: {string.Join(", ", songs.Order(StringComparer.Ordinal))}); the level would play silence");
            }
            if (found.Count > 0)
            {
                warnings[level] = found;
            }
        }
        return warnings;
    }

    /// <summary>The song names of a music folder: its score files, or null when there is no such folder.</summary>
    public static IReadOnlySet<string>? SongsIn(string musicFolder) =>
        Directory.Exists(musicFolder)
            ? Directory.GetFiles(musicFolder, "*.score").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet(StringComparer.Ordinal)
            : null;
}
