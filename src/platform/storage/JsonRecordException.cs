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
    }

    public JsonRecordException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
