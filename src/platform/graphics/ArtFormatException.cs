using Toddo.Platform.Core;

namespace Toddo.Platform.Graphics;

/// <summary>An art file (SVG header or sidecar) that cannot be read, with the place it was found.</summary>
public sealed class ArtFormatException(string file, int line, int column, string problem)
    : ContentFormatException(file, line, column, problem);
