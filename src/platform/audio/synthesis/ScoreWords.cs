using System.Globalization;

namespace Toddo.Platform.Audio.Synthesis;

/// <summary>Names and note words of scores.</summary>
internal static class ScoreWords
{
    public static string ReadName(RecipeLine line, int index)
    {
        var text = line.Tokens[index].Text;
        if (text.Length == 0 || !text.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_'))
        {
            throw line.Error(index, $"a name is made of small letters, digits and '_', not '{text}'");
        }
        return text;
    }

    /// <summary>
    /// Splits a note word "C5+E5/4." into its pitch part ("C5+E5"), its length in beats (null when
    /// the word gives none) and its softness (a ' after the pitch or at the very end: "hat'/8").
    /// </summary>
    public static (string Pitch, float? Beats, bool Soft) Split(RecipeLine line, int index)
    {
        var text = line.Tokens[index].Text;
        var soft = text.EndsWith('\'');
        if (soft)
        {
            text = text[..^1];
        }
        var slash = text.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            return (text, null, soft);
        }
        if (slash > 0 && text[slash - 1] == '\'')
        {
            soft = true;
            text = text.Remove(slash - 1, 1);
            slash--;
        }
        var lengthText = text[(slash + 1)..];
        var dotted = lengthText.EndsWith('.');
        if (dotted)
        {
            lengthText = lengthText[..^1];
        }
        if (!int.TryParse(lengthText, NumberStyles.None, CultureInfo.InvariantCulture, out var division) || division is not (1 or 2 or 4 or 8 or 16 or 32))
        {
            throw line.Error(index, $"a length is /1, /2, /4, /8, /16 or /32 (a dot after it adds half), not '/{text[(slash + 1)..]}'");
        }
        var beats = 4f / division * (dotted ? 1.5f : 1f);
        return (text[..slash], beats, soft);
    }
}
