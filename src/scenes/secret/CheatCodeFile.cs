using Toddo.Platform.Core;

namespace Toddo.Scenes.Secret;

/// <summary>
/// The three codes of the start menu's code field, read from content/secrets/codes.txt: lines
/// "one: code", "two: code" and "three: code", "#" starting a comment. A mistake is logged with
/// file, line and column; a code that is missing stays empty, and an empty code matches nothing.
/// </summary>
internal static class CheatCodeFile
{
    public static (string One, string Two, string Three) Load(string contentDirectory)
    {
        var path = Path.Join(contentDirectory, "secrets", "codes.txt");
        var codes = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}:0:0: cannot be read ({ex.Message}); the code field takes no code");
            return ("", "", "");
        }
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            var key = colon < 0 ? "" : line[..colon].Trim();
            if (key is not ("one" or "two" or "three"))
            {
                Log.Error($"{path}:{i + 1}:{line.Length - trimmed.Length + 1}: expected 'one: code', 'two: code' or 'three: code'");
                continue;
            }
            if (!codes.TryAdd(key, line[(colon + 1)..].Trim()))
            {
                Log.Error($"{path}:{i + 1}:1: '{key}' is given twice; the first one counts");
            }
        }
        return (codes.GetValueOrDefault("one", ""), codes.GetValueOrDefault("two", ""), codes.GetValueOrDefault("three", ""));
    }
}
