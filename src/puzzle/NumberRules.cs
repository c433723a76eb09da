using Toddo.Progress;

namespace Toddo.Puzzle;

/// <summary>
/// The table of how each language writes numbers, one row per language the game speaks. A
/// language without a row writes as English does.
/// </summary>
public static class NumberRules
{
    private static readonly NumberRule[] rows =
    [
        new("en", '.', "÷", "×", "−"),
        new("de", ',', ":", "×", "−"),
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
