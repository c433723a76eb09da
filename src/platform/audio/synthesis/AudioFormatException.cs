using Toddo.Platform.Core;

namespace Toddo.Platform.Audio.Synthesis;

/// <summary>A mistake in a sound recipe or score, with the place it was found.</summary>
public sealed class AudioFormatException(string file, int line, int column, string problem)
    : ContentFormatException(file, line, column, problem);
