namespace Toddo.Platform.Core;

/// <summary>One line of the log, as kept by a capture.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
