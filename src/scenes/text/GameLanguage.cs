using Toddo.Dialogue;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Text;

/// <summary>
/// The one place that picks the language the player reads: the strings (content/strings/), the
/// dialogue files (content/dialogue/&lt;language&gt;/) and, through the settings, how numbers are
/// written. What the chosen language lacks is taken from English, key by key and line by line.
/// </summary>
internal static class GameLanguage
{
    /// <summary>The language everything falls back to.</summary>
    public const string Fallback = "en";

    // The dialogue files whose gaps were logged, once each per game.
    private static HashSet<string> Reported => GameContext.Of(EngineServices.Current).DialogueGapsReported;

    /// <summary>Makes <paramref name="language"/> the one the game reads from now on (screens built later show it).</summary>
    public static void Use(string contentDirectory, string language)
    {
        Reported.Clear();
        GameText.Load(contentDirectory, language);
    }

    /// <summary>
    /// A dialogue file in the language last chosen, with each line it lacks taken from the English
    /// file of the same name (logged once per file).
    /// </summary>
    /// <exception cref="DialogueFormatException">A file holds a mistake or the English file cannot be read.</exception>
    public static DialogueFile Dialogue(string contentDirectory, string fileName) =>
        Dialogue(contentDirectory, GameText.Language, fileName);

    /// <inheritdoc cref="Dialogue(string, string)"/>
    public static DialogueFile Dialogue(string contentDirectory, string language, string fileName)
    {
        var path = Path.Join(contentDirectory, "dialogue", language, fileName);
        var englishPath = Path.Join(contentDirectory, "dialogue", Fallback, fileName);
        if (language == Fallback)
        {
            return DialogueFile.Load(path);
        }
        if (!File.Exists(path))
        {
            Report(path, $"{path} is missing; its lines are read in English");
            return DialogueFile.Load(englishPath);
        }
        var translated = DialogueFile.Load(path);
        if (!File.Exists(englishPath))
        {
            return translated;
        }
        var english = DialogueFile.Load(englishPath);
        var missing = english.Lines.Keys.Where(n => !translated.Lines.ContainsKey(n)).ToList();
        if (missing.Count == 0)
        {
            return translated;
        }
        Report(path, $"{path} lacks line {string.Join(", ", missing)}; read in English");
        return translated.FilledFrom(english);
    }

    private static void Report(string key, string message)
    {
        if (Reported.Add(key))
        {
            Log.Error(message);
        }
    }
}
