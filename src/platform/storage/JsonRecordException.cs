namespace Toddo.Platform.Storage;

/// <summary>
/// Thrown by <see cref="JsonRecords.Deserialize{T}(string)"/> when a text is not JSON of the
/// record's shape. The message says why and where; the parser's own error is the inner exception.
/// </summary>
public sealed class JsonRecordException : Exception
{
    public JsonRecordException(string message)
        : base(message)
    {
        Reason = message;
    }

    public JsonRecordException(string message, Exception inner)
        : base(message, inner)
    {
        Reason = message;
    }

    public JsonRecordException(string reason, int line, int column, Exception inner)
        : base($"{reason} (line {line}, column {column})", inner)
    {
        Reason = reason;
        Line = line;
        Column = column;
    }

    /// <summary>What is wrong, without the place.</summary>
    public string Reason { get; }

    /// <summary>The line of the text where the reader stopped, from 1; null when the whole text is at fault.</summary>
    public int? Line { get; }

    /// <summary>The column (in characters, from 1) on <see cref="Line"/>.</summary>
    public int? Column { get; }

    /// <summary>"path:line:column" as every reader of the game names a place, or the path alone.</summary>
    public string At(string path) => Line is { } line ? $"{path}:{line}:{Column}" : path;
}
