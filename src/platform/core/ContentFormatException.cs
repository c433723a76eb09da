namespace Toddo.Platform.Core;

/// <summary>
/// A mistake in a content file (a level, a sound recipe, a dialogue), with the place it was found:
/// line and column count from 1, and the message reads "file:line:column: problem".
/// </summary>
public abstract class ContentFormatException : Exception
{
    protected ContentFormatException(string file, int line, int column, string problem)
        : this(file, line, column, problem, $"{file}:{line}:{column}: {problem}")
    {
    }

    /// <summary>For a kind of file that words its message differently.</summary>
    protected ContentFormatException(string file, int line, int column, string problem, string message)
        : base(message)
    {
        File = file;
        Line = line;
        Column = column;
        Problem = problem;
    }

    public string File { get; }

    public int Line { get; }

    public int Column { get; }

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; }
}
