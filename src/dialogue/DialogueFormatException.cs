namespace Toddo.Dialogue;

/// <summary>A mistake in a dialogue file, with the place it was found (line and column from 1).</summary>
public sealed class DialogueFormatException(string file, int line, int column, string problem)
    : Exception(line > 0 ? $"{file}:{line}:{column}: {problem}" : $"{file}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Problem { get; } = problem;
}
