using System.Globalization;
using Toddo.Platform.Core;

namespace Toddo.Scenes.Text;

/// <summary>
/// The player-facing texts of the game running here (<see cref="TextTable"/> of
/// <see cref="EngineServices.Current"/>), for code with no scene at hand.
/// </summary>
internal static class GameText
{
    private static TextTable Table => GameContext.Of(EngineServices.Current).Text;

    /// <inheritdoc cref="TextTable.Language"/>
    public static string Language => Table.Language;

    /// <inheritdoc cref="TextTable.Culture"/>
    public static CultureInfo Culture => Table.Culture;

    /// <inheritdoc cref="TextTable.Load"/>
    public static void Load(string contentDirectory, string language = GameLanguage.Fallback) => Table.Load(contentDirectory, language);

    /// <summary>The "key = text" lines of one strings file, in file order; mistakes are logged and skipped.</summary>
    public static Dictionary<string, string> ReadFile(string path) => new TextTable(EngineServices.Current).ReadFile(path);

    /// <inheritdoc cref="TextTable.NameOf"/>
    public static string NameOf(string language) => Table.NameOf(language);

    /// <inheritdoc cref="TextTable.Get"/>
    public static string Get(string key) => Table.Get(key);

    /// <inheritdoc cref="TextTable.Format"/>
    public static string Format(string key, params object[] values) => Table.Format(key, values);
}
