using System.Globalization;

namespace Toddo.Platform.Audio.Synthesis;

/// <summary>
/// One non-empty line of a recipe or score, split into words. A '#' at the start of a word starts
/// a comment that runs to the end of the line (inside a word, as in F#4, it is a sharp).
/// </summary>
public sealed class RecipeLine(string file, int number, IReadOnlyList<RecipeToken> tokens)
{
    public string File { get; } = file;

    public int Number { get; } = number;

    public IReadOnlyList<RecipeToken> Tokens { get; } = tokens;

    public string Key => Tokens[0].Text;

    /// <summary>The words after the key.</summary>
    public int ArgumentCount => Tokens.Count - 1;

    public static List<RecipeLine> Split(string file, string text)
    {
        var lines = new List<RecipeLine>();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var content = raw.TrimEnd('\r');
            content = WithoutComment(content);
            var tokens = new List<RecipeToken>();
            var i = 0;
            while (i < content.Length)
            {
                if (char.IsWhiteSpace(content[i]))
                {
                    i++;
                    continue;
                }
                var start = i;
                while (i < content.Length && !char.IsWhiteSpace(content[i]))
                {
                    i++;
                }
                tokens.Add(new RecipeToken(content[start..i], start + 1));
            }
            if (tokens.Count > 0)
            {
                lines.Add(new RecipeLine(file, number, tokens));
            }
        }
        return lines;
    }

    private static string WithoutComment(string content)
    {
        for (var i = 0; i < content.Length; i++)
        {
            if (content[i] == '#' && (i == 0 || char.IsWhiteSpace(content[i - 1])))
            {
                return content[..i];
            }
        }
        return content;
    }

    public AudioFormatException Error(int tokenIndex, string problem)
    {
        var column = tokenIndex < Tokens.Count ? Tokens[tokenIndex].Column : EndColumn;
        return new AudioFormatException(File, Number, column, problem);
    }

    /// <summary>Checks the number of words after the key, naming what was expected.</summary>
    public void ExpectArguments(int min, int max, string usage)
    {
        if (ArgumentCount < min)
        {
            throw Error(Tokens.Count, $"'{Key}' needs {usage}");
        }
        if (ArgumentCount > max)
        {
            throw Error(max + 1, $"'{Key}' takes {usage}; '{Tokens[max + 1].Text}' is one word too many");
        }
    }

    /// <summary>The word at <paramref name="index"/> as a number within [min, max].</summary>
    public float ReadNumber(int index, float min, float max, string what)
    {
        var text = Tokens[index].Text;
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw Error(index, $"{what} must be a number, not '{text}'");
        }
        if (value < min || value > max)
        {
            throw Error(index, $"{what} must be between {Format(min)} and {Format(max)}, not {Format(value)}");
        }
        return value;
    }

    /// <summary>The word at <paramref name="index"/> as a whole number within [min, max].</summary>
    public int ReadWhole(int index, int min, int max, string what)
    {
        var value = ReadNumber(index, min, max, what);
        if (value != MathF.Floor(value))
        {
            throw Error(index, $"{what} must be a whole number, not {Format(value)}");
        }
        return (int)value;
    }

    internal static string Format(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    private int EndColumn => Tokens[^1].Column + Tokens[^1].Text.Length;
}
