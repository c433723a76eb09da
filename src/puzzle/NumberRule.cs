using System.Globalization;
using System.Text;

namespace Toddo.Puzzle;

/// <summary>
/// How one language writes the numbers and signs a player reads: the decimal separator, the
/// division, multiplication and minus signs. Every number on screen (tile faces, the term line and
/// the school sum, the goal, the win panel, the pause card, story signs, the secret level) is
/// written through the row of the game's language (see <see cref="NumberRules"/>).
/// </summary>
/// <remarks>
/// The game keeps numbers in one written form of its own, the form of the level files and of the
/// term line's text: a decimal comma, a hyphen for minus, ":" to divide and "×" to multiply ("×2,5",
/// ":2", "-(3)"). <see cref="Write(string)"/> turns that form into the language's; the term's text
/// itself never changes with the language.
/// </remarks>
/// <param name="Language">The language's code ("en", "de").</param>
/// <param name="DecimalSeparator">Between the whole part and the decimals: "." or ",".</param>
/// <param name="Divide">The division sign: "÷" in English, ":" in German.</param>
/// <param name="Multiply">The multiplication sign.</param>
/// <param name="Minus">The minus sign (a true minus, not the hyphen).</param>
internal sealed record NumberRule(string Language, char DecimalSeparator, string Divide, string Multiply, string Minus)
{
    /// <summary>The decimal separator of the game's own written form.</summary>
    public const char StoredDecimal = ',';

    /// <summary>The division sign of the game's own written form.</summary>
    public const char StoredDivide = ':';

    /// <summary>The multiplication sign of the game's own written form.</summary>
    public const char StoredMultiply = '×';

    /// <summary>The minus of the game's own written form.</summary>
    public const char StoredMinus = '-';

    private const string Infinity = "∞";

    /// <summary>
    /// A number in this language: the shortest text that reads back as the same float, no digit
    /// grouping, no trailing zeros ("2.5", "−3", "1E+20" with the language's separator and minus).
    /// </summary>
    public string Number(float value) => Write(Stored(value));

    /// <summary>
    /// Text in the game's own form (a tile's face, the term line, a school sum) in this language:
    /// decimal commas, hyphens, ":" and "×" become the row's signs. Tags (&lt;…&gt;) are kept as
    /// they are.
    /// </summary>
    public string Write(string stored)
    {
        if (!NeedsWriting(stored))
        {
            return stored;
        }
        var text = new StringBuilder(stored.Length + 8);
        var inTag = false;
        foreach (var c in stored)
        {
            if (inTag || c == '<')
            {
                inTag = c != '>';
                text.Append(c);
                continue;
            }
            switch (c)
            {
                case StoredDecimal:
                    text.Append(DecimalSeparator);
                    break;
                case StoredMinus:
                    text.Append(Minus);
                    break;
                case StoredDivide:
                    text.Append(Divide);
                    break;
                case StoredMultiply:
                    text.Append(Multiply);
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>A number in the game's own form ("2,5", "-3"), as the term line keeps it.</summary>
    public static string Stored(float value)
    {
        if (float.IsInfinity(value))
        {
            return value > 0f ? Infinity : StoredMinus + Infinity;
        }
        return value.ToString(CultureInfo.InvariantCulture).Replace('.', StoredDecimal);
    }

    // Most faces ("3", "x²") need no change: they are handed back as they are, without a copy.
    private bool NeedsWriting(string stored)
    {
        foreach (var c in stored)
        {
            if ((c == StoredDecimal && DecimalSeparator != StoredDecimal)
                || (c == StoredMinus && Minus != "-")
                || (c == StoredDivide && Divide != ":")
                || (c == StoredMultiply && Multiply != "×"))
            {
                return true;
            }
        }
        return false;
    }
}
