namespace Toddo.Platform.Graphics;

/// <summary>An art file (SVG header or sidecar) that cannot be read; the message names the file.</summary>
public sealed class ArtFormatException(string message) : Exception(message);
