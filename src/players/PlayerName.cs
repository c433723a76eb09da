using System.Globalization;
using System.Text;

namespace Toddo.Players;

/// <summary>
/// What a player may be called: at most <see cref="MaxLength"/> characters as a reader counts
/// them (a letter with its accents is one, in any script), on one line, without control characters.
/// </summary>
internal static class PlayerName
{
    public const int MaxLength = 20;

    /// <summary>
    /// The name as it is kept: line breaks, tabs and other control or format characters left out,
    /// runs of spaces made one, trimmed, and cut after <see cref="MaxLength"/> characters.
    /// </summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return "";
        }
        var kept = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
        {
            // A line break or a tab is a space between words.
            if (Rune.IsWhiteSpace(rune))
            {
                if (kept.Length == 0 || kept[^1] == ' ')
                {
                    continue;
                }
                kept.Append(' ');
                continue;
            }
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned)
            {
                // A joiner inside an emoji or a script that needs it stays; everything else of these goes.
                if (rune.Value is not (0x200C or 0x200D))
                {
                    continue;
                }
            }
            kept.Append(rune.ToString());
        }
        var clean = kept.ToString().Trim();
        return Cut(clean, MaxLength);
    }

    /// <summary>How many characters <paramref name="name"/> has as a reader counts them.</summary>
    public static int Length(string name) => new StringInfo(name).LengthInTextElements;

    private static string Cut(string text, int max)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= max ? text : info.SubstringByTextElements(0, max).TrimEnd();
    }
}
