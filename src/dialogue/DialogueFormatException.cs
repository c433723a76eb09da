using Toddo.Platform.Core;

namespace Toddo.Dialogue;

/// <summary>A mistake in a dialogue file, with the place it was found; line 0 is the file as a whole.</summary>
internal sealed class DialogueFormatException(string file, int line, int column, string problem)
    : ContentFormatException(file, line, column, problem, line > 0 ? $"{file}:{line}:{column}: {problem}" : $"{file}: {problem}");
