using System.Globalization;
using Toddo.Platform.Core;
using Toddo.Progress;

namespace Toddo.Scenes.Text;

/// <summary>
/// One game's player-facing texts of menus, panels and the level screens, read from
/// content/strings/&lt;language&gt;.strings ("key = text" lines). A key the chosen language lacks
/// is read in English and logged once; a key English lacks too shows the key itself, so a gap is
/// seen but never stops the game.
/// </summary>
internal sealed class TextTable(EngineServices services)
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> english = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The language last loaded ("en", "de"); level titles and tips follow it.</summary>
    public string Language { get; private set; } = "en";

    /// <summary>The culture numbers on screen are written in: the loaded language's (German writes 2,5).</summary>
    public CultureInfo Culture => GameSettings.CultureOf(Language);

    /// <summary>Reads the strings of <paramref name="language"/> and English beneath them; mistakes are logged with file:line:column.</summary>
    public void Load(string contentDirectory, string language = GameLanguage.Fallback)
    {
        Language = language;
        reported.Clear();
        if (contentDirectory != namesFrom)
        {
            names.Clear();
            namesFrom = contentDirectory;
        }
        Read(Path.Join(contentDirectory, "strings", GameLanguage.Fallback + ".strings"), english);
        if (language == GameLanguage.Fallback)
        {
            texts.Clear();
            foreach (var (key, text) in english)
            {
                texts[key] = text;
            }
            return;
        }
        Read(Path.Join(contentDirectory, "strings", language + ".strings"), texts);
    }

    /// <summary>The key under which each strings file names its own language ("Français").</summary>
    public const string NameKey = "language.name";

    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);
    private string? namesFrom;

    /// <summary>
    /// A language's name in its own words, as its own strings file writes it (so a child finds
    /// their language whatever the game speaks now); the code itself when the file has none.
    /// </summary>
    public string NameOf(string language)
    {
        if (!names.TryGetValue(language, out var name))
        {
            var path = Path.Join(namesFrom ?? "", "strings", language + ".strings");
            name = File.Exists(path) && ReadFile(path).TryGetValue(NameKey, out var own) && own.Length > 0 ? own : language;
            names[language] = name;
        }
        return name;
    }

    /// <summary>The "key = text" lines of one strings file, in file order; mistakes are logged and skipped.</summary>
    /// <summary>The "key = text" lines of one strings file, in file order; mistakes are logged and skipped.</summary>
    public Dictionary<string, string> ReadFile(string path)
    {
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        Read(path, read);
        return read;
    }

    private void Read(string path, Dictionary<string, string> into)
    {
        into.Clear();
        if (!File.Exists(path))
        {
            services.Log.Error($"The texts file {path} is missing; keys will show instead of texts");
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
                services.Log.Error($"{path}:{i + 1}:{line.Length - line.TrimStart().Length + 1}: expected 'key = text'");
                continue;
            }
            var value = line[(eq + 3)..].Trim();
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            {
                value = value[1..^1];
            }
            into[line[..eq].Trim()] = value;
        }
    }

    public string Get(string key)
    {
        if (texts.TryGetValue(key, out var text))
        {
            return text;
        }
        if (english.TryGetValue(key, out var fallback))
        {
            if (reported.Add(key))
            {
                services.Log.Error($"No {Language} text for '{key}'; it is shown in English");
            }
            return fallback;
        }
        if (reported.Add(key))
        {
            services.Log.Error($"No text for '{key}'");
        }
        return key;
    }

    /// <summary>The text with its placeholders filled, numbers written as the language writes them.</summary>
    public string Format(string key, params object[] values) =>
        string.Format(Culture, Get(key), values);
}
