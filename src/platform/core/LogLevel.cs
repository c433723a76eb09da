namespace Toddo.Platform.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Development information: steps the game passes through.</summary>
    Info,
    /// <summary>Something failed; the game goes on.</summary>
    Error,
}
