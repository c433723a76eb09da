using Toddo.Progress;

namespace Toddo.Puzzle;

/// <summary>
/// The table of how each language writes numbers, one row per language the game speaks, as that
/// country's primary schools write them. The rows are also the list of languages the game speaks
/// (<see cref="GameSettings.Languages"/>): a new language is its content (strings, dialogue,
/// level titles and tips) and one row here. New rows go at the end: the settings store a
/// language by its place in this table.
/// </summary>
internal static class NumberRules
{
    private static readonly NumberRule[] rows =
    [
        new("en", '.', "÷", "×", "−"),
        new("de", ',', ":", "×", "−"),
        new("fr", ',', ":", "×", "−"),
        new("es", ',', ":", "×", "−"),
        new("it", ',', ":", "×", "−"),
        // Brazilian schools divide with the obelus.
        new("pt", ',', "÷", "×", "−"),
        new("nl", ',', ":", "×", "−"),
        // Polish schools multiply with a raised dot.
        new("pl", ',', ":", "·", "−"),
    ];

    /// <summary>Every row, English first.</summary>
    public static IReadOnlyList<NumberRule> All => rows;

    /// <summary>The row of <paramref name="language"/>, or English's when the table has none.</summary>
    public static NumberRule For(string language)
    {
        foreach (var row in rows)
        {
            if (row.Language == language)
            {
                return row;
            }
        }
        return rows[0];
    }

    /// <summary>The row of the language the game speaks now.</summary>
    public static NumberRule Current => For(GameSettings.Language);
}
