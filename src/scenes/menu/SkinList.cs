/*
 * Reads the skins file line by line into folder and star pairs, kept in file order with duplicates
 * included. A malformed line is logged with its position and skipped, so the other lines still
 * load, and a missing file gives an empty list.
 */
using System.Globalization;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Menu;

/// <summary>The unlockable skins of content/skins/skins.txt: art folder and star threshold, in unlock order.</summary>
internal static class SkinList
{
    public static IReadOnlyList<(string Folder, int Stars)> Load(string contentDirectory)
    {
        var path = Path.Join(contentDirectory, "skins", "skins.txt");
        var skins = new List<(string, int)>();
        if (!File.Exists(path))
        {
            Log.Error($"The skins file {path} is missing; no skin can be unlocked");
            return skins;
        }
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            // Columns are counted in the raw line, but the parsing below uses the trimmed one, so
            // the indent is added back.
            var indent = lines[i].Length - lines[i].TrimStart().Length;
            // Only spaces separate the parts: a tab between folder and count leaves one part, and
            // the line is rejected.
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2)
            {
                Log.Error($"{path}:{i + 1}:{indent + 1}: expected 'folder stars', as in 'robot 12'");
                continue;
            }
            // NumberStyles.None takes digits alone, so "-1", "+5" and anything above int.MaxValue
            // fail.
            if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var stars))
            {
                // The search starts after the folder, which may contain the same text: for "  a1x
                // x" it finds index 4, giving column 2 + 4 + 1 = 7.
                var column = indent + line.IndexOf(parts[1], parts[0].Length, StringComparison.Ordinal) + 1;
                Log.Error($"{path}:{i + 1}:{column}: '{parts[1]}' is not a star count (a whole number, 0 or more)");
                continue;
            }
            skins.Add((parts[0], stars));
        }
        return skins;
    }
}
