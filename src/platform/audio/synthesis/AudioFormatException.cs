namespace Toddo.Platform.Audio.Synthesis;

/// <summary>A mistake in a sound recipe or score, with the place it was found.</summary>
public sealed class AudioFormatException(string file, int line, int column, string problem)
    : Exception($"{file}:{line}:{column}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Problem { get; } = problem;
}
