using Toddo.Platform.Core;

namespace Toddo.Scenes.Levels;

/// <summary>A level file that cannot be read; the message names file, line and column.</summary>
internal sealed class LevelFormatException(string file, int line, int column, string problem)
    : ContentFormatException(file, line, column, problem);
