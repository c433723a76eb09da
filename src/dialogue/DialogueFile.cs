using System.Text;

namespace Toddo.Dialogue;

/// <summary>
/// The numbered lines of one dialogue sequence, read from a content file (the format is described
/// in content/dialogue/README.md): "number: text", one entry per line, with "\n" for a line break
/// inside an entry and "#" starting a comment line.
/// </summary>
internal sealed class DialogueFile
{
    private readonly SortedDictionary<int, string> lines;

    private DialogueFile(string name, SortedDictionary<int, string> lines)
    {
        Name = name;
        this.lines = lines;
    }

    /// <summary>The file the lines came from, as given to the loader.</summary>
    public string Name { get; }

    /// <summary>The lines by number, in the markup the sequencers play.</summary>
    public IReadOnlyDictionary<int, string> Lines => lines;

    /// <summary>Line <paramref name="number"/>, or the empty string when the file has none.</summary>
    public string this[int number] => lines.GetValueOrDefault(number, "");

    /// <summary>Reads a dialogue file.</summary>
    /// <exception cref="DialogueFormatException">The file cannot be read or holds a mistake; the message names file, line and column.</exception>
    public static DialogueFile Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DialogueFormatException(path, 0, 0, $"cannot be read: {ex.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Reads dialogue entries from text; <paramref name="name"/> is used in error messages.</summary>
    /// <exception cref="DialogueFormatException">The text holds a mistake.</exception>
    public static DialogueFile Parse(string text, string name)
    {
        var lines = new SortedDictionary<int, string>();
        var firstSeen = new Dictionary<int, int>();
        var rows = text.Split('\n');
        for (var row = 0; row < rows.Length; row++)
        {
            var source = rows[row].TrimEnd('\r');
            var lineNumber = row + 1;
            if (row == 0 && source.StartsWith('\uFEFF'))
            {
                source = source[1..];
            }
            var start = source.Length - source.TrimStart().Length;
            if (start == source.Length || source[start] == '#')
            {
                continue;
            }
            var (number, textStart) = ReadNumber(source, start, name, lineNumber);
            if (number is < 1 or > DialogueSequencer.LineCount)
            {
                throw new DialogueFormatException(name, lineNumber, start + 1, $"line number {number} is outside 1 to {DialogueSequencer.LineCount}");
            }
            if (firstSeen.TryGetValue(number, out var earlier))
            {
                throw new DialogueFormatException(name, lineNumber, start + 1, $"line {number} is given twice (first on line {earlier})");
            }
            firstSeen[number] = lineNumber;
            var (entry, columns) = Unescape(source, textStart, name, lineNumber);
            if (DialogueMarkupCheck.FirstProblem(entry) is { } problem)
            {
                throw new DialogueFormatException(name, lineNumber, columns[problem.Index], problem.Problem);
            }
            lines[number] = entry;
        }
        return new DialogueFile(name, lines);
    }

    /// <summary>This file's lines, with every line it lacks taken from <paramref name="other"/> (a translation filled from the original).</summary>
    public DialogueFile FilledFrom(DialogueFile other)
    {
        var merged = new SortedDictionary<int, string>(lines);
        foreach (var (number, text) in other.lines)
        {
            merged.TryAdd(number, text);
        }
        return new DialogueFile(Name, merged);
    }

    /// <summary>Gives a sequencer this file's lines; lines the file does not have become empty.</summary>
    public void ApplyTo(DialogueSequencer sequencer)
    {
        for (var number = 1; number <= DialogueSequencer.LineCount; number++)
        {
            sequencer.SetLine(number, this[number]);
        }
    }

    /// <summary>Reads "number:" and returns the number and where the entry's text begins (one space after the colon is skipped).</summary>
    private static (int Number, int TextStart) ReadNumber(string source, int start, string name, int lineNumber)
    {
        var i = start;
        while (i < source.Length && char.IsAsciiDigit(source[i]))
        {
            i++;
        }
        if (i == start)
        {
            throw new DialogueFormatException(name, lineNumber, start + 1, "an entry starts with its line number, as in \"3: text\"");
        }
        if (i - start > 3)
        {
            throw new DialogueFormatException(name, lineNumber, start + 1, $"line number {source[start..i]} is outside 1 to {DialogueSequencer.LineCount}");
        }
        var number = int.Parse(source.AsSpan(start, i - start), System.Globalization.CultureInfo.InvariantCulture);
        if (i >= source.Length || source[i] != ':')
        {
            throw new DialogueFormatException(name, lineNumber, i + 1, $"expected \":\" after the line number {number}");
        }
        i++;
        if (i < source.Length && source[i] == ' ')
        {
            i++;
        }
        return (number, i);
    }

    /// <summary>Turns "\n" into a line break and "\\" into a backslash; also returns, per character of the result, its column in the file.</summary>
    private static (string Text, int[] Columns) Unescape(string source, int start, string name, int lineNumber)
    {
        var text = new StringBuilder(source.Length - start);
        var columns = new List<int>(source.Length - start + 1);
        for (var i = start; i < source.Length; i++)
        {
            var c = source[i];
            columns.Add(i + 1);
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            var next = i + 1 < source.Length ? source[i + 1] : '\0';
            text.Append(next switch
            {
                'n' => '\n',
                '\\' => '\\',
                _ => throw new DialogueFormatException(name, lineNumber, i + 1, "a backslash starts \"\\n\" (line break) or \"\\\\\" (backslash)"),
            });
            i++;
        }
        columns.Add(source.Length + 1);
        return (text.ToString(), [.. columns]);
    }
}
