namespace Toddo.Scenes.Levels;

/// <summary>A level file that cannot be read; the message names file, line and column.</summary>
public sealed class LevelFormatException(string file, int line, int column, string problem)
    : Exception($"{file}:{line}:{column}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Problem { get; } = problem;
}
