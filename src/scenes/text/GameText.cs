using System.Globalization;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Text;

/// <summary>
/// The player-facing texts of menus, panels and the level screens, read from
/// content/strings/&lt;language&gt;.strings ("key = text" lines). A missing key shows the key
/// itself and logs it once, so a gap in a translation is seen but never stops the game.
/// </summary>
public static class GameText
{
    private static readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The language last loaded ("en", "de"); level titles and tips follow it.</summary>
    public static string Language { get; private set; } = "en";

    /// <summary>Reads the strings of <paramref name="language"/>; mistakes are logged with file:line:column.</summary>
    public static void Load(string contentDirectory, string language = "en")
    {
        Language = language;
        texts.Clear();
        reported.Clear();
        var path = Path.Join(contentDirectory, "strings", language + ".strings");
        if (!File.Exists(path))
        {
            Log.Error($"The texts file {path} is missing; keys will show instead of texts");
            return;
        }
        var lines = File.ReadAllLines(path);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.TrimStart().StartsWith('#') || line.Trim().Length == 0)
            {
                continue;
            }
            var eq = line.IndexOf(" = ", StringComparison.Ordinal);
            if (eq <= 0)
            {
                Log.Error($"{path}:{i + 1}:{line.Length - line.TrimStart().Length + 1}: expected 'key = text'");
                continue;
            }
            var value = line[(eq + 3)..].Trim();
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            {
                value = value[1..^1];
            }
            texts[line[..eq].Trim()] = value;
        }
    }

    public static string Get(string key)
    {
        if (texts.TryGetValue(key, out var text))
        {
            return text;
        }
        if (reported.Add(key))
        {
            Log.Error($"No text for '{key}'");
        }
        return key;
    }

    /// <summary>The text with its placeholders filled in the device's culture.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, Get(key), values);
}
